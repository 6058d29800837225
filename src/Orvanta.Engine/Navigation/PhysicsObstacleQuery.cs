using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Physics;

namespace Orvanta.Engine.Navigation;

/// <summary>Bakes a grid from the physics world's solid colliders (triggers never block a path).</summary>
public sealed class PhysicsObstacleQuery(PhysicsWorld physics) : INavObstacleQuery
{
    public bool IsBlocked(Vector3 cellCentre, Vector3 halfExtents, LayerMask mask) =>
        physics.CheckBox(cellCentre, halfExtents, mask, includeTriggers: false);
}
