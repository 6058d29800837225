using System.Numerics;

namespace Orvanta.Engine.Rendering.Meshes.Kit;

/// <summary>One cross-section of a loft: an ellipse around a point of the path.</summary>
/// <param name="RadiusSide">Half-width across the path's side axis.</param>
/// <param name="RadiusDepth">Half-width across the path's other axis.</param>
public readonly record struct LoftRing(Vector3 Center, float RadiusSide, float RadiusDepth)
{
    public static LoftRing Round(Vector3 center, float radius) => new(center, radius, radius);
}
