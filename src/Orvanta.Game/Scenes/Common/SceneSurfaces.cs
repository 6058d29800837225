using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;

namespace Orvanta.Game.Scenes.Common;

/// <summary>Lays a surface texture on the scenery of a scene by object name, before the scenery is merged.</summary>
public static class SceneSurfaces
{
    /// <summary>Every renderer on or under a top-level object whose name starts with one of <paramref name="prefixes"/>.</summary>
    public static void Paint(World world, SurfaceTexture texture, float tile, params string[] prefixes)
    {
        var found = new List<MeshRenderer>();
        foreach (var go in world.Objects)
        {
            if (go.Transform.Parent is not null || !prefixes.Any(p => go.Name.StartsWith(p, StringComparison.Ordinal))) continue;
            go.GetComponentsInChildren(found);
        }
        foreach (var r in found)
        {
            r.Texture = texture;
            r.TextureTileSize = tile;
        }
    }
}
