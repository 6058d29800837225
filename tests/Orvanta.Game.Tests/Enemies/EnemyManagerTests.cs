/*
 * Checks how EnemyManager registers enemies and picks the nearest one for a lock. AimPointEnemy
 * stands in for real enemies and counts how often it is asked for an aim point. The Enemy helper
 * creates one on the x axis and registers it at once, so the order of calls is the order in the
 * registry, which decides ties.
 */
using System.Numerics;
using Orvanta.Game.Contracts;
using Orvanta.Game.Enemies;

namespace Orvanta.Game.Tests.Enemies;

public sealed class EnemyManagerTests : IDisposable
{
    readonly TestEngine t = new();
    readonly EnemyManager manager;

    public EnemyManagerTests() => manager = EnemyManager.Create(t.Engine.World);

    public void Dispose() => t.Dispose();

    AimPointEnemy Enemy(float x, params Vector3[] aims)
    {
        var enemy = new AimPointEnemy(t.Engine.World, new Vector3(x, 0, 0), aims);
        manager.Add(enemy);
        return enemy;
    }

    [Fact]
    public void It_is_the_scenes_finder_and_registry_and_keeps_each_enemy_once()
    {
        var instances = t.Engine.World.Instances;
        Assert.Same(manager, instances.Get<IEnemyFinder>());
        Assert.Same(manager, instances.Get<IEnemyRegistry>());
        Assert.Same(manager, instances.Get<EnemyManager>());
        var enemy = Enemy(1);
        manager.Add(enemy);
        Assert.Same(enemy, Assert.Single(manager.Enemies));
        // A second manager in the same world starts empty, so the list belongs to the manager and
        // not to the world.
        Assert.Null(EnemyManager.Create(t.Engine.World).GetEnemy(Vector3.Zero));
    }

    [Fact]
    public void The_nearest_living_enemy_wins_and_a_tie_keeps_the_earlier()
    {
        // The dead enemy is the closest of all, so it would win if it were considered; its step
        // count of 0 shows it wasn't even asked for a point.
        var dead = Enemy(0.5f);
        dead.IsDead = true;
        var first = Enemy(2);
        Enemy(-2);    // as near as the one before
        Enemy(3);
        Assert.Same(first, manager.GetEnemy(Vector3.Zero));
        Assert.Equal(0, dead.Steps);

        first.IsDead = true;
        Assert.Equal(-2, manager.GetEnemy(Vector3.Zero)!.Transform.Position.X);
    }

    [Fact]
    public void Distance_is_measured_to_each_enemys_next_aim_point_which_every_search_steps()
    {
        // The far enemy's second point reaches back past the near one.
        var near = Enemy(2, Vector3.Zero, Vector3.Zero);
        // The first search moves both to index 1: the near one is at 2 and the far one at 5 - 4 =
        // 1, so the far one wins. The second wraps both to index 0, where 2 beats 5.
        var far = Enemy(5, Vector3.Zero, new Vector3(-4, 0, 0));
        Assert.Same(far, manager.GetEnemy(Vector3.Zero));
        Assert.Equal((1, 1), (near.Index, far.Index));
        // The next search steps both on again: the far one is back at its own place.
        Assert.Same(near, manager.GetEnemy(Vector3.Zero));
        Assert.Equal((0, 0), (near.Index, far.Index));
    }

    [Fact]
    public void An_enemy_without_aim_points_is_measured_at_itself_and_one_whose_object_is_gone_is_skipped()
    {
        var gone = Enemy(1);
        var bare = Enemy(4);
        // At distance 1 the destroyed enemy would beat the one at 4. The bare one returns null for
        // its aim point, so its own position is used.
        t.Engine.World.Destroy(gone.Transform.GameObject);
        Assert.Same(bare, manager.GetEnemy(Vector3.Zero));
        Assert.Equal(0, gone.Steps);
    }
}
