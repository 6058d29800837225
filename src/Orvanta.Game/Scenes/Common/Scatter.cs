using System.Numerics;

namespace Orvanta.Game.Scenes.Common;

/// <summary>One thing to place: where it stands, how it is turned (degrees) and sized, and which shape variant.</summary>
public readonly record struct ScatterPoint(Vector3 Position, float Yaw, float Scale, int Variant);

/// <summary>
/// Seeded scatter over a rectangle: a jittered grid of <c>spacing</c> cells, one candidate each,
/// kept by <c>density</c> and dropped where the mask keeps things out. The same seed always gives
/// the same points, so a map looks the same on every machine and in every replay.
/// </summary>
public static class Scatter
{
    public static List<ScatterPoint> Points(int seed, Vector2 min, Vector2 max, float spacing, ScatterMask mask, float density = 1, Func<float, float, float>? ground = null, float minScale = 0.8f, float maxScale = 1.2f)
    {
        if (spacing <= 0) throw new ArgumentOutOfRangeException(nameof(spacing), spacing, "Scatter spacing must be above zero.");
        var points = new List<ScatterPoint>();
        int cellsX = (int)MathF.Ceiling((max.X - min.X) / spacing), cellsZ = (int)MathF.Ceiling((max.Y - min.Y) / spacing);
        for (int j = 0; j < cellsZ; j++)
            for (int i = 0; i < cellsX; i++)
            {
                if (Unit(seed, i, j, 0) >= density) continue;
                float x = min.X + (i + 0.1f + 0.8f * Unit(seed, i, j, 1)) * spacing;
                float z = min.Y + (j + 0.1f + 0.8f * Unit(seed, i, j, 2)) * spacing;
                if (x > max.X || z > max.Y || mask.Blocks(new Vector2(x, z))) continue;
                float y = ground?.Invoke(x, z) ?? 0;
                points.Add(new ScatterPoint(new Vector3(x, y, z), Unit(seed, i, j, 3) * 360, minScale + (maxScale - minScale) * Unit(seed, i, j, 4), (int)(Unit(seed, i, j, 5) * 1024)));
            }
        return points;
    }

    /// <summary>A stable value in 0..1 for a cell and a salt.</summary>
    public static float Unit(int seed, int i, int j, int salt)
    {
        uint h = (uint)(i * 374761393 + j * 668265263 + seed * 1442695041 + salt * 951274213);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }
}
