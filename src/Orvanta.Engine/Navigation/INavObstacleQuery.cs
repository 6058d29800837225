using System.Numerics;
using Orvanta.Engine.Core;

namespace Orvanta.Engine.Navigation;

/// <summary>
/// What a walkable grid is baked from: a box overlap test against a scene's static geometry.
/// The physics world answers it in a full game; <see cref="NavObstacleSet"/> answers it where there is none.
/// </summary>
public interface INavObstacleQuery
{
    /// <summary>
    /// Whether any static shape on a layer in <paramref name="mask"/> overlaps the axis-aligned box
    /// around <paramref name="cellCentre"/>. Shapes that merely touch the box need not count.
    /// </summary>
    bool IsBlocked(Vector3 cellCentre, Vector3 halfExtents, LayerMask mask);
}
