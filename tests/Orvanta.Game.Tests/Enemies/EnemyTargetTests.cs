/*
 * Tests how an enemy hands out the points a player can aim at, and how it announces itself for
 * lock-on. Target adds the wanted number of points to a rig enemy before the first tick; the
 * request tests then ask directly, and the registry test ticks so that set-up runs. When no usable
 * point exists, the enemy's own transform is the answer.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Game.Contracts;
using Orvanta.Game.Enemies;

namespace Orvanta.Game.Tests.Enemies;

public class EnemyTargetTests
{
    /// <summary>
    /// Records each registration in a list, so joining twice would be noticed.
    /// </summary>
    sealed class Registry : Component, IEnemyRegistry
    {
        public readonly List<ILockableEnemy> Added = new();
        protected override void OnCreated() => World.Instances.Register<IEnemyRegistry>(this, DuplicateRule.TakeOver);
        public void Add(ILockableEnemy enemy) => Added.Add(enemy);
    }

    static EnemyTarget Target(TestEngine t, int points)
    {
        var enemy = EnemyRig.Enemy(t, Vector3.Zero);
        var aim = enemy.GetComponent<EnemyTarget>()!;
        // Points are named by position, "Point0" onwards, and the tests compare those names.
        for (int i = 0; i < points; i++) aim.targets.Add(t.Engine.World.CreateObject("Point" + i, enemy.Transform).Transform);
        return aim;
    }

    [Fact]
    public void Forward_wraps_round_and_backward_stops_at_the_first_point()
    {
        using var t = new TestEngine();
        var aim = Target(t, 3);
        string Next(bool backward) => aim.GetTarget(backward).GameObject.Name;

        // The index moves before the point is returned, so the first request gives Point1 and the
        // third wraps to Point0.
        Assert.Equal(["Point1", "Point2", "Point0", "Point1"], [Next(false), Next(false), Next(false), Next(false)]);
        // Carries on from Point1: one step back reaches Point0, and further steps stay there.
        Assert.Equal(["Point0", "Point0", "Point0"], [Next(true), Next(true), Next(true)]);
    }

    [Fact]
    public void Without_aim_points_every_request_gives_the_enemy_itself()
    {
        using var t = new TestEngine();
        var aim = Target(t, 0);
        // Position 0 is listed for the head but there are no points, so even the first position is
        // out of range.
        aim.headIndex.Add(0);
        Assert.All([aim.GetTarget(false), aim.GetTarget(true), aim.GetHeadTarget(), aim.GetLegsTarget()], p => Assert.Same(aim.Transform, p));
    }

    [Fact]
    public void A_part_picks_among_its_own_points_and_a_bad_position_falls_back_to_the_enemy()
    {
        using var t = new TestEngine();
        var aim = Target(t, 4);
        aim.headIndex.Add(3);
        aim.legsIndex.AddRange([1, 2]);
        // Only positions 0 to 3 exist, so 9 must lead to the fallback.
        aim.handsIndex.Add(9);

        Assert.Same(aim.targets[3], aim.GetHeadTarget());
        // Repeated because the pick may vary between calls; each result has to be point 1 or 2.
        for (int i = 0; i < 20; i++) Assert.Contains(aim.GetLegsTarget(), new[] { aim.targets[1], aim.targets[2] });
        Assert.Same(aim.Transform, aim.GetHandsTarget());
        // No positions were listed for the body, which gives the same fallback as a bad one.
        Assert.Same(aim.Transform, aim.GetBodyTarget());
    }

    [Fact]
    public void At_set_up_the_enemy_joins_the_registry_once_with_its_bones_appended()
    {
        using var t = new TestEngine();
        // The registry must exist before the tick in which the enemy looks for it.
        var registry = EnemyRig.Service<Registry>(t);
        var aim = Target(t, 1);
        // A bone is given by object name; "Sword" is found because the rig has a child of that
        // name.
        aim.h_bones.Add("Sword");
        var enemy = aim.GetComponent<EnemyStates>()!;
        enemy.enemyName = "Boss";
        enemy.currentLevel = 3;
        t.Tick();

        var locked = Assert.Single(registry.Added);
        Assert.Same(aim, locked);
        Assert.Equal(["Point0", "Sword"], aim.targets.Select(p => p.GameObject.Name));
        // The 10 is the sight that the rig gives the AIHandler.
        Assert.Equal(("Boss", 3, 10f), (locked.EnemyName, locked.CurrentLevel, locked.Sight!.Value));
        Assert.False(locked.IsDead);
        enemy.DoDamage(10000);
        // The same registered object now reports death, so its state is read live and not copied
        // at registration.
        Assert.True(locked.IsDead);
    }
}
