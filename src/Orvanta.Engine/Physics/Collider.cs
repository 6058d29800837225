using System.Numerics;
using System.Text.Json.Serialization;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Orvanta.Engine.Core;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Orvanta.Engine.Physics;

/// <summary>
/// A solid or trigger volume on an object. On an object with a <see cref="Rigidbody"/> it is part
/// of that body; otherwise it stands alone: static while its object stays put, moving (and pushing)
/// when game code moves the object. It is in the simulation exactly while it is enabled on an
/// active object. Sizes are scaled by the object's scale.
/// </summary>
public abstract partial class Collider : Component
{
    // Shapes thinner than this would have no volume (and no mass to invert).
    internal const float MinimumExtent = 1e-3f;

    bool isTrigger;
    Vector3 center;
    float friction = 0.5f;
    float bounciness;

    // ---- kept by PhysicsWorld ----
    [JsonIgnore] internal int id;
    [JsonIgnore] internal bool registered;
    [JsonIgnore] internal ColliderShape? shape;
    /// <summary>The body of a collider that stands alone (no Rigidbody on its object).</summary>
    [JsonIgnore] internal JRigidBody? ownBody;
    /// <summary>The Rigidbody on this object whose body holds the shape.</summary>
    [JsonIgnore] internal Rigidbody? member;
    /// <summary>That body, or the nearest enabled one above this object.</summary>
    [JsonIgnore] internal Rigidbody? attached;
    [JsonIgnore] internal Vector3 builtScale;

    /// <summary>Reports contacts as a trigger (enter, stay, exit) instead of colliding.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            if (registered) Engine.Physics.Reregister(this);
        }
    }

    /// <summary>Centre of the volume in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = JitterConvert.CheckFinite(value, nameof(Center));
            GeometryChanged();
        }
    }

    /// <summary>Friction coefficient (0 slides freely); of two touching colliders the higher one applies.</summary>
    public float Friction
    {
        get => friction;
        set
        {
            friction = JitterConvert.CheckNonNegative(value, nameof(Friction));
            if (registered) Engine.Physics.RefreshMaterial(this);
        }
    }

    /// <summary>Restitution 0 (no bounce) to 1; of two touching colliders the higher one applies.</summary>
    public float Bounciness
    {
        get => bounciness;
        set
        {
            if (!(value is >= 0 and <= 1)) throw new ArgumentOutOfRangeException(nameof(value), value, "Bounciness is 0 to 1.");
            bounciness = value;
            if (registered) Engine.Physics.RefreshMaterial(this);
        }
    }

    /// <summary>The body this collider moves with: a Rigidbody on its object or the nearest enabled one above it.</summary>
    public Rigidbody? AttachedRigidbody => registered ? attached : PhysicsWorld.FindBody(GameObject?.Transform);

    /// <summary>True while the collider takes part in the simulation.</summary>
    public bool IsInSimulation => registered;

    protected internal override void OnEnabled() => Engine.Physics.AddCollider(this);
    protected internal override void OnDisabled() => Engine.Physics.RemoveCollider(this);
    protected internal override void OnDestroyed() => Engine.Physics.ReleaseCollider(this);

    /// <summary>The primitive for the given absolute scale, and its rotation in the object's frame.</summary>
    internal abstract RigidBodyShape CreatePrimitive(Vector3 scale, out JMatrix orientation);

    /// <summary>The kept shape, built again only when the size, centre or scale changed since.</summary>
    internal ColliderShape TakeShape()
    {
        if (shape is null || Transform.LossyScale != builtScale) shape = BuildShape();
        return shape;
    }

    internal ColliderShape BuildShape()
    {
        var s = Transform.LossyScale;
        builtScale = s;
        var scale = Vector3.Abs(s);
        var primitive = CreatePrimitive(scale, out var orientation);
        return new ColliderShape(this, primitive, (center * s).ToJitter(), orientation);
    }

    internal void ApplyMaterial(JRigidBody body)
    {
        body.Friction = friction;
        body.Restitution = bounciness;
    }

    /// <summary>Call after a change of size: the shape is rebuilt at once, so queries see it.</summary>
    protected void GeometryChanged()
    {
        if (registered) Engine.Physics.RebuildCollider(this);
        // A kept shape of the old size is built anew when the collider comes back.
        else shape = null;
    }

    protected static float Extent(float value) => MathF.Max(value, MinimumExtent);
}
