using Orvanta.Engine.Core;

namespace Orvanta.Engine.Physics;

// Delivering trigger and collision moments to the components of both objects.
public sealed partial class PhysicsWorld
{
    readonly List<ContactEvent> events = new();
    bool delivering;

    /// <summary>A collider leaving the simulation ends its contacts: exits for both sides.</summary>
    void QueueExitsOf(Collider c)
    {
        triggerContacts.Remove(c, events);
        collisionContacts.Remove(c, events);
    }

    /// <summary>
    /// Delivers the queued moments. Moments caused by a delivery (a collider switched off in a
    /// callback) join the end of the queue, so every enter still comes before its exit.
    /// </summary>
    void FlushEvents()
    {
        if (delivering) return;
        delivering = true;
        try
        {
            for (int i = 0; i < events.Count; i++) Deliver(events[i]);
        }
        finally
        {
            events.Clear();
            delivering = false;
        }
    }

    void Deliver(in ContactEvent e)
    {
        var p = e.Pair;
        // A stay queued before a callback switched one side off would report a contact that has ended.
        if (e.Phase == ContactPhase.Stay && !(e.IsTrigger ? triggerContacts : collisionContacts).IsCurrent(p.Key)) return;
        if (e.IsTrigger)
        {
            SendTrigger(p.A.GameObject, e.Phase, p.B);
            SendTrigger(p.B.GameObject, e.Phase, p.A);
        }
        else
        {
            SendCollision(p.A.GameObject, e.Phase, new Collision(p.A, p.B, p.Point, -p.Normal, -p.RelativeVelocity));
            SendCollision(p.B.GameObject, e.Phase, new Collision(p.B, p.A, p.Point, p.Normal, p.RelativeVelocity));
        }
    }

    // An object switched off or being destroyed hears nothing, whatever order its components go in.
    static bool Listens(GameObject go) => go.ActiveInHierarchy && !go.IsDestroyPending;

    static bool Listens(Component c) => c.IsActiveAndEnabled && !c.IsDestroyingOrDestroyed;

    void SendTrigger(GameObject go, ContactPhase phase, Collider other) => Send(go, new TriggerCallback(phase, other));

    void SendCollision(GameObject go, ContactPhase phase, Collision collision) => Send(go, new CollisionCallback(phase, collision));

    void Send<TCallback>(GameObject go, TCallback callback) where TCallback : struct, IContactCallback
    {
        if (!Listens(go)) return;
        var components = go.Components;
        int count = components.Count;
        // A callback may add components; only those there when it began hear this contact.
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (!Listens(c)) continue;
            try { callback.Invoke(c); }
            catch (Exception ex) { engine.World.ReportException(c, callback.Name, ex); }
        }
    }

    interface IContactCallback
    {
        string Name { get; }
        void Invoke(Component c);
    }

    readonly struct TriggerCallback(ContactPhase phase, Collider other) : IContactCallback
    {
        public string Name => "OnTrigger" + phase;

        public void Invoke(Component c)
        {
            if (phase == ContactPhase.Enter) c.OnTriggerEnter(other);
            else if (phase == ContactPhase.Stay) c.OnTriggerStay(other);
            else c.OnTriggerExit(other);
        }
    }

    readonly struct CollisionCallback(ContactPhase phase, Collision collision) : IContactCallback
    {
        public string Name => "OnCollision" + phase;

        public void Invoke(Component c)
        {
            if (phase == ContactPhase.Enter) c.OnCollisionEnter(collision);
            else if (phase == ContactPhase.Stay) c.OnCollisionStay(collision);
            else c.OnCollisionExit(collision);
        }
    }
}
