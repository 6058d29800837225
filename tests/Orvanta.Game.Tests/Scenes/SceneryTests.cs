/*
 * Checks how the scenes look once built: the shape of the land, props merged into few draws, and
 * quest givers with human models. Enter loads a scene and runs a few frames, after which the tests
 * find objects by name or component type and inspect their meshes and renderers. Object names such
 * as Terrain, Dressing, Wildland and the word batch are what these checks hang on, so renaming one
 * in a scene breaks them. The crypt is tested apart because it has a roof and no terrain.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Rendering.Meshes;
using Orvanta.Game.Quests;
using Orvanta.Game.Scenes.Arena;
using Orvanta.Game.Scenes.Crypt;
using Orvanta.Game.Scenes.Thornwood;
using Orvanta.Game.Scenes.Town;
using Orvanta.Game.Scenes.Tutorial;

namespace Orvanta.Game.Tests.Scenes;

/// <summary>The land, the dressing and the people of the play scenes as they are built.</summary>
public sealed class SceneryTests
{
    // Scene and the play area's corners (x, z).
    public static TheoryData<string, float, float, float, float> OutdoorScenes => new()
    {
        { ArenaScene.Name, -20, -15, 20, 105 },
        { TownScene.Name, -30, -30, 30, 30 },
        { TutorialScene.Name, -15, -30, 15, 40 },
        { ThornwoodScene.Name, -35, -10, 35, 80 },
    };

    /// <summary>
    /// The same scenes as in OutdoorScenes without the corners; a new outdoor scene has to be added
    /// to both.
    /// </summary>
    public static TheoryData<string> OutdoorSceneNames => [ArenaScene.Name, TownScene.Name, TutorialScene.Name, ThornwoodScene.Name];

    static World Enter(TestEngine t, string scene)
    {
        GameSetup.Register(t.Engine);
        t.Engine.Scenes.LoadSceneNow(scene);
        t.Tick(5);
        return t.Engine.World;
    }

    [Theory]
    [MemberData(nameof(OutdoorScenes))]
    public void The_land_lies_flat_at_the_floor_where_heroes_walk_and_rises_into_hills_beyond(string scene, float minX, float minZ, float maxX, float maxZ)
    {
        using var t = new TestEngine();
        var world = Enter(t, scene);
        var land = world.Find("Terrain")!.GetComponent<MeshRenderer>()!.Mesh;
        var toWorld = world.Find("Terrain")!.Transform.LocalToWorld;
        float highest = float.MinValue;
        for (int i = 0; i < land.Positions.Count; i++)
        {
            // The top surface only: the slab's sides and bottom face away from the sky.
            if (land.Normals[i].Y < 0.1f) continue;
            // Mesh vertices are in the terrain's own space, while the corners and heights compared
            // below are in world space.
            var p = Vector3.Transform(land.Positions[i], toWorld);
            // Inside the play area the land must lie at or just below height 0, where heroes walk.
            // The comparisons are strict, so a vertex exactly on the border counts as outside and
            // only feeds the highest point.
            if (p.X > minX && p.X < maxX && p.Z > minZ && p.Z < maxZ)
                Assert.True(p.Y is <= 0 and > -0.05f, $"the land at {p} is not just under the floor");
            else highest = MathF.Max(highest, p.Y);
        }
        Assert.True(highest > 8, $"the hills outside reach only {highest}");

        var hero = ArenaRun.Hero(t);
        Assert.InRange(hero.Transform.Position.Y, -0.05f, 0.05f);
    }

    [Theory]
    [MemberData(nameof(OutdoorSceneNames))]
    public void Hundreds_of_scattered_props_merge_into_a_few_draws(string scene)
    {
        using var t = new TestEngine();
        var world = Enter(t, scene);
        // The arena's dressing root has a name of its own; the other outdoor scenes share one.
        var dressing = world.Find(scene == ArenaScene.Name ? "Arena Dressing" : "Dressing")!;
        var props = new List<MeshRenderer>();
        dressing.GetComponentsInChildren(props);
        // The land beyond the play area is dressed by a few large meshes, so it is judged by
        // triangle count, while the props inside are judged by their number.
        var wildland = props.Where(r => r.GameObject.Name.StartsWith("Wildland", StringComparison.Ordinal)).ToList();
        var placed = props.Except(wildland).ToList();
        Assert.True(placed.Count > 80, $"only {placed.Count} props were scattered inside");
        Assert.InRange(wildland.Count, 1, 4);
        Assert.True(wildland.Sum(r => r.Mesh.TriangleCount) > 50_000, "the hills are bare");
        // Only see-through pieces (torch halos) keep a draw of their own.
        Assert.All(placed.Where(r => r.Color.A > 0.99f), r => Assert.False(r.Enabled, $"{r.GameObject.Name} is drawn on its own"));
        // Batches are counted over the whole world and not only under the dressing. An object with
        // this word in its name must carry a MeshRenderer, or the lookup throws.
        int batches = world.Objects.Count(o => o.Name.Contains(" batch ", StringComparison.Ordinal) && o.GetComponent<MeshRenderer>()!.Enabled);
        Assert.InRange(batches, 1, 40);
    }

    [Theory]
    [InlineData(TownScene.Name, 3)]
    [InlineData(TutorialScene.Name, 1)]
    [InlineData(ArenaScene.Name, 1)]
    public void Quest_givers_are_people_standing_on_the_ground_not_capsules(string scene, int givers)
    {
        using var t = new TestEngine();
        var world = Enter(t, scene);
        // The quest component sits on a child of the person, so the parent is taken to reach the
        // model.
        var found = world.ComponentsOfExactType(typeof(QuestObject)).Select(q => ((QuestObject)q).Transform.Parent!.GameObject).ToList();
        Assert.Equal(givers, found.Count);
        foreach (var giver in found)
        {
            var renderers = new List<MeshRenderer>();
            giver.GetComponentsInChildren(renderers);
            // Exactly one renderer is allowed, so a person has to be a single mesh and not a set
            // of separate parts.
            var model = Assert.Single(renderers);
            // Compares references: the model must not be the shared capsule primitive.
            Assert.NotSame(Primitives.Capsule, model.Mesh);
            Assert.True(model.Mesh.TriangleCount > 1000, $"{giver.Name} is a rough shape of {model.Mesh.TriangleCount} triangles");
            // The bounds are in the mesh's own space: the feet must be close to 0 and the top of
            // the head between 1.8 and 2.4, which gives a person's height.
            Assert.InRange(model.Mesh.BoundsMin.Y, -0.1f, 0.02f);
            Assert.InRange(model.Mesh.BoundsMax.Y, 1.8f, 2.4f);
        }
    }

    [Fact]
    public void The_crypt_is_dressed_under_its_roof_without_open_land()
    {
        using var t = new TestEngine();
        var world = Enter(t, CryptScene.Name);
        Assert.Null(world.Find("Terrain"));
        var props = new List<MeshRenderer>();
        world.Find("Dressing")!.GetComponentsInChildren(props);
        Assert.NotEmpty(props);
        // Outdoors see-through pieces may keep their own draw; here every prop's renderer must be
        // off.
        Assert.All(props, r => Assert.False(r.Enabled, $"{r.GameObject.Name} is drawn on its own"));
    }
}
