using System.Numerics;
using System.Text.Json.Serialization;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JWorld = Jitter2.World;

namespace Orvanta.Engine.Physics;

// The body's Jitter2 side: creation, settings, and the transform sync around each step.
public sealed partial class Rigidbody
{
    [JsonIgnore] internal Vector3 lastPosition;
    [JsonIgnore] internal Quaternion lastRotation;
    /// <summary>Has been through a physics step; kinematic moves before that are placements.</summary>
    [JsonIgnore] bool stepped;
    [JsonIgnore] bool hasKinematicTarget;
    [JsonIgnore] Vector3 kinematicPosition;
    [JsonIgnore] Quaternion kinematicRotation;
    [JsonIgnore] bool reportedBadPose;
    /// <summary>The velocity the last step started from (impacts are measured by it).</summary>
    [JsonIgnore] internal Vector3 velocityIntoStep;

    internal void CreateBody(JWorld world)
    {
        var b = world.CreateRigidBody();
        b.Tag = this;
        // Drag is applied by the engine with its own rule.
        b.Damping = (0, 0);
        b.AffectedByGravity = useGravity;
        b.EnableCcd = continuousCollision;
        b.AllowedMotion = ToMotionAxes(constraints);
        var t = Transform;
        var pos = t.Position;
        var rot = t.Rotation;
        if (!PoseIsUsable(pos, rot)) (pos, rot) = (Vector3.Zero, Quaternion.Identity);
        b.Position = pos.ToJitter();
        b.Orientation = rot.ToJitter();
        lastPosition = pos;
        lastRotation = rot;
        PlaceStepPose(pos, rot);
        body = b;
        stepped = false;
        ApplyMotionType();
        if (!isKinematic)
        {
            b.Velocity = velocity.ToJitter();
            b.AngularVelocity = angularVelocity.ToJitter();
        }
        RefreshMassAndMaterial();
    }

    /// <summary>Keeps the velocities for a later return, before the body is removed.</summary>
    internal void ForgetBody()
    {
        velocity = body!.Velocity.ToNumerics();
        angularVelocity = body.AngularVelocity.ToNumerics();
    }

    internal void ApplyMotionType() => body!.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;

    /// <summary>Mass from the colliders' volumes scaled to <see cref="Mass"/>; friction and bounce the highest of them.</summary>
    internal void RefreshMassAndMaterial()
    {
        var b = body!;
        try { b.SetMassInertia(mass); }
        catch (ArgumentException)
        {
            // Degenerate shapes: fall back to a unit sphere's inertia rather than lose the body.
            var inertia = JSymmetricMatrix.Identity * (0.4f * mass);
            b.SetMassInertia(in inertia, mass, false);
        }
        float friction = members.Count == 0 ? 0.5f : 0f, bounce = 0f;
        foreach (var c in members)
        {
            friction = MathF.Max(friction, c.Friction);
            bounce = MathF.Max(bounce, c.Bounciness);
        }
        b.Friction = friction;
        b.Restitution = bounce;
    }

    /// <summary>Before a step: follow a transform moved by game code, then forces and drag.</summary>
    internal void SyncIn(float dt, bool sweep)
    {
        var b = body!;
        var t = Transform;
        if (members.Count > 0 && t.LossyScale != members[0].builtScale)
            for (int i = 0; i < members.Count; i++) Engine.Physics.RebuildCollider(members[i]);
        var pos = t.Position;
        var rot = t.Rotation;
        bool moved = (pos != lastPosition || rot != lastRotation) && PoseIsUsable(pos, rot);
        if (movePosition is { } p) { pos = p; moved = true; }
        if (moveRotation is { } r) { rot = r; moved = true; }
        movePosition = null;
        moveRotation = null;
        if (moved)
        {
            lastPosition = pos;
            lastRotation = rot;
        }
        if (isKinematic)
        {
            hasKinematicTarget = moved;
            velocityIntoStep = Vector3.Zero;
            kinematicPosition = pos;
            kinematicRotation = rot;
            if (!moved) BodyMotion.Stop(b);
            else if (stepped && sweep)
            {
                BodyMotion.Drive(b, pos, rot, dt);
                velocityIntoStep = b.Velocity.ToNumerics();
            }
            else
            {
                BodyMotion.Place(b, pos, rot);
                BodyMotion.Stop(b);
                PlaceStepPose(pos, rot);
            }
            return;
        }
        if (moved)
        {
            BodyMotion.Place(b, pos, rot);
            PlaceStepPose(pos, rot);
        }
        ApplyForcesAndDrag(b, dt);
        velocityIntoStep = b.Velocity.ToNumerics();
    }

    /// <summary>After a step: the transform takes the body's pose, which becomes the latest step pose.</summary>
    internal void SyncOut()
    {
        WriteBodyPose();
        EndStepPose();
    }

    void WriteBodyPose()
    {
        var b = body!;
        stepped = true;
        if (isKinematic)
        {
            if (!hasKinematicTarget) return;
            BodyMotion.Snap(b, kinematicPosition, kinematicRotation);
            WriteTransform(kinematicPosition, kinematicRotation);
            return;
        }
        if (!b.IsActive) return;
        var pos = b.Position.ToNumerics();
        var rot = b.Orientation.ToNumerics();
        if (!JitterConvert.IsFinite(pos) || !JitterConvert.IsFinite(rot))
        {
            Log.Error($"Rigidbody on '{GameObject.Name}': the simulation lost the body (not finite); it is put back where it last was, at rest.");
            BodyMotion.Place(b, lastPosition, lastRotation);
            b.Velocity = JVector.Zero;
            b.AngularVelocity = JVector.Zero;
            return;
        }
        WriteTransform(pos, rot);
    }

    void WriteTransform(Vector3 pos, Quaternion rot)
    {
        var t = Transform;
        t.SetPositionAndRotation(pos, rot);
        // Read back, so float round trips through a parent do not look like game code moving it.
        lastPosition = t.Position;
        lastRotation = t.Rotation;
    }

    void ApplyForcesAndDrag(RigidBody b, float dt)
    {
        var acceleration = pendingAcceleration;
        pendingAcceleration = Vector3.Zero;
        bool pushed = acceleration != Vector3.Zero;
        if (!pushed && (!b.IsActive || (drag == 0 && angularDrag == 0))) return;
        var v = (b.Velocity.ToNumerics() + acceleration * dt) * DragFactor(drag, dt);
        if (pushed)
        {
            // The setter drops what frozen axes forbid.
            b.Velocity = v.ToJitter();
            b.SetActivationState(true);
        }
        // Drag alone goes straight into the body's data: through the setters, applied every step,
        // it would keep a resting body from ever falling asleep.
        else b.Data.Velocity = v.ToJitter();
        b.Data.AngularVelocity = (b.AngularVelocity.ToNumerics() * DragFactor(angularDrag, dt)).ToJitter();
    }

    static float DragFactor(float drag, float dt) => MathF.Max(0f, 1f - drag * dt);

    bool PoseIsUsable(Vector3 pos, Quaternion rot)
    {
        if (JitterConvert.IsFinite(pos) && JitterConvert.IsFinite(rot))
        {
            reportedBadPose = false;
            return true;
        }
        if (!reportedBadPose) Log.Error($"Rigidbody on '{GameObject.Name}': its transform is not finite ({pos}, {rot}); the body ignores it.");
        reportedBadPose = true;
        return false;
    }

    static MotionAxes ToMotionAxes(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }
}
