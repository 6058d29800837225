using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Navigation;
using Orvanta.Engine.Physics;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Rendering.Meshes;

namespace Orvanta.Game.Scenes.Common;

/// <summary>
/// The solid pieces a play scene's grounds are built of: tiled floors with their top at y = 0,
/// walls that block the hero and the navigation, unblocking props, and the baked walkable grid.
/// </summary>
public static class SceneBlocks
{
    /// <summary>A floor slab, tiled in squares of <paramref name="tile"/> units in turn of the given colours.</summary>
    public static GameObject Floor(World world, string name, Vector3 centre, int tilesX, int tilesZ, Color[] tiles, float tile = 10)
    {
        var floor = Ground(world, name, centre, tilesX * tile, tilesZ * tile);
        float planeScale = tile / 10;
        for (int x = 0; x < tilesX; x++)
            for (int z = 0; z < tilesZ; z++)
            {
                var piece = world.CreateObject($"Tile {x},{z}", floor.Transform);
                piece.Transform.LocalPosition = new Vector3((x - (tilesX - 1) / 2f) * tile, 0, (z - (tilesZ - 1) / 2f) * tile);
                piece.Transform.LocalScale = new Vector3(planeScale, 1, planeScale);
                MeshRenderer.AddTo(piece, Primitives.Plane, tiles[(x + z) % tiles.Length]);
            }
        return floor;
    }

    /// <summary>The unseen solid ground of a floor, its top at the centre's height (the land or a strip shows it).</summary>
    public static GameObject Ground(World world, string name, Vector3 centre, float sizeX, float sizeZ)
    {
        var ground = world.CreateObject(name, centre, Quaternion.Identity);
        var collider = ground.AddComponent<BoxCollider>();
        collider.Size = new Vector3(sizeX, 1, sizeZ);
        collider.Center = new Vector3(0, -0.5f, 0);
        return ground;
    }

    /// <summary>A flat strip laid just above the floor (a path, a rug, a puddle): seen, never blocking.</summary>
    public static GameObject Strip(World world, string name, Vector3 centre, float sizeX, float sizeZ, Color color, float yaw = 0, float lift = 0.02f)
    {
        var strip = world.CreateObject(name, centre + new Vector3(0, lift, 0), Rotations.Euler(0, yaw, 0));
        strip.Transform.LocalScale = new Vector3(sizeX / 10, 1, sizeZ / 10);
        MeshRenderer.AddTo(strip, Primitives.Plane, color);
        return strip;
    }

    /// <summary>A solid box standing on the ground at its foot position.</summary>
    public static GameObject Wall(World world, string name, Vector3 foot, Vector3 size, Color color, float yaw = 0)
    {
        var wall = world.CreateObject(name, foot + new Vector3(0, size.Y / 2, 0), Rotations.Euler(0, yaw, 0));
        wall.Transform.LocalScale = size;
        MeshRenderer.AddTo(wall, Primitives.Box, color);
        wall.AddComponent<BoxCollider>();
        return wall;
    }

    /// <summary>An unseen solid box standing at its foot position, for dressing built of props to stand on.</summary>
    public static GameObject Block(World world, string name, Vector3 foot, Vector3 size)
    {
        var block = world.CreateObject(name, foot, Quaternion.Identity);
        var collider = block.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.Center = new Vector3(0, size.Y / 2, 0);
        return block;
    }

    public static GameObject WallAlongX(World world, string name, float fromX, float toX, float z, Color color, float height, float thickness = 1) =>
        Wall(world, name, new Vector3((fromX + toX) / 2, 0, z), new Vector3(toX - fromX, height, thickness), color);

    public static GameObject WallAlongZ(World world, string name, float x, float fromZ, float toZ, Color color, float height, float thickness = 1) =>
        Wall(world, name, new Vector3(x, 0, (fromZ + toZ) / 2), new Vector3(thickness, height, toZ - fromZ), color);

    /// <summary>
    /// A straight wall along X or Z from <paramref name="from"/> to <paramref name="to"/> (on the
    /// ground), broken where <paramref name="gaps"/> (ranges along the wall) leave doorways.
    /// </summary>
    public static void WallLine(World world, string name, Vector3 from, Vector3 to, float height, Color color, params (float From, float To)[] gaps)
    {
        bool alongX = MathF.Abs(to.X - from.X) >= MathF.Abs(to.Z - from.Z);
        float start = alongX ? MathF.Min(from.X, to.X) : MathF.Min(from.Z, to.Z);
        float end = alongX ? MathF.Max(from.X, to.X) : MathF.Max(from.Z, to.Z);
        float across = alongX ? from.Z : from.X;
        int piece = 0;
        foreach (var (gapFrom, gapTo) in gaps.OrderBy(g => g.From))
        {
            Segment(start, MathF.Max(start, gapFrom));
            start = MathF.Max(start, gapTo);
        }
        Segment(start, end);

        void Segment(float a, float b)
        {
            if (b - a < 0.05f) return;
            string part = $"{name} {++piece}";
            if (alongX) WallAlongX(world, part, a, b, across, color, height);
            else WallAlongZ(world, part, across, a, b, color, height);
        }
    }

    /// <summary>A shape without a collider, placed under a parent: a roof, a flame, a banner.</summary>
    public static MeshRenderer Prop(World world, string name, Transform parent, Mesh mesh, Vector3 localPosition, Vector3 scale, Color color, Color? glow = null)
    {
        var prop = world.CreateObject(name, parent);
        prop.Transform.LocalPosition = localPosition;
        prop.Transform.LocalScale = scale;
        var renderer = MeshRenderer.AddTo(prop, mesh, color);
        if (glow is { } g) renderer.Emissive = g;
        return renderer;
    }

    /// <summary>The walkable grid over a rectangle of the ground, baked from the scene's colliders at its first frame.</summary>
    public static NavGridBaker BakeNavigation(World world, Vector3 min, Vector3 max)
    {
        var baker = world.CreateObject("Navigation").AddComponent<NavGridBaker>();
        baker.Settings = NavGridSettings.Covering(min, max) with
        {
            AgentRadius = 0.5f,
            ObstacleLayers = LayerMask.Of(0),
        };
        return baker;
    }
}
