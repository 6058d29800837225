namespace Orvanta.Engine.Physics;

// Transforms into the simulation before a step, and back out after it.
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Makes transforms moved since the last physics step count for queries now (they count at the
    /// next step anyway). Moved kinematic bodies and moving colliders jump rather than sweep.
    /// </summary>
    public void SyncTransforms()
    {
        if (world is null) return;
        SyncIn(0f, sweep: false);
    }

    /// <summary>
    /// Objects marked for destruction go at the end of the frame; their colliders leave now, so a
    /// step in between neither pushes nor reports them (the exits are sent here).
    /// </summary>
    void RemoveDestroyed()
    {
        for (int i = bodies.Count - 1; i >= 0; i--)
            if (bodies[i].IsDestroyingOrDestroyed) RemoveRigidbody(bodies[i]);
        for (int i = colliders.Count - 1; i >= 0; i--)
            if (i < colliders.Count && colliders[i].IsDestroyingOrDestroyed) RemoveCollider(colliders[i]);
    }

    void SyncIn(float dt, bool sweep)
    {
        for (int i = 0; i < bodies.Count; i++) bodies[i].SyncIn(dt, sweep);
        // Colliders of bodies moved with them; only those standing alone look at their transform.
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.member is not null) continue;
            // Re-read every step: the object may have been put under a body (or out from under one).
            c.attached = FindBody(c.Transform);
            c.SyncStandaloneIn(dt, sweep);
        }
    }

    void SyncOut()
    {
        for (int i = 0; i < bodies.Count; i++) bodies[i].SyncOut();
        // After the bodies, so colliders on their children land where the bodies just took them.
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.member is null) c.SyncStandaloneOut();
        }
    }
}
