using System.Numerics;

namespace Orvanta.Engine.Rendering;

/// <summary>A sky dome: colours from the zenith down to the ground, a sun and a layer of clouds.</summary>
public sealed record SkySettings
{
    public Color Zenith { get; init; } = new(0.22f, 0.42f, 0.78f);
    public Color Horizon { get; init; } = new(0.72f, 0.82f, 0.92f);
    public Color Ground { get; init; } = new(0.42f, 0.44f, 0.44f);
    public Color SunColor { get; init; } = new(1f, 0.95f, 0.8f);
    public Color CloudColor { get; init; } = new(1f, 1f, 1f);

    /// <summary>Direction toward the sun; null takes it from the scene's first directional light.</summary>
    public Vector3? SunDirection { get; init; }

    /// <summary>Angular radius of the sun's disc in degrees.</summary>
    public float SunSize { get; init; } = 2.2f;

    /// <summary>Share of the sky under cloud, 0..1.</summary>
    public float CloudCover { get; init; } = 0.45f;

    /// <summary>Picks the cloud pattern.</summary>
    public int CloudSeed { get; init; } = 1;
}
