using System.Numerics;
using Orvanta.Engine.Core;

namespace Orvanta.Engine.Physics;

/// <summary>
/// One side's view of a contact between two solid colliders, handed to the collision moments of
/// the components on both objects (each side sees itself as <see cref="Collider"/>).
/// </summary>
public readonly struct Collision
{
    internal Collision(Collider collider, Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        Collider = collider;
        Other = other;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>This side's collider.</summary>
    public Collider Collider { get; }
    /// <summary>The collider touched.</summary>
    public Collider Other { get; }
    public GameObject GameObject => Other.GameObject;
    public Transform Transform => Other.Transform;
    public Rigidbody? Rigidbody => Other.AttachedRigidbody;

    /// <summary>The deepest contact point, in world space (for an exit, the last one seen).</summary>
    public Vector3 Point { get; }
    /// <summary>Unit contact normal pointing from the other collider toward this one: the way this side is pushed.</summary>
    public Vector3 Normal { get; }
    /// <summary>This side's velocity minus the other's, at the time of the contact.</summary>
    public Vector3 RelativeVelocity { get; }

    public override string ToString() => $"{Collider?.GameObject.Name} touching {Other?.GameObject.Name} at {Point}";
}
