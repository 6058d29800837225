using System.Collections.Concurrent;
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Rendering.Meshes;
using Orvanta.Engine.Rendering.Meshes.Terrain;

namespace Orvanta.Game.Scenes.Common;

/// <summary>
/// The land under and around an outdoor map: flat where the play area is (its colliders stay the
/// flat floor at y = 0), hills rising beyond the walls to the horizon, painted with the palette's
/// ground colours over a surface texture.
/// </summary>
public static class SceneTerrain
{
    // A hair under the floor, so strips and floors laid at y = 0 always win the depth test.
    const float Sink = 0.03f;

    // The same map always has the same land: made once per run, like the other scenery meshes.
    static readonly ConcurrentDictionary<RollingLand, Mesh> Built = new();

    public static RollingLand Build(World world, Vector3 playMin, Vector3 playMax, int seed, SceneryPalette palette, SurfaceTexture texture, float tile = 4, float hillHeight = 14)
    {
        var land = new RollingLand(new Vector2(playMin.X, playMin.Z), new Vector2(playMax.X, playMax.Z), seed)
        {
            HillHeight = hillHeight,
            Low = palette.Ground,
            Patch = palette.GroundPatch,
            High = palette.Hills,
        };
        var go = world.CreateObject("Terrain", new Vector3(0, -Sink, 0), Quaternion.Identity);
        var renderer = MeshRenderer.AddTo(go, Built.GetOrAdd(land, l => l.BuildMesh("terrain")), Color.White);
        renderer.Texture = texture;
        renderer.TextureTileSize = tile;
        // The planar shadows fall on y = 0; the hills would only shade themselves wrongly.
        renderer.CastShadows = false;
        return land;
    }

    /// <summary>The height of the visible ground at (x, z).</summary>
    public static float GroundAt(this RollingLand land, float x, float z) => land.HeightAt(x, z) - Sink;
}
