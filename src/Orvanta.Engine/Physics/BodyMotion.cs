using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Orvanta.Engine.Physics;

/// <summary>Moving Jitter2 bodies to where game code put their objects.</summary>
internal static class BodyMotion
{
    /// <summary>A kinematic move longer than this in one step is a jump, not a sweep that would fling what it crosses.</summary>
    public const float SweepLimit = 2f;

    /// <summary>
    /// Puts a body at a pose. A moving body keeps its contacts: Jitter2's position setter drops
    /// them, and a body moved that way every step (a character held on the ground) sinks through the floor.
    /// </summary>
    public static void Place(RigidBody body, Vector3 position, Quaternion rotation)
    {
        var p = position.ToJitter();
        var q = rotation.ToJitter();
        if (body.MotionType == MotionType.Static)
        {
            body.Position = p;
            body.Orientation = q;
            return;
        }
        body.Data.Position = p;
        if (!body.Orientation.Equals(q)) body.Orientation = q;
        var tree = body.World.DynamicTree;
        var shapes = body.Shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            shapes[i].UpdateWorldBoundingBox(0);
            tree.Update(shapes[i]);
        }
        body.SetActivationState(true);
    }

    /// <summary>Places a body only where it is not already (float drift after a sweep), so a resting one can sleep.</summary>
    public static void Snap(RigidBody body, Vector3 position, Quaternion rotation)
    {
        if (body.Position.ToNumerics() == position && body.Orientation.ToNumerics() == rotation) return;
        Place(body, position, rotation);
    }

    /// <summary>Gives a kinematic body the velocities that take it to a pose in one step (or jumps there when far).</summary>
    public static void Drive(RigidBody body, Vector3 position, Quaternion rotation, float dt)
    {
        var from = body.Position.ToNumerics();
        var delta = position - from;
        if (delta.LengthSquared() > SweepLimit * SweepLimit)
        {
            Place(body, position, rotation);
            Stop(body);
            return;
        }
        var velocity = delta / dt;
        var angular = AngularVelocity(body.Orientation.ToNumerics(), rotation, dt);
        body.Velocity = velocity.ToJitter();
        body.AngularVelocity = angular.ToJitter();
        if (velocity != Vector3.Zero || angular != Vector3.Zero) body.SetActivationState(true);
    }

    public static void Stop(RigidBody body)
    {
        if (!body.Velocity.Equals(JVector.Zero)) body.Velocity = JVector.Zero;
        if (!body.AngularVelocity.Equals(JVector.Zero)) body.AngularVelocity = JVector.Zero;
    }

    /// <summary>The world-space angular velocity that turns <paramref name="from"/> into <paramref name="to"/> in <paramref name="dt"/>.</summary>
    public static Vector3 AngularVelocity(Quaternion from, Quaternion to, float dt)
    {
        var d = to * Quaternion.Conjugate(from);
        // The short way round.
        if (d.W < 0) d = Quaternion.Negate(d);
        var axis = new Vector3(d.X, d.Y, d.Z);
        float sinHalf = axis.Length();
        if (sinHalf < 1e-7f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(sinHalf, d.W);
        return axis * (angle / (sinHalf * dt));
    }
}
