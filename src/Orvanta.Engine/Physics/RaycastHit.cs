using System.Numerics;
using Orvanta.Engine.Core;

namespace Orvanta.Engine.Physics;

/// <summary>
/// Where a ray or a swept sphere met a collider. Only meaningful when the cast returned true
/// (a default value has no collider).
/// </summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Collider Collider { get; }
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    /// <summary>The body the hit collider belongs to, if any.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The world point hit (for a sphere cast, the point on the collider's surface).</summary>
    public Vector3 Point { get; }
    /// <summary>The surface normal at the hit, pointing out of the collider (unit length).</summary>
    public Vector3 Normal { get; }
    /// <summary>How far along the cast direction the hit lies.</summary>
    public float Distance { get; }

    public override string ToString() => $"hit '{Collider?.GameObject.Name}' at {Point} ({Distance:0.###})";
}
