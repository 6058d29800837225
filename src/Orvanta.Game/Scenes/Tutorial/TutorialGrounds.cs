/*
 * Fills a World with the tutorial's scenery, taking bounds, step places and dummy positions from
 * TutorialLayout. Build works outwards to inwards: ground, hills and palisade, then the lane with
 * its step markers, dummies, trainer's pad and portal arch. BuildDressing then plants the hills
 * returned by the terrain step and scatters the meadow around what already stands. Texturing by
 * object name and the navigation bake come last because they depend on the finished objects.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Rendering.Meshes;
using Orvanta.Engine.Rendering.Meshes.Scenery;
using Orvanta.Game.Scenes.Common;

namespace Orvanta.Game.Scenes.Tutorial;

/// <summary>
/// The training ground: a meadow inside a wooden palisade, a sand lane with a numbered ring at each
/// step, straw training dummies, banners and hay, the trainer's pad and the portal arch. Navigation
/// is baked over the whole ground.
/// </summary>
public static class TutorialGrounds
{
    /// <summary>
    /// Shared by the hills, the woods and the meadow, so a new value rearranges all three.
    /// </summary>
    const int Seed = 3;
    static readonly Color Sand = new(0.78f, 0.7f, 0.52f);
    static readonly Color Palisade = new(0.5f, 0.36f, 0.22f);
    static readonly Color RingColor = new(0.95f, 0.95f, 0.85f);
    /// <summary>
    /// Read twice in BuildDressing, once to place the banners and once to keep the meadow off them;
    /// the hay bales work the same way.
    /// </summary>
    static readonly (float X, float Z)[] Banners = [(-9, -20), (9, -20), (-9, 24), (9, 24)];
    static readonly (float X, float Z)[] HayBales = [(-11, -8), (11.5f, 3), (-11, 16)];

    public static void Build(World world)
    {
        float w = TutorialLayout.HalfWidth, s = TutorialLayout.South, n = TutorialLayout.North;
        // The ground is not centred on the origin: z −30 to 40 gives a centre of 5 and a length of
        // 70.
        SceneBlocks.Ground(world, "Meadow", new Vector3(0, 0, (s + n) / 2), w * 2, n - s);
        var land = SceneTerrain.Build(world, new Vector3(-w - 1.5f, 0, s - 1.5f), new Vector3(w + 1.5f, 0, n + 1.5f), Seed, SceneryPalette.BrightTraining, SurfaceTextures.Grass, hillHeight: 10);
        SceneBlocks.WallLine(world, "Palisade South", new(-w, 0, s), new(w, 0, s), 2.8f, Palisade);
        SceneBlocks.WallLine(world, "Palisade North", new(-w, 0, n), new(w, 0, n), 2.8f, Palisade);
        SceneBlocks.WallLine(world, "Palisade West", new(-w, 0, s), new(-w, 0, n), 2.8f, Palisade);
        SceneBlocks.WallLine(world, "Palisade East", new(w, 0, s), new(w, 0, n), 2.8f, Palisade);
        // Posts stand in pairs every 10 from z −25 to 35, seven on each side.
        for (float z = s + 5; z < n; z += 10)
            foreach (float x in (ReadOnlySpan<float>)[-w, w])
                SceneBlocks.Prop(world, "Palisade Spike", world.CreateObject("Post", new Vector3(x, 0, z), Quaternion.Identity).Transform,
                    Primitives.Cylinder, new Vector3(0, 1.8f, 0), new Vector3(0.7f, 1.8f, 0.7f), Color.Lerp(Palisade, Color.Black, 0.2f));

        // Runs from z −27 to 35, stopping just before the portal at 36.
        SceneBlocks.Strip(world, "Lane", new Vector3(0, 0, (s + n) / 2 - 1), 5, n - s - 8, Sand);
        var places = TutorialLayout.StepPlaces;
        for (int i = 0; i < places.Count; i++)
        {
            // The ring is two stacked pads: a sand one of 2.1 covers the middle of this 2.4 one,
            // leaving a pale band. It sits 0.01 higher so the surfaces don't flicker.
            SceneProps.Pad(world, $"Step Ring {i}", places[i], 2.4f, RingColor);
            SceneProps.Pad(world, $"Step Ring Inner {i}", places[i] + new Vector3(0, 0.01f, 0), 2.1f, Sand);
            // A numbered post: one notch per step.
            var post = SceneBlocks.Wall(world, $"Step Post {i}", places[i] + new Vector3(-3.5f, 0, 0), new Vector3(0.3f, 1.6f, 0.3f), Palisade);
            // Place 0 gets one notch and place 4 gets five, going down from 0.4 to −0.2. The
            // figures are relative to the post's size, so 0.55 puts a notch just proud of the face
            // at 0.5.
            for (int k = 0; k <= i; k++)
                SceneBlocks.Prop(world, "Notch", post.Transform, Primitives.Box, new Vector3(0, 0.4f - k * 0.15f, 0.55f), new Vector3(1.2f, 0.06f, 0.2f), Color.Yellow, new Color(0.4f, 0.35f, 0.05f));
        }
        for (int i = 0; i < TutorialLayout.Dummies.Length; i++) Dummy(world, $"Training Dummy {i + 1}", TutorialLayout.Dummies[i]);

        SceneProps.Pad(world, "Trainer Pad", TutorialLayout.TrainerSpot, 0.9f, new Color(0.95f, 0.8f, 0.3f), new Color(0.3f, 0.22f, 0.05f));
        foreach (var portal in TutorialLayout.Layout.Portals)
            SceneProps.PortalArch(world, portal.Name, portal.Position, portal.Yaw, new Color(0.6f, 0.58f, 0.52f), new Color(0.3f, 0.7f, 0.95f, 0.75f));
        var palette = SceneryPalette.BrightTraining;
        SceneProps.Tree(world, "Oak", new Vector3(-10, 0, 33), 1.3f, palette.Leaves, palette.Bark);
        SceneProps.Tree(world, "Oak", new Vector3(10.5f, 0, -26), 1.1f, palette.Leaves, palette.Bark);
        BuildDressing(world, land, palette);
        SceneSurfaces.Paint(world, SurfaceTextures.Wood, 2, "Palisade", "Post", "Step Post");
        SceneSurfaces.Paint(world, SurfaceTextures.Sand, 3, "Lane", "Step Ring Inner");
        // Runs after the dressing, so hay bales and piles are already standing when walkable
        // ground is worked out.
        SceneBlocks.BakeNavigation(world, new Vector3(-w, 0, s), new Vector3(w, 0, n));
    }

    // A straw dummy on a post, arms out: it blocks the way and stands still.
    static void Dummy(World world, string name, Vector3 at)
    {
        var dummy = SceneBlocks.Block(world, name, at, new Vector3(0.8f, 1.9f, 0.8f));
        // The half turn changes only the way the figure faces; the obstacle's footprint is square.
        dummy.Transform.LocalRotation = Rotations.Euler(0, 180, 0);
        MeshRenderer.AddTo(dummy, Goods.TrainingDummy(), Color.White);
    }

    // Banners along the lane; woods on the hills outside; inside, a meadow of grass and flowers
    // off the lane, and stores piled in the corners.
    static void BuildDressing(World world, Engine.Rendering.Meshes.Terrain.RollingLand land, SceneryPalette palette)
    {
        float w = TutorialLayout.HalfWidth, s = TutorialLayout.South, n = TutorialLayout.North;
        var dressing = new SceneDressing(world, palette).Wilds(land, Seed, treeShare: 0.5f);
        // The yaw comes from x, giving −77 or 80.5 degrees, so bales on opposite sides don't line
        // up.
        foreach (var (x, z) in HayBales) dressing.Place("Hay Bale", Goods.HayBale(), new Vector3(x, 0, z), x * 7, Color.White, new Vector3(2, 1.1f, 1.1f));
        var banner = Goods.Banner(palette.Cloth, palette.ClothTrim);
        // West banners turn 90 and east ones −90, so the two sides face opposite ways across the
        // lane.
        foreach (var (x, z) in Banners) dressing.Place("Banner", banner, new Vector3(x, 0, z), x < 0 ? 90 : -90, Color.White, new Vector3(0.25f, 3.5f, 0.25f));
        // The mask must be complete before Meadow reads it, so the dummies, posts, bales and
        // banners are added to it first.
        var mask = ScatterMask.ForLayout(TutorialLayout.Layout).Lane(new Vector3(0, 0, s), new Vector3(0, 0, n), 4.5f);
        foreach (var d in TutorialLayout.Dummies) mask.Around(d, 1.6f);
        // The −3.5 repeats the offset of the step posts in Build; change both together.
        foreach (var p in TutorialLayout.StepPlaces) mask.Around(p + new Vector3(-3.5f, 0, 0), 1);
        foreach (var (x, z) in HayBales) mask.Around(new Vector3(x, 0, z), 2);
        foreach (var (x, z) in Banners) mask.Around(new Vector3(x, 0, z), 1);
        dressing.Meadow(new Vector3(-w + 1.2f, 0, s + 1.2f), new Vector3(w - 1.2f, 0, n - 1.2f), mask, Seed, density: 0.7f, flowers: 0.35f);
        // Each pile's number is derived from its position, such as −90 for the first, so it stays
        // the same between runs.
        foreach (var at in new Vector3[] { new(-12.5f, 0, -27.5f), new(12.5f, 0, 37.5f), new(12.5f, 0, 12) }) dressing.Pile(at, (int)(at.X * 5 + at.Z));
    }
}
