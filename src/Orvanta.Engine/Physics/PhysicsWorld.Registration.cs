using Jitter2.Dynamics;
using Orvanta.Engine.Core;

namespace Orvanta.Engine.Physics;

// Bodies and colliders joining and leaving the simulation.
public sealed partial class PhysicsWorld
{
    readonly List<Collider> scratchColliders = new();

    internal void AddRigidbody(Rigidbody rb)
    {
        if (rb.registered) return;
        rb.CreateBody(EnsureWorld());
        rb.registered = true;
        bodies.Add(rb);
        rb.Transform.DrivingBody = rb;
        // Colliders on this object that came first stood alone until now; they become the body's.
        scratchColliders.Clear();
        rb.GameObject.GetComponents(scratchColliders);
        foreach (var c in scratchColliders)
        {
            if (!c.registered || c.member is not null) continue;
            DetachStandalone(c);
            JoinBody(c, rb);
        }
        rb.RefreshMassAndMaterial();
        RefreshAttachments(rb.Transform);
    }

    internal void RemoveRigidbody(Rigidbody rb)
    {
        if (!rb.registered) return;
        if (rb.Transform.DrivingBody == rb) rb.Transform.DrivingBody = null;
        var go = rb.GameObject;
        bool objectLeaving = !go.ActiveInHierarchy || go.IsDestroyPending;
        for (int i = rb.members.Count - 1; i >= 0; i--)
        {
            var c = rb.members[i];
            // A collider that is about to go too leaves now, with its exits; the others stand alone.
            if (objectLeaving || !c.IsActiveAndEnabled || world is null) Unregister(c);
            else
            {
                LeaveBody(c);
                AttachStandalone(c);
            }
        }
        rb.registered = false;
        bodies.Remove(rb);
        var removed = rb.body!;
        // After Dispose the body's memory is gone: nothing of it can be read or removed.
        if (world is not null)
        {
            rb.ForgetBody();
            world.Remove(removed);
        }
        rb.body = null;
        RefreshAttachments(rb.Transform);
        FlushEvents();
    }

    internal void AddCollider(Collider c)
    {
        if (c.registered) return;
        EnsureWorld();
        if (c.id == 0) c.id = ++nextColliderId;
        c.registered = true;
        colliders.Add(c);
        if (c.IsTrigger) triggers.Add(c);
        c.attached = FindBody(c.Transform);
        if (c.attached is { } rb && rb.GameObject == c.GameObject) JoinBody(c, rb);
        else AttachStandalone(c);
    }

    internal void RemoveCollider(Collider c)
    {
        Unregister(c);
        FlushEvents();
    }

    /// <summary>Rebuilds a collider's shape after its size, centre or scale changed.</summary>
    internal void RebuildCollider(Collider c)
    {
        if (!c.registered || world is null) return;
        if (c.member is { } rb)
        {
            rb.body!.RemoveShape(c.shape!, MassInertiaUpdateMode.Preserve);
            c.shape = c.BuildShape();
            rb.body.AddShape(c.shape, MassInertiaUpdateMode.Preserve);
            rb.RefreshMassAndMaterial();
        }
        else
        {
            c.ownBody!.RemoveShape(c.shape!, MassInertiaUpdateMode.Preserve);
            c.shape = c.BuildShape();
            c.ownBody.AddShape(c.shape, MassInertiaUpdateMode.Preserve);
        }
    }

    /// <summary>A switch between solid and trigger: the collider leaves (exits sent) and comes back.</summary>
    internal void Reregister(Collider c)
    {
        if (!c.registered) return;
        Unregister(c);
        AddCollider(c);
        FlushEvents();
    }

    internal void RefreshMaterial(Collider c)
    {
        if (!c.registered || world is null) return;
        if (c.member is { } rb) rb.RefreshMassAndMaterial();
        else c.ApplyMaterial(c.ownBody!);
    }

    /// <summary>The nearest enabled body at or above a transform.</summary>
    internal static Rigidbody? FindBody(Transform? t)
    {
        for (; t is not null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody>();
            if (rb is { registered: true }) return rb;
        }
        return null;
    }

    /// <summary>
    /// Takes a collider out of the simulation and queues the exits of its contacts. Its shape and
    /// standalone body are kept for its return, unless it is being destroyed.
    /// </summary>
    void Unregister(Collider c)
    {
        if (!c.registered) return;
        if (c.member is not null) LeaveBody(c);
        else DetachStandalone(c);
        c.registered = false;
        colliders.Remove(c);
        triggers.Remove(c);
        c.attached = null;
        QueueExitsOf(c);
        if (c.IsDestroyingOrDestroyed) ReleaseCollider(c);
    }

    /// <summary>Frees what a collider kept for its return: it is gone for good.</summary>
    internal void ReleaseCollider(Collider c)
    {
        if (c.registered) return;
        if (c.ownBody is { } body && world is not null) world.Remove(body);
        c.ownBody = null;
        c.shape = null;
    }

    void JoinBody(Collider c, Rigidbody rb)
    {
        c.member = rb;
        rb.body!.AddShape(c.TakeShape(), MassInertiaUpdateMode.Preserve);
        rb.members.Add(c);
        rb.RefreshMassAndMaterial();
    }

    void LeaveBody(Collider c)
    {
        var rb = c.member!;
        rb.members.Remove(c);
        c.member = null;
        if (world is null)
        {
            c.shape = null;
            return;
        }
        rb.body!.RemoveShape(c.shape!, MassInertiaUpdateMode.Preserve);
        rb.RefreshMassAndMaterial();
    }

    // The body is made once and kept while the collider is out or part of a Rigidbody: switching a
    // collider on (each swing's volumes, a hazard's trigger) then builds nothing.
    void AttachStandalone(Collider c)
    {
        var body = c.ownBody ??= CreateStandaloneBody(c);
        body.AddShape(c.TakeShape(), MassInertiaUpdateMode.Preserve);
        c.following = false;
        c.stepped = false;
        c.PlaceStandalone();
        c.ApplyMaterial(body);
    }

    RigidBody CreateStandaloneBody(Collider c)
    {
        var body = world!.CreateRigidBody();
        body.Tag = c;
        body.MotionType = MotionType.Static;
        return body;
    }

    /// <summary>Empties the standalone body; it stays in the world, static and shapeless, where nothing meets it.</summary>
    void DetachStandalone(Collider c)
    {
        if (c.ownBody is not { } body) return;
        if (world is null)
        {
            c.ownBody = null;
            c.shape = null;
            return;
        }
        body.RemoveShape(c.shape!, MassInertiaUpdateMode.Preserve);
        body.MotionType = MotionType.Static;
    }

    void RefreshAttachments(Transform root)
    {
        scratchColliders.Clear();
        root.GameObject.GetComponentsInChildren(scratchColliders, includeInactive: true);
        foreach (var c in scratchColliders)
            if (c.registered) c.attached = FindBody(c.Transform);
    }
}
