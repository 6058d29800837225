using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Physics;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Rendering.Meshes;
using Orvanta.Engine.Rendering.Meshes.Scenery;
using Orvanta.Engine.Rendering.Meshes.Terrain;

namespace Orvanta.Game.Scenes.Common;

/// <summary>
/// Scattered dressing of a map, all under one root so it merges into a few draws: the wildland
/// on the hills outside (already merged), grass, flowers and shrubs on open ground inside (seen,
/// never blocking), and piles of crates and barrels that do block.
/// </summary>
public sealed class SceneDressing
{
    readonly World world;
    readonly SceneryPalette palette;

    public SceneDressing(World world, SceneryPalette palette, string name = "Dressing")
    {
        this.world = world;
        this.palette = palette;
        Root = world.CreateObject(name, Vector3.Zero, Quaternion.Identity);
    }

    public GameObject Root { get; }

    /// <summary>Woods, shrubs and boulders on the land outside the play area, out to <paramref name="depth"/> beyond its edge.</summary>
    public SceneDressing Wilds(RollingLand land, int seed, float spacing = 8, float depth = 45, bool pines = false, float treeShare = 0.45f)
    {
        var meshes = Wildland.Meshes(new WildlandShape(land, palette, seed, spacing, depth, pines, treeShare));
        for (int i = 0; i < meshes.Count; i++)
        {
            var go = world.CreateObject($"Wildland {i + 1}", Root.Transform);
            // Far off on the hills, shadows on the flat ground would only fall in the wrong place.
            MeshRenderer.AddTo(go, meshes[i], Color.White).CastShadows = false;
        }
        return this;
    }

    /// <summary>Grass tufts, flowers and small shrubs over open ground inside, where the mask allows; none blocks.</summary>
    public SceneDressing Meadow(Vector3 min, Vector3 max, ScatterMask mask, int seed, float spacing = 2.2f, float density = 0.6f, float flowers = 0.25f, float shrubs = 0.06f)
    {
        var inside = mask.Within(min, max);
        foreach (var p in Scatter.Points(seed, new Vector2(min.X, min.Z), new Vector2(max.X, max.Z), spacing, inside, density, minScale: 0.7f, maxScale: 1.3f))
        {
            float pick = Scatter.Unit(seed, p.Variant, 3, 11);
            if (pick < shrubs) Add("Shrub", Plants.Bush(p.Variant), p with { Scale = p.Scale * 0.6f }, Vary(palette.Leaves, p.Variant), shadow: true);
            else if (pick < shrubs + flowers)
                Add("Flowers", Plants.Flowers(p.Variant, palette.Blossoms[p.Variant % palette.Blossoms.Count]), p, Vary(Color.White, p.Variant), shadow: false);
            else if (pick < shrubs + flowers + 0.05f) Add("Pebble", Stones.Rock(p.Variant), p with { Scale = p.Scale * 0.35f }, Vary(palette.Stone, p.Variant), shadow: false);
            else Add("Grass", Plants.GrassTuft(p.Variant), p, Vary(palette.Grass, p.Variant), shadow: false);
        }
        return this;
    }

    /// <summary>Small stones scattered where the mask allows (rubble on a floor, pebbles by a path); none blocks.</summary>
    public SceneDressing Rubble(Vector3 min, Vector3 max, ScatterMask mask, int seed, float spacing = 3, float density = 0.4f)
    {
        foreach (var p in Scatter.Points(seed, new Vector2(min.X, min.Z), new Vector2(max.X, max.Z), spacing, mask.Within(min, max), density, minScale: 0.25f, maxScale: 0.55f))
            Add("Rubble", Stones.Rock(p.Variant), p, Vary(palette.Stone, p.Variant), shadow: false);
        return this;
    }

    /// <summary>A pile of two to four crates and barrels round <paramref name="at"/> (seeded), each blocking.</summary>
    public SceneDressing Pile(Vector3 at, int seed)
    {
        int count = 2 + (int)(Scatter.Unit(seed, 0, 0, 1) * 3);
        for (int i = 0; i < count; i++)
        {
            float a = i * 2.3f + Scatter.Unit(seed, i, 0, 2) * 1.2f;
            var spot = at + (i == 0 ? Vector3.Zero : new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * 1.25f);
            var p = new ScatterPoint(spot, Scatter.Unit(seed, i, 0, 3) * 90, 1, i);
            if (Scatter.Unit(seed, i, 0, 4) < 0.45f) Solid(Add("Barrel", Goods.Barrel(), p, Color.White, true), new Vector3(0.8f, 1.1f, 0.8f));
            else
            {
                float size = 0.8f + 0.4f * Scatter.Unit(seed, i, 0, 5);
                Solid(Add("Crate", Goods.Crate(size), p, Color.White, true), new Vector3(size, size, size));
                if (i == 0 && size > 1f) Add("Crate", Goods.Crate(0.6f), p with { Position = spot + new Vector3(0.1f, size, 0), Yaw = p.Yaw + 25 }, Color.White, true);
            }
        }
        return this;
    }

    /// <summary>One thing placed by hand: a mesh on the ground, blocking a box of <paramref name="solid"/> when given one.</summary>
    public GameObject Place(string name, Mesh mesh, Vector3 at, float yaw, Color tint, Vector3? solid = null, float scale = 1)
    {
        var go = Add(name, mesh, new ScatterPoint(at, yaw, scale, 0), tint, true);
        if (solid is { } size) Solid(go, size / scale);
        return go;
    }

    GameObject Add(string name, Mesh mesh, ScatterPoint p, Color tint, bool shadow)
    {
        var go = world.CreateObject(name, Root.Transform);
        go.Transform.LocalPosition = p.Position;
        go.Transform.LocalRotation = Rotations.Euler(0, p.Yaw, 0);
        go.Transform.LocalScale = new Vector3(p.Scale);
        var renderer = MeshRenderer.AddTo(go, mesh, tint);
        renderer.CastShadows = shadow;
        return go;
    }

    static void Solid(GameObject go, Vector3 size)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0, size.Y / 2, 0);
    }

    /// <summary>A colour a little varied by <paramref name="variant"/>: neighbours of one kind differ in tone, as real ones do.</summary>
    public static Color Vary(Color c, int variant)
    {
        float k = 0.88f + 0.24f * Scatter.Unit(variant, 1, 2, 3);
        float warm = (Scatter.Unit(variant, 4, 5, 6) - 0.5f) * 0.08f;
        return new Color(Math.Clamp(c.R * k + warm, 0, 1), Math.Clamp(c.G * k, 0, 1), Math.Clamp(c.B * k - warm, 0, 1));
    }
}
