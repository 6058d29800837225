using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Orvanta.Engine.Physics;

// Finding this step's trigger overlaps and touching collisions.
public sealed partial class PhysicsWorld
{
    // Jitter2 keeps speculative contacts a little before shapes meet; closer than this counts as touching.
    const float TouchTolerance = 0.01f;

    readonly ContactTracker triggerContacts = new(triggers: true);
    readonly ContactTracker collisionContacts = new(triggers: false);
    readonly List<IDynamicTreeProxy> candidates = new();

    /// <summary>Overlaps of trigger volumes, tested by the engine: Jitter2 never turns them into contacts.</summary>
    void GatherTriggers()
    {
        var tree = world!.DynamicTree;
        for (int i = 0; i < triggers.Count; i++)
        {
            var trigger = triggers[i];
            var shape = trigger.shape!;
            var body = shape.RigidBody;
            var position = body.Position;
            var orientation = body.Orientation;
            shape.CalculateBoundingBox(in orientation, in position, out var box);
            candidates.Clear();
            var sink = new ProxySink(candidates);
            tree.Query(ref sink, in box);
            for (int k = 0; k < candidates.Count; k++)
            {
                if (candidates[k] is not ColliderShape other || other == shape) continue;
                var c = other.Owner;
                if (!MayTouch(trigger, c, forTriggers: true)) continue;
                if (triggerContacts.IsFound(ContactPair.KeyOf(trigger, c))) continue;
                if (!Overlaps(shape, other)) continue;
                var point = (position.ToNumerics() + other.RigidBody.Position.ToNumerics()) * 0.5f;
                triggerContacts.TryAdd(new ContactPair(trigger, c, point, Vector3.Zero, Vector3.Zero));
            }
        }
    }

    /// <summary>Touching contacts of every body (contacts between two standalone colliders do not exist).</summary>
    void GatherCollisions()
    {
        for (int i = 0; i < bodies.Count; i++)
            foreach (var arbiter in bodies[i].body!.Contacts) AddCollision(arbiter);
        KeepRestingPairs();
    }

    /// <summary>
    /// Jitter2 can lose a resting contact for a step (a body settling from a sweep stops a few
    /// millimetres short, the point breaks, it drops onto the ground again); a pair that touched
    /// and is still that close keeps touching, so one landing is one enter.
    /// </summary>
    void KeepRestingPairs()
    {
        var last = collisionContacts.Current;
        for (int i = 0; i < last.Count; i++)
        {
            var p = last[i];
            if (collisionContacts.IsFound(p.Key) || !p.A.registered || !p.B.registered) continue;
            var a = p.A.shape!;
            var b = p.B.shape!;
            if (a.RigidBody.MotionType != MotionType.Dynamic && b.RigidBody.MotionType != MotionType.Dynamic) continue;
            if (!MayTouch(p.A, p.B, forTriggers: false) || !WithinTouch(a, b)) continue;
            collisionContacts.TryAdd(p);
        }
    }

    void CommitContacts()
    {
        triggerContacts.Commit(events);
        collisionContacts.Commit(events);
        FlushEvents();
    }

    void AddCollision(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var body1 = arbiter.Body1;
        var body2 = arbiter.Body2;
        if (FindShape(body1, data.Key.Key1) is not { } shape1 || FindShape(body2, data.Key.Key2) is not { } shape2) return;
        var a = shape1.Owner;
        var b = shape2.Owner;
        if (!a.registered || !b.registered || collisionContacts.IsFound(ContactPair.KeyOf(a, b))) return;

        // The deepest contact point decides whether the shapes touch, and is the one reported. Points
        // the solver used count too: Jitter2 drops a point that slid too far by the end of the step,
        // and a body walking along the ground would otherwise seem to lift off every other step.
        uint slots = (data.UsageMask | (data.UsageMask >> 4)) & ContactData.MaskContactAll;
        float deepest = float.NegativeInfinity;
        JVector point = default, normal = default;
        for (int slot = 0; slot < 4; slot++)
        {
            if ((slots & (1u << slot)) == 0) continue;
            ref var contact = ref Slot(ref data, slot);
            var p1 = body1.Position + contact.RelativePosition1;
            var p2 = body2.Position + contact.RelativePosition2;
            var n = contact.Normal;
            float depth = JVector.Dot(p1 - p2, n);
            if (depth <= deepest) continue;
            deepest = depth;
            point = (p1 + p2) * 0.5f;
            normal = n;
        }
        if (deepest < -TouchTolerance) return;
        var relative = VelocityIntoStep(body2) - VelocityIntoStep(body1);
        var unit = SafeNormal(normal.ToNumerics());
        // The collider that joined first is side A, whatever order Jitter2 keeps the shapes in.
        collisionContacts.TryAdd(a.id < b.id
            ? new ContactPair(a, b, point.ToNumerics(), unit, relative)
            : new ContactPair(b, a, point.ToNumerics(), -unit, -relative));
    }

    // The velocity a body had before the solver stopped it: what an impact is measured by.
    static Vector3 VelocityIntoStep(RigidBody body) =>
        body.Tag is Rigidbody rb ? rb.velocityIntoStep : body.Velocity.ToNumerics();

    static ColliderShape? FindShape(RigidBody body, ulong shapeId)
    {
        var shapes = body.Shapes;
        for (int i = 0; i < shapes.Count; i++)
            if (shapes[i].ShapeId == shapeId) return shapes[i] as ColliderShape;
        return null;
    }

    static ref ContactData.Contact Slot(ref ContactData data, int slot)
    {
        if (slot == 0) return ref data.Contact0;
        if (slot == 1) return ref data.Contact1;
        if (slot == 2) return ref data.Contact2;
        return ref data.Contact3;
    }

    static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        var posA = bodyA.Position;
        var posB = bodyB.Position;
        var oriA = bodyA.Orientation;
        var oriB = bodyB.Orientation;
        return NarrowPhase.Overlap(in a, in b, in oriA, in oriB, in posA, in posB);
    }

    static bool WithinTouch(RigidBodyShape a, RigidBodyShape b)
    {
        if (Overlaps(a, b)) return true;
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        var posA = bodyA.Position;
        var posB = bodyB.Position;
        var oriA = bodyA.Orientation;
        var oriB = bodyB.Orientation;
        return NarrowPhase.Distance(in a, in b, in oriA, in oriB, in posA, in posB, out _, out _, out _, out float distance)
            && distance <= TouchTolerance;
    }

    static Vector3 SafeNormal(Vector3 n)
    {
        float length = n.Length();
        return length > 1e-12f ? n / length : Vector3.UnitY;
    }
}
