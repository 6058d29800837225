/*
 * Builds the glade in one pass from the places in ThornwoodLayout and the tables below. Build lays
 * ground and terrain, then cliffs, trail, pines, pond, stone circle and ruins, and scatters plants
 * around them. The tables for trail, pines, fallen blocks and columns are read both where the
 * things are placed and where plants are kept off them, so an edit to a table moves both. Pads and
 * portals follow, and navigation is baked at the end, over everything that can block the way.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Rendering.Meshes;
using Orvanta.Engine.Rendering.Meshes.Scenery;
using Orvanta.Game.Scenes.Common;

namespace Orvanta.Game.Scenes.Thornwood;

/// <summary>
/// Thornwood's terrain: mossy ground inside a ring of cliffs, a winding trail, dense dark pines,
/// a pond, a circle of standing stones and the broken walls of a ruined keep. Navigation is baked
/// over the whole glade.
/// </summary>
public static class ThornwoodGrounds
{
    static readonly Color Cliff = new(0.34f, 0.33f, 0.3f);
    static readonly Color Trail = new(0.42f, 0.36f, 0.27f);
    static readonly Color RuinStone = new(0.55f, 0.54f, 0.5f);
    static readonly Color Pine = new(0.13f, 0.3f, 0.18f);
    static readonly Color Bark = new(0.3f, 0.22f, 0.16f);
    static readonly Color PondWater = new(0.12f, 0.28f, 0.34f);

    /// <summary>
    /// Ground positions: the vector's Y is the world's Z.
    /// </summary>
    static readonly Vector2[] Pines =
    [
        new(-31, -6), new(-27, 2), new(-31, 10), new(-29, 30), new(-32, 42), new(-30, 52), new(-32, 62), new(-24, 76),
        new(31, -6), new(27, 4), new(31, 14), new(29, 22), new(32, 40), new(30, 46), new(32, 64), new(22, 76),
        new(-10, 8), new(11, 12), new(-8, 22), new(13, 44), new(-24, 56), new(12, 76), new(-12, 76), new(-6, 1.5f),
    ];

    /// <summary>
    /// One seed is shared by the terrain, the wilds and the meadow, so changing it alters all
    /// three.
    /// </summary>
    const int Seed = 7;
    /// <summary>
    /// Each leg is given by its centre, its length and its yaw in degrees, where yaw 0 runs along
    /// Z.
    /// </summary>
    static readonly (Vector3 At, float Length, float Yaw)[] TrailLegs =
    [
        (new(0, 0, 4), 16, 0), (new(-3, 0, 17), 12, -25), (new(-3, 0, 27), 10, 20),
        (new(2, 0, 52), 16, 10), (new(1, 0, 64), 10, -15),
    ];
    static readonly (float X, float Z)[] FallenBlocks = [(-9, 66), (9, 72), (-5, 48), (18, 44), (-20, 46)];
    static readonly (float X, float Z)[] Columns = [(-18, 60), (-24, 25), (10, 24), (20, 68)];

    public static void Build(World world)
    {
        float w = ThornwoodLayout.HalfWidth, s = ThornwoodLayout.South, n = ThornwoodLayout.North;
        // South -10 and north 80 give a centre at z = 35 and a ground 70 wide and 90 long.
        SceneBlocks.Ground(world, "Moss", new Vector3(0, 0, (s + n) / 2), w * 2, n - s);
        var land = SceneTerrain.Build(world, new Vector3(-w - 2, 0, s - 2), new Vector3(w + 2, 0, n + 2), Seed, SceneryPalette.MistyThornwood, SurfaceTextures.Grass, hillHeight: 20);
        BuildCliffs(world, w, s, n);
        BuildTrail(world);
        // Sizes repeat every four trees: 1, 1.18, 1.36, 1.54.
        for (int i = 0; i < Pines.Length; i++) PineTree(world, $"Pine {i + 1}", new Vector3(Pines[i].X, 0, Pines[i].Y), 1 + (i % 4) * 0.18f);
        BuildPond(world);
        BuildStoneCircle(world);
        BuildRuins(world);
        BuildDressing(world, land);
        // Cliff, Standing Stone, Ruin and Fallen Block echo the object names given by the builders
        // here, so renaming those objects means changing this list too.
        SceneSurfaces.Paint(world, SurfaceTextures.Stone, 4, "Cliff", "Standing Stone", "Ruin", "Fallen Block", "Portal");
        // Both pads take their spots from the layout, whose Quest Shrine and Chest triggers use
        // the same ones, so what is seen and what reacts stay together.
        SceneProps.Pad(world, "Shrine Pad", ThornwoodLayout.ShrineSpot, 1, new Color(0.4f, 0.85f, 0.55f), new Color(0.1f, 0.35f, 0.15f));
        SceneProps.Pad(world, "Chest Pad", ThornwoodLayout.ChestSpot, 0.8f, new Color(0.55f, 0.45f, 0.3f), new Color(0.2f, 0.15f, 0.05f));
        foreach (var portal in ThornwoodLayout.Layout.Portals)
            SceneProps.PortalArch(world, portal.Name, portal.Position, portal.Yaw, RuinStone, new Color(0.5f, 0.9f, 0.4f, 0.75f));
        // Comes last so that trunks, walls, stones, arch legs and the pond are already standing
        // when the walkable area is worked out.
        SceneBlocks.BakeNavigation(world, new Vector3(-w, 0, s), new Vector3(w, 0, n));
    }

    // Rock faces of uneven height all round.
    static void BuildCliffs(World world, float w, float s, float n)
    {
        // Seven pieces at steps of 10 cover the width of 70. Each is 10.5 long, so neighbours
        // overlap by 0.5 and leave no slit.
        for (float x = -w; x < w; x += 10)
        {
            // The remainder makes the uneven skyline: offsets 0, 10 and 20 give heights 4, 5 and
            // 6, then the pattern repeats.
            float h = 4 + (x + w) % 3;
            SceneBlocks.Wall(world, "Cliff South", new Vector3(x + 5, 0, s), new Vector3(10.5f, h, 2), Cliff);
            SceneBlocks.Wall(world, "Cliff North", new Vector3(x + 5, 0, n), new Vector3(10.5f, h + 2, 2), Color.Lerp(Cliff, Color.Black, 0.1f));
        }
        for (float z = s; z < n; z += 10)
        {
            // Here the steps of 10 leave only the remainders 0 and 2, so the west side alternates
            // between 5 and 7 and the east between 4 and 6.
            float h = 5 + (z - s) % 4;
            SceneBlocks.Wall(world, "Cliff West", new Vector3(-w, 0, z + 5), new Vector3(2, h, 10.5f), Color.Lerp(Cliff, Color.Black, 0.05f));
            SceneBlocks.Wall(world, "Cliff East", new Vector3(w, 0, z + 5), new Vector3(2, h - 1, 10.5f), Cliff);
        }
    }

    static void BuildTrail(World world)
    {
        foreach (var (at, length, yaw) in TrailLegs) SceneBlocks.Strip(world, "Trail", at, 3.5f, length, Trail, yaw);
    }

    static void PineTree(World world, string name, Vector3 at, float size)
    {
        var tree = SceneBlocks.Block(world, name, at, new Vector3(0.8f, 3, 0.8f) * size);
        // Turn and mesh variant are worked out from the position, so a tree looks the same on
        // every load until it is moved. The pine at (-31, -6) turns -1213 degrees, the same as
        // 227, and asks for variant 99.
        tree.Transform.LocalRotation = Rotations.Euler(0, at.X * 37 + at.Z * 11, 0);
        var look = world.CreateObject("Pine", tree.Transform);
        look.Transform.LocalScale = new Vector3(size);
        // The Pine and Bark colours go into the mesh itself, so the renderer is given plain white.
        MeshRenderer.AddTo(look, Plants.Pine((int)MathF.Abs(at.X * 3 + at.Z), Pine, Bark), Color.White);
    }

    // Woods of pine on the hills beyond the cliffs; inside, ferns, grass and pale flowers off the
    // trail and the fighting grounds, and fallen columns and a broken arch round the ruins.
    static void BuildDressing(World world, Engine.Rendering.Meshes.Terrain.RollingLand land)
    {
        float w = ThornwoodLayout.HalfWidth, s = ThornwoodLayout.South, n = ThornwoodLayout.North;
        var palette = SceneryPalette.MistyThornwood;
        var dressing = new SceneDressing(world, palette).Wilds(land, Seed, spacing: 7, pines: true, treeShare: 0.6f);
        // The mask gathers the places where the meadow may not grow. The cleared rectangle is the
        // keep, x -14 to 14 and z 62 to 76, with 1.5 to spare on each side, and has to follow if
        // the walls in BuildRuins move.
        var mask = ScatterMask.ForLayout(ThornwoodLayout.Layout)
            .Around(ThornwoodLayout.PondCentre, ThornwoodLayout.PondRadius * 1.2f)
            .Around(ThornwoodLayout.CircleCentre, ThornwoodLayout.CircleRadius + 1.5f)
            .Clear(new Vector3(-15.5f, 0, 60.5f), new Vector3(15.5f, 0, 77.5f));
        foreach (var (at, length, yaw) in TrailLegs)
        {
            // Half the leg as a vector, so the lane runs from end to end: the first leg, centred
            // at z = 4 and 16 long, gives z -4 to 12.
            var along = new Vector3(MathF.Sin(yaw * MathF.PI / 180), 0, MathF.Cos(yaw * MathF.PI / 180)) * (length / 2);
            mask.Lane(at - along, at + along, 3);
        }
        foreach (var p in Pines) mask.Around(new Vector3(p.X, 0, p.Y), 1.6f);
        foreach (var (x, z) in FallenBlocks) mask.Around(new Vector3(x, 0, z), 1.6f);
        foreach (var (x, z) in Columns) mask.Around(new Vector3(x, 0, z), 1.6f);
        // Needs the finished mask, so every exclusion is added above. The 1.5 inset keeps plants
        // clear of the cliffs, which are 2 thick and reach 1 inside the border.
        dressing.Meadow(new Vector3(-w + 1.5f, 0, s + 1.5f), new Vector3(w - 1.5f, 0, n - 1.5f), mask, Seed, spacing: 2.4f, density: 0.65f, flowers: 0.12f, shrubs: 0.2f);
        for (int i = 0; i < Columns.Length; i++)
            dressing.Place("Fallen Column", Stones.BrokenColumn(i), new Vector3(Columns[i].X, 0, Columns[i].Z), i * 47, RuinStone, new Vector3(0.9f, 2, 0.9f));
        // A standing arch over the keep's east gap: its legs block, the opening stays walkable.
        dressing.Place("Keep Arch", Stones.Arch(3, broken: false), new Vector3(5, 0, 62), 0, RuinStone);
        // Leg centres lie 1.85 either side of the arch's x = 5. At 0.7 wide they leave 3.5 to 6.5
        // open, the arch's span of 3, and their outer parts overlap the wall ends at 3 and 7.
        foreach (float x in (ReadOnlySpan<float>)[3.15f, 6.85f]) SceneBlocks.Block(world, "Keep Arch Leg", new Vector3(x, 0, 62), new Vector3(0.7f, 3, 0.8f));
        dressing.Place("Broken Arch", Stones.Arch(3.5f, broken: true), new Vector3(25, 0, 41), 70, RuinStone, new Vector3(1, 3, 1));
    }

    static void BuildPond(World world)
    {
        var c = ThornwoodLayout.PondCentre;
        float r = ThornwoodLayout.PondRadius;
        // The blocking square is 7.5 wide under water 10 across, so the hero can step a little way
        // into the shallows.
        var pond = SceneBlocks.Block(world, "Pond", c, new Vector3(r * 1.5f, 1, r * 1.5f));
        SceneBlocks.Prop(world, "Shore", pond.Transform, Primitives.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(r * 2.2f, 0.03f, r * 2.2f), new Color(0.35f, 0.33f, 0.25f));
        // Set slightly higher than the shore disc, which would otherwise cover it; the shore is
        // wider and shows as a rim.
        SceneBlocks.Prop(world, "Water", pond.Transform, Primitives.Cylinder, new Vector3(0, 0.06f, 0), new Vector3(r * 2, 0.03f, r * 2), PondWater, new Color(0.02f, 0.08f, 0.1f));
        for (int i = 0; i < 5; i++)
        {
            // Steps of 1.3 radians bring the fifth reed to 5.2, short of a full turn, so no two
            // reeds share a spot.
            float a = i * 1.3f;
            SceneBlocks.Prop(world, "Reed", pond.Transform, Primitives.Box, new Vector3(MathF.Sin(a) * r * 0.9f, 0.5f, MathF.Cos(a) * r * 0.9f), new Vector3(0.1f, 1, 0.1f), new Color(0.4f, 0.5f, 0.25f));
        }
    }

    static void BuildStoneCircle(World world)
    {
        var c = ThornwoodLayout.CircleCentre;
        // Inside this method the name means the count, not the mesh class that BuildDressing uses.
        // Number 0 is skipped, so eight stones stand.
        const int Stones = 9;
        for (int i = 0; i < Stones; i++)
        {
            // A gap to the south lets the trail in.
            if (i == 0) continue;
            float a = i * MathF.Tau / Stones;
            // The added half turn starts the count in the south, at z = 30. Stone 1 is 40 degrees
            // on, at about (-5.1, 31.9).
            var at = c + new Vector3(MathF.Sin(a + MathF.PI), 0, MathF.Cos(a + MathF.PI)) * ThornwoodLayout.CircleRadius;
            SceneBlocks.Wall(world, $"Standing Stone {i}", at, new Vector3(1.2f, 3 + i % 3 * 0.6f, 0.7f), RuinStone, a * 180 / MathF.PI);
        }
        SceneProps.Pad(world, "Altar Ring", c, 1.6f, new Color(0.45f, 0.5f, 0.45f), new Color(0.08f, 0.2f, 0.12f));
    }

    static void BuildRuins(World world)
    {
        // The keep's broken walls: pieces of uneven height with gaps where they fell.
        (float FromX, float ToX, float Z, float Height)[] acrossX = [(-14, -6, 62, 3), (-2, 3, 62, 1.4f), (7, 14, 62, 2.5f), (-14, -9, 76, 4), (-4, 9, 76, 3.2f)];
        // The openings are simply what the ranges leave out: along z = 62 the gaps run from x -6
        // to -2 and from 3 to 7, and the second is where the Keep Arch stands.
        foreach (var (fromX, toX, z, h) in acrossX) SceneBlocks.WallAlongX(world, "Ruin Wall", fromX, toX, z, RuinStone, h, 1.2f);
        (float X, float FromZ, float ToZ, float Height)[] alongZ = [(-14, 62, 68, 2.8f), (-14, 71, 76, 3.6f), (14, 62, 66, 2), (14, 70, 76, 3)];
        // The side walls leave ways in at z 68 to 71 in the west and 66 to 70 in the east.
        foreach (var (x, fromZ, toZ, h) in alongZ) SceneBlocks.WallAlongZ(world, "Ruin Wall", x, fromZ, toZ, RuinStone, h, 1.2f);
        foreach (var (x, z) in FallenBlocks)
            SceneBlocks.Wall(world, "Fallen Block", new Vector3(x, 0, z), new Vector3(1.6f, 0.8f, 1.1f), Color.Lerp(RuinStone, Color.Black, 0.2f), x * 11);
        // The torches flank the middle of the keep, close to where the layout puts the guardian at
        // (0, 69).
        foreach (var (x, z) in new[] { (-3f, 70f), (3f, 70f) }) SceneProps.Torch(world, "Ruin Torch", new Vector3(x, 0, z), 2.2f);
    }
}
