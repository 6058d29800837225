using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Physics;

namespace Orvanta.Engine.Navigation;

/// <summary>
/// Blocks the cells that a static collider overlaps. Colliders on a body (heroes, enemies, crates
/// that move) stand somewhere only for now, so they do not block the grid baked from the scene.
/// </summary>
public sealed class PhysicsObstacleQuery(PhysicsWorld physics) : INavObstacleQuery
{
    readonly List<Collider> found = new();

    public bool IsBlocked(Vector3 cellCentre, Vector3 halfExtents, LayerMask mask)
    {
        physics.OverlapBox(cellCentre, halfExtents, Quaternion.Identity, mask, found, includeTriggers: false);
        foreach (var collider in found)
            if (collider.AttachedRigidbody is null) return true;
        return false;
    }
}
