/*
 * Fills a World with the town's fixed scenery, working from the constants and tables here and the
 * coordinates in TownLayout. Build is the entry point: it lays grass and hills, calls the private
 * builders for walls, paths, plaza, smithy, gardens and markers, then adds plants and goods,
 * applies surface textures and bakes navigation. Order matters at the end, since texturing refers
 * to objects by the names given earlier and the bake must find the obstacles in place. The hills
 * made at the start are handed on to BuildDressing, which plants them with the same seed and
 * palette.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Rendering.Meshes;
using Orvanta.Engine.Rendering.Meshes.Scenery;
using Orvanta.Game.Scenes.Common;

namespace Orvanta.Game.Scenes.Town;

/// <summary>
/// The town's grounds: grass inside a stone town wall with corner towers, dirt paths from the south
/// gate and to the portal, a paved plaza with a fountain, houses, a smithy, fenced gardens, trees
/// and lamps, and a marker at each of the layout's spots. Navigation is baked over the whole town.
/// </summary>
public static class TownGrounds
{
    /// <summary>
    /// Shared by the four wall lines; the gate at 3.2 stays just under it and the towers at 6 rise
    /// above it.
    /// </summary>
    const float WallHeight = 3.5f;

    /// <summary>
    /// One seed drives the hills, the woods on them and the meadow, so changing it rearranges all
    /// three together.
    /// </summary>
    const int Seed = 11;
    static readonly Color Dirt = new(0.55f, 0.45f, 0.32f);
    static readonly Color Paving = new(0.66f, 0.63f, 0.57f);
    static readonly Color PavingEdge = new(0.5f, 0.47f, 0.42f);
    static readonly Color TownStone = new(0.7f, 0.66f, 0.58f);
    static readonly Color Water = new(0.3f, 0.55f, 0.75f);
    static readonly Color Plaster = new(0.88f, 0.84f, 0.74f);
    static readonly Color Timber = new(0.62f, 0.5f, 0.38f);
    static readonly Color RedRoof = new(0.66f, 0.28f, 0.2f);
    static readonly Color SlateRoof = new(0.32f, 0.36f, 0.45f);
    static readonly Color Leaves = new(0.25f, 0.5f, 0.24f);
    static readonly Color Bark = new(0.4f, 0.28f, 0.18f);
    static readonly Color QuestPad = new(0.95f, 0.8f, 0.3f);
    static readonly Color PortalVeil = new(0.55f, 0.35f, 0.95f, 0.75f);

    // Centre, size (width, wall height, depth), yaw, walls, roof.
    static readonly (Vector3 At, Vector3 Size, float Yaw, Color Walls, Color Roof)[] Houses =
    [
        (new(-20, 0, 20), new(10, 4.5f, 7), 180, Plaster, RedRoof),
        (new(-20, 0, -18), new(9, 4, 7), 0, Timber, SlateRoof),
        (new(20, 0, 20), new(9, 5, 8), 180, Plaster, SlateRoof),
        (new(21, 0, -15), new(8, 4, 7), 0, new(0.55f, 0.5f, 0.46f), new(0.28f, 0.26f, 0.26f)),
        (new(-22, 0, 7), new(7, 4, 6), 90, Timber, RedRoof),
        (new(22, 0, 6), new(7, 4, 6), 270, Plaster, RedRoof),
    ];

    /// <summary>
    /// X is world x and Y is world z. The position in the list also picks a tree's size and tint in
    /// Build, so inserting an entry changes the look of those after it.
    /// </summary>
    static readonly Vector2[] Trees =
    [
        new(-26, -26), new(-9, -27), new(9, -27), new(26, -26), new(-27, -6), new(27, -5),
        new(-26, 27), new(-10, 27), new(10, 27), new(27, 27), new(-5, 18), new(6, 18), new(-13, 0), new(26, 14),
    ];

    /// <summary>
    /// Adds objects without removing earlier ones, so call it once per world. TownScene runs it
    /// before combining the grounds and placing the hero.
    /// </summary>
    public static void Build(World world)
    {
        float half = TownLayout.Half;
        SceneBlocks.Ground(world, "Grass", Vector3.Zero, half * 2, half * 2);
        // The bounds passed lie 1.5 beyond the wall line, ±31.5 for a Half of 30. The returned
        // land is kept because BuildDressing plants its woods on it.
        var land = SceneTerrain.Build(world, new Vector3(-half - 1.5f, 0, -half - 1.5f), new Vector3(half + 1.5f, 0, half + 1.5f), Seed, SceneryPalette.WarmTown, SurfaceTextures.Grass);
        BuildWall(world, half);
        BuildPaths(world);
        BuildPlaza(world);
        for (int i = 0; i < Houses.Length; i++)
        {
            var (at, size, yaw, walls, roof) = Houses[i];
            SceneProps.House(world, $"House {i + 1}", at, size, yaw, walls, roof);
        }
        BuildSmithy(world);
        // The garden corners are repeated in BuildDressing, one unit wider on each side, to keep
        // meadow plants out; move both together.
        BuildGarden(world, "Garden East", new Vector3(11, 0, 11), new Vector3(17, 0, 15));
        BuildGarden(world, "Garden South West", new Vector3(-14, 0, -25), new Vector3(-8, 0, -20));
        // Size cycles through 1, 1.15 and 1.3 while the tint cycles through 0, 0.25, 0.5 and 0.75,
        // so a pairing returns only after twelve trees. Dividing by 4f matters: integer division
        // would give a tint of 0 each time.
        for (int i = 0; i < Trees.Length; i++)
            SceneProps.Tree(world, $"Tree {i + 1}", new Vector3(Trees[i].X, 0, Trees[i].Y), 1 + (i % 3) * 0.15f, Color.Lerp(Leaves, new Color(0.4f, 0.55f, 0.2f), (i % 4) / 4f), Bark);
        BuildMarkers(world);
        BuildDressing(world, land, half);
        // These strings refer to names given by the builders above, with "Garden" being the start
        // of names such as "Garden East Soil". Renaming an object there means changing it here
        // too.
        SceneSurfaces.Paint(world, SurfaceTextures.Stone, 3, "Town Wall", "Tower", "Plaza", "Fountain");
        SceneSurfaces.Paint(world, SurfaceTextures.Wood, 2, "South Gate", "Garden");
        // Baked last, once walls, houses, fences and goods stand, over the square between the wall
        // lines.
        SceneBlocks.BakeNavigation(world, new Vector3(-half, 0, -half), new Vector3(half, 0, half));
    }

    static void BuildWall(World world, float half)
    {
        SceneBlocks.WallLine(world, "Town Wall South", new(-half, 0, -half), new(half, 0, -half), WallHeight, TownStone);
        SceneBlocks.WallLine(world, "Town Wall North", new(-half, 0, half), new(half, 0, half), WallHeight, TownStone);
        SceneBlocks.WallLine(world, "Town Wall West", new(-half, 0, -half), new(-half, 0, half), WallHeight, TownStone);
        SceneBlocks.WallLine(world, "Town Wall East", new(half, 0, -half), new(half, 0, half), WallHeight, TownStone);
        // The first four pairs are the corners; the last two flank the south gate.
        foreach (var (x, z) in new[] { (-half, -half), (half, -half), (-half, half), (half, half), (-4f, -half), (4f, -half) })
        {
            var tower = SceneBlocks.Wall(world, "Tower", new Vector3(x, 0, z), new Vector3(3, 6, 3), Color.Lerp(TownStone, Color.Black, 0.12f));
            // Offset and size are relative to the tower's own size rather than world units: 0.62
            // of a height of 6 is 3.72 above its middle, which puts the roof on top.
            SceneBlocks.Prop(world, "Tower Roof", tower.Transform, Primitives.Cylinder, new Vector3(0, 0.62f, 0), new Vector3(1.2f, 0.12f, 1.2f), SlateRoof);
        }
        // The south gate, shut: the way out is the portal.
        SceneBlocks.Wall(world, "South Gate", new Vector3(0, 0, -half + 0.6f), new Vector3(5, 3.2f, 0.3f), new Color(0.36f, 0.24f, 0.15f));
    }

    static void BuildPaths(World world)
    {
        // The four strips start at the plaza's edge, 10 from the centre: this one covers z −30 to
        // −10, the north one z 10 to 28, and the side ones x 10 to 24 either way. The numbers are
        // literal, so a new PlazaHalf means editing them.
        SceneBlocks.Strip(world, "Path South", new Vector3(0, 0, -20), 4, 20, Dirt);
        SceneBlocks.Strip(world, "Path North", new Vector3(0, 0, 19), 4, 18, Dirt);
        SceneBlocks.Strip(world, "Path East", new Vector3(17, 0, -5), 14, 3.5f, Dirt);
        SceneBlocks.Strip(world, "Path West", new Vector3(-17, 0, 0), 14, 3.5f, Dirt);
    }

    static void BuildPlaza(World world)
    {
        float p = TownLayout.PlazaHalf;
        // The edge is 1.2 wider than the paving, leaving a 0.6 border all round. The paving is
        // lifted 0.01 higher so the two flat surfaces don't flicker where they overlap.
        SceneBlocks.Strip(world, "Plaza Edge", Vector3.Zero, p * 2 + 1.2f, p * 2 + 1.2f, PavingEdge, lift: 0.03f);
        SceneBlocks.Strip(world, "Plaza", Vector3.Zero, p * 2, p * 2, Paving, lift: 0.04f);
        float r = TownLayout.FountainRadius;
        // The block is the obstacle, 3.52 square for a radius of 2.2; the visible basin, water,
        // column and spout hang from its transform and move with it.
        var t = SceneBlocks.Block(world, "Fountain", Vector3.Zero, new Vector3(r * 1.6f, 0.8f, r * 1.6f)).Transform;
        SceneBlocks.Prop(world, "Basin", t, Primitives.Cylinder, new Vector3(0, 0.4f, 0), new Vector3(r * 2, 0.4f, r * 2), TownStone);
        // Nine tenths of the basin's width, so a stone rim shows around the water.
        SceneBlocks.Prop(world, "Water", t, Primitives.Cylinder, new Vector3(0, 0.8f, 0), new Vector3(r * 1.8f, 0.02f, r * 1.8f), Water, new Color(0.05f, 0.15f, 0.25f));
        SceneBlocks.Prop(world, "Column", t, Primitives.Cylinder, new Vector3(0, 1.4f, 0), new Vector3(0.45f, 1.4f, 0.45f), TownStone);
        SceneBlocks.Prop(world, "Spout", t, Primitives.Sphere, new Vector3(0, 3, 0), new Vector3(0.8f, 1, 0.8f), Water, new Color(0.1f, 0.25f, 0.4f));
        foreach (var (x, z) in new[] { (-9.5f, -9.5f), (9.5f, -9.5f), (-9.5f, 9.5f), (9.5f, 9.5f) })
            SceneProps.Torch(world, "Plaza Lamp", new Vector3(x, 0, z), 2.6f);
    }

    static void BuildSmithy(World world)
    {
        var forge = SceneBlocks.Wall(world, "Forge", new Vector3(15, 0, -15), new Vector3(2.5f, 1.2f, 2), new Color(0.35f, 0.3f, 0.28f));
        SceneBlocks.Prop(world, "Embers", forge.Transform, Primitives.Box, new Vector3(0, 0.52f, 0), new Vector3(0.8f, 0.05f, 0.8f), new Color(1, 0.45f, 0.1f), new Color(0.9f, 0.35f, 0.05f));
        // The block provides the obstacle and the mesh is attached separately, so resizing one
        // does not resize the other.
        var anvil = SceneBlocks.Block(world, "Anvil", new Vector3(12, 0, -12.5f), new Vector3(0.8f, 0.8f, 0.7f));
        MeshRenderer.AddTo(anvil, Goods.Anvil(), Color.White);
        SceneProps.Crate(world, "Crate", new Vector3(25.5f, 0, -9.5f), 1.2f, 15);
        SceneProps.Crate(world, "Crate", new Vector3(24, 0, -9.2f), 1, -10);
    }

    /// <summary>
    /// Expects min to be the south-west corner and max the north-east one; swapped corners would
    /// give negative widths. The fence closes all four sides, leaving no entrance.
    /// </summary>
    static void BuildGarden(World world, string name, Vector3 min, Vector3 max)
    {
        SceneBlocks.Strip(world, name + " Soil", (min + max) / 2, max.X - min.X, max.Z - min.Z, new Color(0.4f, 0.3f, 0.2f));
        SceneProps.Fence(world, name + " Fence South", new(min.X, 0, min.Z), new(max.X, 0, min.Z));
        SceneProps.Fence(world, name + " Fence North", new(min.X, 0, max.Z), new(max.X, 0, max.Z));
        SceneProps.Fence(world, name + " Fence West", new(min.X, 0, min.Z), new(min.X, 0, max.Z));
        SceneProps.Fence(world, name + " Fence East", new(max.X, 0, min.Z), new(max.X, 0, max.Z));
        var rows = world.CreateObject(name + " Crops", (min + max) / 2, Quaternion.Identity);
        // Rows start 1 in from the west fence and stop at least 0.5 short of the east one: x from
        // 11 to 17 gives 12, 13.2, 14.4 and 15.6. Subtracting the middle turns world x into an
        // offset from the parent, so 12 becomes −2. Each row is 1.2 shorter than the garden, 0.6
        // at either end.
        for (float x = min.X + 1; x < max.X - 0.5f; x += 1.2f)
            SceneBlocks.Prop(world, "Crop Row", rows.Transform, Primitives.Box, new Vector3(x - (min.X + max.X) / 2, 0.2f, 0), new Vector3(0.5f, 0.4f, max.Z - min.Z - 1.2f), new Color(0.35f, 0.6f, 0.25f));
    }

    // Woods on the hills outside the wall; inside, grass and flowers wherever no one walks, and
    // the goods of a lived-in town by its houses.
    static void BuildDressing(World world, Engine.Rendering.Meshes.Terrain.RollingLand land, float half)
    {
        var palette = SceneryPalette.WarmTown;
        var dressing = new SceneDressing(world, palette).Wilds(land, Seed);
        // The lanes follow the four dirt paths and the cleared boxes cover the plaza, both gardens
        // and the smithy's yard. These are literal copies of places set elsewhere in the class, so
        // they must be kept in step.
        var mask = ScatterMask.ForLayout(TownLayout.Layout)
            .Lane(new Vector3(0, 0, -half), new Vector3(0, 0, 0), 3).Lane(new Vector3(0, 0, 0), new Vector3(0, 0, half), 3)
            .Lane(new Vector3(9, 0, -5), new Vector3(25, 0, -5), 2.8f).Lane(new Vector3(-25, 0, 0), new Vector3(-9, 0, 0), 2.8f)
            .Clear(new Vector3(-TownLayout.PlazaHalf - 1.5f, 0, -TownLayout.PlazaHalf - 1.5f), new Vector3(TownLayout.PlazaHalf + 1.5f, 0, TownLayout.PlazaHalf + 1.5f))
            .Clear(new Vector3(10, 0, 10), new Vector3(18, 0, 16)).Clear(new Vector3(-15, 0, -26), new Vector3(-7, 0, -19))
            .Clear(new Vector3(10, 0, -18), new Vector3(17, 0, -10));
        foreach (var (at, size, _, _, _) in Houses)
        {
            // Half the longer side plus 1.2 makes a square that still covers the house after a
            // quarter turn, so yaw can be ignored: a 10 by 7 house gives 6.2.
            float r = MathF.Max(size.X, size.Z) / 2 + 1.2f;
            mask.Clear(at - new Vector3(r, 0, r), at + new Vector3(r, 0, r));
        }
        // Runs after the mask is complete, as areas cleared later would already be planted. It
        // keeps 1.5 in from the wall line.
        dressing.Meadow(new Vector3(-half + 1.5f, 0, -half + 1.5f), new Vector3(half - 1.5f, 0, half - 1.5f), mask, Seed);
        // The whole number comes from the position, so each pile has its own and keeps it between
        // runs: (−27, −11) gives −92. Moving a pile changes it.
        foreach (var at in new Vector3[] { new(-27, 0, -11), new(26.5f, 0, -1), new(-26.5f, 0, 26.5f) }) dressing.Pile(at, (int)(at.X * 3 + at.Z));
        // One pair stands beside the south path at x ±3.2; the other, widened to ±4.48 and turned
        // round, stands behind the portal.
        foreach (var x in (ReadOnlySpan<float>)[-3.2f, 3.2f])
        {
            dressing.Place("Banner", Goods.Banner(palette.Cloth, palette.ClothTrim), new Vector3(x, 0, -12.5f), 0, Color.White, new Vector3(0.25f, 3.5f, 0.25f));
            dressing.Place("Banner", Goods.Banner(palette.Cloth, palette.ClothTrim), new Vector3(x * 1.4f, 0, 27.6f), 180, Color.White, new Vector3(0.25f, 3.5f, 0.25f));
        }
    }

    /// <summary>
    /// Spots and portals are read from TownLayout, so markers follow when a place moves. The people
    /// themselves are placed later by TownQuests at the same spots.
    /// </summary>
    static void BuildMarkers(World world)
    {
        foreach (var spot in new[] { TownLayout.ElderSpot, TownLayout.SmithSpot, TownLayout.HunterSpot })
            SceneProps.Pad(world, "Quest Giver Pad", spot, 0.9f, QuestPad, new Color(0.3f, 0.22f, 0.05f));
        SceneProps.Pad(world, "Map Giver Pad", TownLayout.MapGiverSpot, 1.2f, new Color(0.3f, 0.6f, 0.9f), new Color(0.05f, 0.15f, 0.3f));
        SceneProps.Pad(world, "Chest Pad", TownLayout.ChestSpot, 0.8f, new Color(0.55f, 0.45f, 0.3f));
        foreach (var portal in TownLayout.Layout.Portals)
            SceneProps.PortalArch(world, portal.Name, portal.Position, portal.Yaw, TownStone, PortalVeil);
    }
}
