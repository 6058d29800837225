using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Physics;

namespace Orvanta.Engine.Rendering;

/// <summary>
/// Whether the eye sees a 3D label: a name over a head must not show through a wall. Only
/// scenery blocks (colliders without a body); characters, and the label's own owner, never do.
/// </summary>
public sealed class LabelSight(PhysicsWorld physics)
{
    readonly List<RaycastHit> hits = new();

    /// <summary>True unless scenery other than <paramref name="owner"/>'s own object tree lies between.</summary>
    public bool Sees(Vector3 eye, Vector3 point, Transform? owner = null)
    {
        var toPoint = point - eye;
        float distance = toPoint.Length();
        if (distance < 1e-3f) return true;
        physics.RaycastAll(eye, toPoint / distance, distance, LayerMask.Everything, hits);
        foreach (var hit in hits)
            if (hit.Collider is { } c && c.AttachedRigidbody is null && (owner is null || c.Transform.Root != owner.Root)) return false;
        return true;
    }
}
