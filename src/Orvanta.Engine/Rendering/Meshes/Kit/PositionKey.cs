using System.Numerics;

namespace Orvanta.Engine.Rendering.Meshes.Kit;

/// <summary>A position rounded to a fine grid, so vertices that coincide (seams, shared edges) weld.</summary>
internal readonly record struct PositionKey(long X, long Y, long Z)
{
    const float Grid = 1e-4f;

    public static PositionKey Of(Vector3 p) =>
        new((long)MathF.Round(p.X / Grid), (long)MathF.Round(p.Y / Grid), (long)MathF.Round(p.Z / Grid));
}
