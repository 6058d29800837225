namespace Orvanta.Engine.Rendering;

/// <summary>Scene-wide look: ambient light, fog, sky and ground shadows. Reset when a scene loads.</summary>
public sealed class RenderSettings
{
    public Color AmbientLight { get; set; } = new(0.35f, 0.37f, 0.42f);
    public bool FogEnabled { get; set; }
    public Color FogColor { get; set; } = new(0.45f, 0.62f, 0.82f);
    public float FogStart { get; set; } = 30f;
    public float FogEnd { get; set; } = 120f;

    /// <summary>A gradient sky dome with sun and clouds drawn behind everything; null keeps the camera's clear colour.</summary>
    public SkySettings? Sky { get; set; }

    public ShadowSettings Shadows { get; set; } = new();

    public void Reset()
    {
        var defaults = new RenderSettings();
        AmbientLight = defaults.AmbientLight;
        FogEnabled = defaults.FogEnabled;
        FogColor = defaults.FogColor;
        FogStart = defaults.FogStart;
        FogEnd = defaults.FogEnd;
        Sky = defaults.Sky;
        Shadows = defaults.Shadows;
    }
}
