/*
 * Checks how the registry of players decides that everyone is dead and which player an enemy
 * should hunt. Each test puts a PreyManager in a fresh engine and registers players through the
 * Player helper. Health, distance, the local flag and the order of registration are the inputs
 * that decide the answer.
 */
using System.Numerics;
using Orvanta.Game.Enemies;
using Orvanta.Game.Player;

namespace Orvanta.Game.Tests.Enemies;

public class PreyManagerTests
{
    /// <summary>
    /// Builds a hero with its health and local flag already set, then registers it. The order of
    /// calls to this helper is therefore the order of registration, which settles ties.
    /// </summary>
    static StateManager Player(TestEngine t, PreyManager prey, float health, Vector3 at, bool isLocal = true)
    {
        var hero = t.Engine.World.CreateObject("Hero", at, Quaternion.Identity).AddComponent<StateManager>();
        hero.healthPoint = health;
        hero.isLocal = isLocal;
        prey.Add(hero);
        return hero;
    }

    [Theory]
    // healths of the registered players -> all dead
    [InlineData(new float[0], true)]
    [InlineData(new[] { 0f }, true)]
    [InlineData(new[] { -5f, 0f }, true)]
    [InlineData(new[] { 0f, 1f }, false)]
    public void Everyone_is_dead_only_when_no_registered_player_has_health_left(float[] healths, bool allDead)
    {
        using var t = new TestEngine();
        var prey = t.Engine.World.CreateObject("Players").AddComponent<PreyManager>();
        foreach (var h in healths) Player(t, prey, h, Vector3.Zero);
        Assert.Equal(allDead, prey.IsAllPlayerDead);
    }

    [Fact]
    public void A_destroyed_player_reads_as_absent_and_registering_twice_keeps_one_entry()
    {
        using var t = new TestEngine();
        var prey = t.Engine.World.CreateObject("Players").AddComponent<PreyManager>();
        var living = Player(t, prey, 50, Vector3.Zero);
        prey.Add(living);
        Assert.Single(prey.Players);
        t.Engine.World.Destroy(living.GameObject);
        // The destroyed hero was never removed from the manager, so after this tick the manager
        // itself has to treat it as gone.
        t.Tick();
        Assert.True(prey.IsAllPlayerDead);
        Assert.Null(prey.GetEnemy(Vector3.Zero));
    }

    [Theory]
    [InlineData(true, "near local")]
    [InlineData(false, "nearest")]
    public void The_nearest_living_player_is_the_prey_and_offline_only_the_local_one(bool offline, string expected)
    {
        using var t = new TestEngine();
        var prey = t.Engine.World.CreateObject("Players").AddComponent<PreyManager>();
        prey.isOffline = offline;
        // The dead player is the closest of all at 0.5, so picking by distance alone would fail in
        // both cases.
        Player(t, prey, 0, new Vector3(0.5f, 0, 0)).GameObject.Name = "dead";
        Player(t, prey, 10, new Vector3(1, 0, 0), isLocal: false).GameObject.Name = "nearest";
        Player(t, prey, 10, new Vector3(2, 0, 0)).GameObject.Name = "near local";
        // Same distance as the one before: ties keep the earlier.
        Player(t, prey, 10, new Vector3(-2, 0, 0)).GameObject.Name = "tied local";
        // Online, "nearest" wins at distance 1. Offline it is skipped as not local, which leaves
        // two local players at distance 2, and the earlier one wins.
        Assert.Equal(expected, prey.GetEnemy(Vector3.Zero)!.GameObject.Name);
    }
}
