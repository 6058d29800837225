using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Rendering.Batching;

namespace Orvanta.Game.Scenes.Arena;

/// <summary>
/// The arena's light and air: a warm late-afternoon sun with a cool fill, sky and haze, shadows
/// on the ground, stone surfaces, and the unmoving grounds merged into a few draws.
/// </summary>
public static class ArenaLook
{
    static readonly Color Haze = new(0.7f, 0.76f, 0.82f);

    // The hall's flagstones lie flat at y = 0 (the land outside is its own piece); everything named here stands still for the whole match.
    static readonly string[] StonePrefixes = ["Wall", "Field Wall", "Hall Wall", "Pillar"];

    public static void Apply(World world)
    {
        var settings = world.RenderSettings;
        settings.AmbientLight = new Color(0.36f, 0.38f, 0.46f);
        settings.FogEnabled = true;
        settings.FogColor = Haze;
        settings.FogStart = 25f;
        settings.FogEnd = 140f;
        settings.Sky = new SkySettings { Horizon = Haze, Zenith = new Color(0.24f, 0.43f, 0.75f), Ground = new Color(0.5f, 0.5f, 0.47f), CloudCover = 0.5f };
        settings.Shadows = new ShadowSettings { Enabled = true, GroundHeight = Common.ScenePalette.ShadowPlane, Opacity = 0.42f };
        if (world.Find("Sun")?.GetComponent<DirectionalLight>() is { } sun) sun.Color = new Color(1f, 0.9f, 0.74f);
        if (world.Find("Fill Light")?.GetComponent<DirectionalLight>() is { } fill) fill.Color = new Color(0.55f, 0.65f, 0.85f);

        var stone = new List<MeshRenderer>();
        var ground = new List<MeshRenderer>();
        foreach (var go in world.Objects)
        {
            if (go.Transform.Parent is not null) continue;
            if (go.Name.EndsWith("Floor", StringComparison.Ordinal)) Collect(go, ground, SurfaceTextures.Stone, 3f);
            else if (StonePrefixes.Any(p => go.Name.StartsWith(p, StringComparison.Ordinal))) Collect(go, stone, SurfaceTextures.Stone, 3f);
        }
        StaticBatching.Combine(world, ground, "Arena Ground");
        StaticBatching.Combine(world, stone, "Arena Stone");
    }

    static void Collect(GameObject root, List<MeshRenderer> into, SurfaceTexture texture, float tile)
    {
        var found = new List<MeshRenderer>();
        root.GetComponentsInChildren(found);
        foreach (var r in found)
        {
            r.Texture = texture;
            r.TextureTileSize = tile;
            into.Add(r);
        }
    }
}
