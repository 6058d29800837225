/*
 * Loads the enemy files in the content folder and checks them against their animator controllers,
 * the models built from them and what the roster as a whole must offer. Load parses one file with
 * the shared item table, and Build puts the kind's model on a new object in a fresh test engine.
 * Build hands that engine to its caller, who has to dispose it after the last use of the model.
 * Theories run once per file, while the roster, silhouette and controller tests read all files
 * together.
 */
using System.Numerics;
using Orvanta.Engine.Animation;
using Orvanta.Engine.Animation.Models;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Game.Content;
using Orvanta.Game.Content.Enemies;
using Orvanta.Game.Items;
using Orvanta.Game.Player.Actions;

namespace Orvanta.Game.Tests.Content;

/// <summary>Walks every enemy kind shipped in content/ with its controller and model.</summary>
public class EnemyContentTests
{
    /// <summary>
    /// Kinds name their reward items by id, so loading one needs the item table. It is loaded once
    /// for the whole class.
    /// </summary>
    static readonly ItemDataBase Items = ItemDataBaseLoader.Load(ContentPaths.Items);

    public static TheoryData<string> EnemyFiles()
    {
        var data = new TheoryData<string>();
        // Sorted ordinally, so the cases come in the same order whatever order the file system
        // lists the files in.
        foreach (var f in Directory.GetFiles(ContentPaths.Enemies, "*.json").Order(StringComparer.Ordinal)) data.Add(Path.GetFileName(f));
        return data;
    }

    static EnemyKind Load(string file) => EnemyKindLoader.Load(Path.Combine(ContentPaths.Enemies, file), Items);

    static (TestEngine Engine, GameObject Enemy, EnemyModel Model) Build(EnemyKind kind)
    {
        var t = new TestEngine();
        GameSetup.Register(t.Engine);
        var enemy = t.Engine.World.CreateObject(kind.enemyName);
        return (t, enemy, kind.BuildModel(t.Engine.World, enemy));
    }

    [Theory]
    [MemberData(nameof(EnemyFiles))]
    public void A_kind_fits_its_controller_and_builds_its_objects(string file)
    {
        var kind = Load(file);
        var (t, enemy, model) = Build(kind);
        using var _ = t;

        // The animator's place depends on root motion: on the enemy object itself when the kind
        // always uses it, otherwise on the model object.
        Assert.Same(kind.isAlwaysRootMotion ? enemy : model.Model, model.Animator.GameObject);
        Assert.Equal(kind.isAlwaysRootMotion, model.Animator.ApplyRootMotion);
        Assert.Equal(kind.targets.Select(p => p.name), model.AimPoints.Select(p => p.GameObject.Name));
        Assert.Equal(kind.weapons.Count, model.Weapons.Count);
        // Weapon volumes have to start inactive, or they would be live before any attack opens
        // them.
        Assert.All(model.Weapons, w => Assert.All(w.Volumes, v => Assert.False(v.ActiveSelf)));
        Assert.Equal(kind.ai_particles.Count, model.ParticleLaunchers.Count);
        Assert.Equal(kind.sounds, model.Sounds.Select(s => s.Clip!.Name));
        // A kind without flight counts as having 0 waypoints, so its model must have none either.
        Assert.Equal(kind.flight?.waypoints.Count ?? 0, model.Waypoints.Count);
        for (int i = 0; i < model.Waypoints.Count; i++)
            Assert.True(Vector3.Distance(kind.flight!.waypoints[i].position, model.Waypoints[i].Position) < 1e-4f, $"{file}: waypoint {i}");
        // The first waypoint is left out of the parent check; the later ones must sit directly
        // under the flight path's object.
        if (model.FlightPath is { } path) Assert.All(model.Waypoints.Skip(1), w => Assert.Same(path.Transform, w.Parent));
    }

    [Theory]
    [MemberData(nameof(EnemyFiles))]
    public void Every_state_reads_as_its_own_pose(string file)
    {
        var kind = Load(file);
        var (t, _, model) = Build(kind);
        using var __ = t;
        var controller = model.Animator.Controller!;
        var locomotion = controller.Layers[0].DefaultState!;
        // The base layer's default state at time 0 serves as the standing pose that the action
        // states are measured against.
        var idle = model.Procedural.Poses.Resolve(locomotion)!.Evaluate(0, model.Animator);
        var actions = controller.Layers[EnemyKind.ActionLayer];
        // The names come from the kind's own attacks and from FixedStates, which does not vary
        // with the kind.
        foreach (var name in kind.ai_attacks.Select(a => a.targetAnim).Concat(EnemyKind.FixedStates))
        {
            var clip = model.Procedural.Poses.Resolve(actions.FindState(name)!);
            Assert.True(clip is not null, $"{file}: state '{name}' shows nothing");
            // A readable wind-up: the attack's pose is far from standing well before its strike.
            float most = 0;
            // Samples the clip from 0.2 to about 0.8 in steps of 0.05 and keeps the largest
            // difference, so a state passes if it is more than 30 degrees from standing at any one
            // sample.
            for (float time = 0.2f; time <= 0.8f; time += 0.05f) most = MathF.Max(most, Pose.Difference(idle, clip.Evaluate(time, model.Animator)));
            Assert.True(most > 30, $"{file}: state '{name}' moves at most {most} degrees from standing");
        }
        // Unlike the states above, this one must resolve to no pose at all.
        Assert.Null(model.Procedural.Poses.Resolve(actions.FindState("Empty Override")!));
    }

    [Fact]
    public void The_roster_has_each_role()
    {
        var kinds = Directory.GetFiles(ContentPaths.Enemies, "*.json").Select(f => EnemyKindLoader.Load(f, Items)).ToList();
        Assert.True(kinds.Count >= 6);
        Assert.Equal(kinds.Count, kinds.Select(k => k.enemyName).Distinct().Count());
        Assert.Contains(kinds, k => k.enemyName == "Corrupted Knight" && !k.isBoss && k.weapons.Count > 0);

        // Single with a condition returns its match, so this line both demands exactly one boss
        // and picks it for the checks below.
        var boss = Assert.Single(kinds, k => k.isBoss);
        Assert.True(boss.ai_attacks.Count >= 3);
        Assert.All(boss.PartIndexLists(), l => Assert.NotEmpty(l.List));
        Assert.True(boss.usingBodyTgt);

        // The kind with the lowest maxHealth must also have the highest agent speed. Each file has
        // to state maxHealth, as it is looked up without a default.
        var swarmer = kinds.MinBy(k => k.stats["maxHealth"])!;
        Assert.Equal(swarmer, kinds.MaxBy(k => k.agent.speed));

        var flyer = Assert.Single(kinds, k => k.flight is not null);
        Assert.True(flyer.canFly);
        Assert.NotNull(flyer.headLook);
        Assert.Equal(EnemyFlight.FlyingState, flyer.headLook!.stateLook);

        // A ranged kind: it has a damaging launcher that homes or is a turret, carries at most one
        // weapon and is not the boss.
        Assert.Contains(kinds, k => k.ai_particles.Any(p => p.dealsDamage && (p.isHomming || p.isTurret)) && k.weapons.Count <= 1 && !k.isBoss);
        // A heavy: a camera shake and an area weapon beside its melee one.
        Assert.Contains(kinds, k => !k.isBoss && k.camShake is not null && k.weapons.Any(w => w.colliders.Any(c => c.radius >= 2)));
        Assert.All(kinds, k => Assert.NotEmpty(k.rewardsKill));
    }

    [Fact]
    public void The_silhouettes_differ()
    {
        var sizes = new List<(string Name, Vector3 Size)>();
        foreach (var file in Directory.GetFiles(ContentPaths.Enemies, "*.json").Select(Path.GetFileName).Order(StringComparer.Ordinal))
        {
            var (t, _, model) = Build(Load(file!));
            using var __ = t;
            t.Tick();
            sizes.Add((file!, Extent(model.Model)));
        }
        // Any two kinds differ by a fifth in height, width or depth of their standing model.
        for (int i = 0; i < sizes.Count; i++)
            for (int j = i + 1; j < sizes.Count; j++)
            {
                var (a, b) = (sizes[i].Size, sizes[j].Size);
                // One differing axis is enough, so the largest of the three ratios counts. Heights
                // of 1.8 and 2.25 give 1.25 and pass, even with equal width and depth.
                float ratio = MathF.Max(MathF.Max(Ratio(a.X, b.X), Ratio(a.Y, b.Y)), Ratio(a.Z, b.Z));
                Assert.True(ratio > 1.2f, $"{sizes[i].Name} ({a}) and {sizes[j].Name} ({b}) stand alike");
            }
    }

    [Fact]
    public void Every_enemy_controller_loads_with_the_game_behaviours()
    {
        // The game's behaviours have to be registered before a controller is loaded, as its states
        // name them by type.
        var registry = new StateBehaviourRegistry();
        PlayerBehaviours.Register(registry);
        var kinds = Directory.GetFiles(ContentPaths.Enemies, "*.json").Select(f => EnemyKindLoader.Load(f, Items)).ToList();
        // The names are compared as sorted lists and not as sets, so two kinds that share one
        // controller would fail too.
        var files = Directory.GetFiles(Path.Combine(ContentPaths.Root, "animators"), "enemy-*.json").Select(Path.GetFileNameWithoutExtension).ToList();
        // No enemy controller is left without a kind.
        Assert.Equal(files.Order(), kinds.Select(k => k.animator).Order());
        foreach (var k in kinds) EnemyKindLoader.CheckController(k, AnimatorControllerLoader.Load(ContentPaths.Animator(k.animator), registry));
    }

    /// <summary>
    /// Divides the larger by the smaller, so the order of the pair does not matter: 2 and 3 give
    /// 1.5 either way. The floor of 1e-3 avoids a division by zero on an axis without extent.
    /// </summary>
    static float Ratio(float a, float b) => MathF.Max(a, b) / MathF.Max(MathF.Min(a, b), 1e-3f);

    // The world-space box around the visible parts, each taken as its unit primitive scaled.
    static Vector3 Extent(GameObject root)
    {
        // The box starts inside out, so that the first corner sets both bounds.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers);
        foreach (var r in renderers)
        {
            var tr = r.Transform;
            for (int c = 0; c < 8; c++)
            {
                // The three low bits of c choose the side on X, Y and Z, so 0 to 7 visit each
                // corner once; c = 5 (binary 101) gives (0.5, -0.5, 0.5). Corners are moved to
                // world space before they are compared, so a part's rotation counts towards the
                // box.
                var corner = new Vector3((c & 1) == 0 ? -0.5f : 0.5f, (c & 2) == 0 ? -0.5f : 0.5f, (c & 4) == 0 ? -0.5f : 0.5f);
                var p = tr.TransformPoint(corner);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        return max - min;
    }
}
