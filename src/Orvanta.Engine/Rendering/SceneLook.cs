using System.Numerics;
using Orvanta.Engine.Core;

namespace Orvanta.Engine.Rendering;

/// <summary>
/// What a frame is lit and dressed with, read from the scene's lights and render settings: up to
/// three directional lights (the first is the key light that throws shadows and places the sun),
/// ambient light, fog, sky and shadows. The renderer reads one per frame; reused, so no garbage.
/// </summary>
public sealed class SceneLook
{
    public const int MaxLights = 3;

    /// <summary>Lights the scene when it has no light of its own, so nothing renders black.</summary>
    public static readonly Vector3 DefaultLightDirection = Vector3.Normalize(new Vector3(0.35f, -1f, 0.5f));
    public static readonly Color DefaultLightColor = new(0.9f, 0.88f, 0.82f);

    readonly Vector3[] directions = new Vector3[MaxLights];
    readonly Color[] colors = new Color[MaxLights];

    public int LightCount { get; private set; }
    public Color Ambient { get; private set; }
    public bool FogEnabled { get; private set; }
    public Color FogColor { get; private set; }
    public float FogStart { get; private set; }
    public float FogEnd { get; private set; }
    public SkySettings? Sky { get; private set; }
    public ShadowSettings Shadows { get; private set; } = new();

    /// <summary>The way the key light travels (down toward the ground by day).</summary>
    public Vector3 KeyLightDirection => directions[0];

    /// <summary>Toward the sun in the sky: the sky's own setting, else against the key light.</summary>
    public Vector3 TowardSun => Sky?.SunDirection is { } s && s.LengthSquared() > 1e-12f ? Vector3.Normalize(s) : -KeyLightDirection;

    /// <summary>Direction (the way the light travels) of a light slot.</summary>
    public Vector3 LightDirection(int slot) => directions[slot];

    /// <summary>Colour of a light slot, its intensity included.</summary>
    public Color LightColor(int slot) => colors[slot];

    public void Read(World world)
    {
        var settings = world.RenderSettings;
        Ambient = settings.AmbientLight;
        FogEnabled = settings.FogEnabled;
        FogColor = settings.FogColor;
        FogStart = MathF.Max(0f, settings.FogStart);
        FogEnd = MathF.Max(settings.FogEnd, FogStart + 0.01f);
        Sky = settings.Sky;
        Shadows = settings.Shadows;

        LightCount = 0;
        var lights = world.ComponentsOfExactType(typeof(DirectionalLight));
        for (int i = 0; i < lights.Count && LightCount < MaxLights; i++)
        {
            var light = (DirectionalLight)lights[i];
            if (!light.IsActiveAndEnabled) continue;
            var forward = light.Transform.Forward;
            directions[LightCount] = forward.LengthSquared() > 1e-12f ? Vector3.Normalize(forward) : -Vector3.UnitY;
            float k = MathF.Max(0f, light.Intensity);
            colors[LightCount++] = new Color(light.Color.R * k, light.Color.G * k, light.Color.B * k);
        }
        if (LightCount > 0) return;
        directions[0] = DefaultLightDirection;
        colors[0] = DefaultLightColor;
        LightCount = 1;
    }

    /// <summary>
    /// Whether a mesh at this world matrix throws a ground shadow: it must be solid enough, stand
    /// on or above the ground, and rise above it (a floor or a sunken slab throws none).
    /// </summary>
    public bool CastsShadow(MeshRenderer renderer, in Matrix4x4 world, Vector3 eye)
    {
        if (!Shadows.Enabled || !renderer.CastShadows || renderer.Color.A < 0.5f) return false;
        if (Vector3.DistanceSquared(world.Translation, eye) > Shadows.MaxDistance * Shadows.MaxDistance && !IsLarge(renderer.Mesh, world)) return false;
        var mesh = renderer.Mesh;
        float bottom = float.MaxValue, top = float.MinValue;
        for (int corner = 0; corner < 8; corner++)
        {
            var local = new Vector3((corner & 1) == 0 ? mesh.BoundsMin.X : mesh.BoundsMax.X,
                (corner & 2) == 0 ? mesh.BoundsMin.Y : mesh.BoundsMax.Y,
                (corner & 4) == 0 ? mesh.BoundsMin.Z : mesh.BoundsMax.Z);
            float y = Vector3.Transform(local, world).Y;
            bottom = MathF.Min(bottom, y);
            top = MathF.Max(top, y);
        }
        float ground = Shadows.GroundHeight;
        return bottom >= ground - Shadows.BuriedDepth && top > ground + 0.05f;
    }

    // Big pieces (merged scenery) are judged by their size, not by where their origin lies.
    bool IsLarge(Meshes.Mesh mesh, in Matrix4x4 world) =>
        Vector3.TransformNormal(mesh.BoundsMax - mesh.BoundsMin, world).Length() > Shadows.MaxDistance;
}
