using System.Numerics;

namespace Orvanta.Engine.Rendering.Meshes.Terrain;

/// <summary>
/// Land around a play area: flat at y = 0 over <see cref="FlatMin"/>..<see cref="FlatMax"/> (where
/// heroes walk and the navigation is baked), then rising over <see cref="Rise"/> units into
/// rolling hills out to <see cref="Reach"/> beyond it. The colours vary with a seeded noise and
/// with height, from <see cref="Low"/> through <see cref="Patch"/> to <see cref="High"/>.
/// </summary>
public sealed record RollingLand(Vector2 FlatMin, Vector2 FlatMax, int Seed)
{
    public float Rise { get; init; } = 14f;
    public float HillHeight { get; init; } = 14f;
    public float Reach { get; init; } = 160f;
    public float CellSize { get; init; } = 3f;
    public Color Low { get; init; } = new(0.4f, 0.55f, 0.3f);
    public Color Patch { get; init; } = new(0.48f, 0.52f, 0.3f);
    public Color High { get; init; } = new(0.45f, 0.45f, 0.4f);

    const int Period = 4096;

    /// <summary>How far outside the flat area a point lies (0 inside).</summary>
    public float Outside(float x, float z)
    {
        float dx = MathF.Max(0, MathF.Max(FlatMin.X - x, x - FlatMax.X));
        float dz = MathF.Max(0, MathF.Max(FlatMin.Y - z, z - FlatMax.Y));
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    public float HeightAt(float x, float z)
    {
        float d = Outside(x, z);
        if (d <= 0) return 0;
        float ramp = Smooth(Math.Clamp(d / Rise, 0, 1));
        float hills = Noise(x / 45, z / 45, 3, 0) * 0.8f + Noise(x / 15, z / 15, 2, 1) * 0.2f;
        // Land keeps climbing a little with distance, so the far rim closes the view.
        return ramp * (HillHeight * (0.35f + hills) + d * 0.05f);
    }

    public Color ColorAt(float x, float y, float z)
    {
        float patches = Noise(x / 22, z / 22, 3, 2);
        float speckle = Noise(x / 4, z / 4, 1, 3);
        var c = Color.Lerp(Low, Patch, Smooth(Math.Clamp((patches - 0.35f) * 2.5f, 0, 1)));
        c = Color.Lerp(c, High, Math.Clamp(y / (HillHeight * 1.3f), 0, 1) * 0.8f);
        float shade = 0.9f + 0.2f * speckle;
        return new Color(c.R * shade, c.G * shade, c.B * shade);
    }

    public Mesh BuildMesh(string name)
    {
        var min = FlatMin - new Vector2(Reach);
        var max = FlatMax + new Vector2(Reach);
        int cellsX = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / CellSize));
        int cellsZ = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / CellSize));
        return HeightField.Build(name, min, max, cellsX, cellsZ, HeightAt, ColorAt, baseY: -1f);
    }

    float Noise(float x, float z, int octaves, int salt)
    {
        float sum = 0, weight = 0, amplitude = 1, scale = 1;
        for (int o = 0; o < octaves; o++)
        {
            sum += TileNoise.Value(x * scale + Period / 2, z * scale + Period / 2, Period, Seed * 31 + salt * 977 + o * 7919) * amplitude;
            weight += amplitude;
            amplitude *= 0.5f;
            scale *= 2;
        }
        return sum / weight;
    }

    static float Smooth(float t) => t * t * (3 - 2 * t);
}
