/*
 * Covers a hero's death up to his revival, and the player registry that decides whether a revival
 * is allowed. The first test lets the arena's hazard kill the hero and follows the announcement,
 * the countdown page and the return to play. The others check that a destroyed hero leaves
 * PreyManager, and that the end of the death animation starts a countdown offline but not in a
 * room where everyone is dead.
 */
using System.Numerics;
using Orvanta.Game.Enemies;
using Orvanta.Game.Menus;
using Orvanta.Game.Multiplayer;
using Orvanta.Game.Scenes.Arena;
using Orvanta.Game.Tests.Player.Combat;

namespace Orvanta.Game.Tests.Scenes;

public class ArenaRespawnTests
{
    [Fact]
    public void A_hero_killed_by_the_hazard_is_announced_counts_down_and_comes_back_at_full_health()
    {
        using var t = new TestEngine();
        var hero = ArenaRun.Start(t, user: "Rana");
        var world = t.Engine.World;
        var config = world.Instances.Get<GameConfig>()!;
        var hub = world.Instances.Get<MenuManager>()!;
        var popups = world.Instances.Get<TextPopupManager>()!;
        Assert.Same(hero, Assert.Single(world.Instances.Get<PreyManager>()!.Players));

        // This spot lies on the hazard, which strikes repeatedly; the loop below allows 3600 ticks
        // for it to kill him.
        hero.Transform.Position = new Vector3(4, 0, 3);
        for (int i = 0; i < 60 * 60 && !hero.isDead; i++) t.Tick();
        Assert.True(hero.isDead, $"health stayed {hero.healthPoint}");
        // Off the pad, so the revived hero is not struck again at once.
        world.Destroy(((TestHazard)Assert.Single(world.ComponentsOfExactType(typeof(TestHazard)))).GameObject);
        t.Tick();
        Assert.Equal("Rana telah mati di tangan musuh", popups.CurrentText);
        Assert.True(popups.textAnimated!.GameObject.ActiveSelf);

        // The death animation's end starts the countdown and opens its page.
        for (int i = 0; i < 60 * 10 && !config.IsRespawnPending; i++) t.Tick();
        Assert.True(config.IsRespawnPending);
        t.Tick();
        Assert.Same(hub.cooldownRespawn, hub.currentMenu);
        var countdown = hub.playerView.cooldownRespawnTxt!;
        // The countdown starts at 20 and has run for a tick or so, hence the narrow range just
        // below 20.
        Assert.InRange(float.Parse(countdown.Text, System.Globalization.CultureInfo.InvariantCulture), 19.8f, 20f);

        // Brings the countdown to about 20 - 19.5 = 0.5, where the hero must still be dead; the
        // further second below carries it past zero.
        t.TickSeconds(19.5f);
        Assert.True(hero.isDead);
        Assert.InRange(float.Parse(countdown.Text, System.Globalization.CultureInfo.InvariantCulture), 0f, 0.5f);

        t.TickSeconds(1);
        Assert.False(hero.isDead);
        Assert.Equal(hero.maxHealthPoint, hero.healthPoint);
        Assert.Same(hub.controllerMenu, hub.currentMenu);
        Assert.False(config.IsRespawnPending);
    }

    [Fact]
    public void A_destroyed_hero_leaves_the_player_registry()
    {
        using var t = new TestEngine();
        ArenaRun.Start(t);
        var world = t.Engine.World;
        var prey = world.Instances.Get<PreyManager>()!;
        var hero = Assert.Single(prey.Players);
        world.Destroy(hero.GameObject);
        t.Tick();
        Assert.Empty(prey.Players);
        // An empty registry counts as everyone being dead.
        Assert.True(prey.IsAllPlayerDead);
    }

    [Theory]
    // offline  ->  countdown started when the registry's only player is dead
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_lone_hero_offline_respawns_but_a_room_where_everyone_is_dead_does_not(bool offline, bool started)
    {
        using var t = new TestEngine();
        var config = t.CreateConfig();
        config.isOffline = offline;
        config.allowRespawn = true;
        // Created before the hero, whose animation hook must hold this registry as its party, as
        // the assertion below confirms.
        t.Engine.World.CreateObject("Players").AddComponent<PreyManager>();
        var hero = CombatRig.Hero(t);
        Assert.Same(t.Engine.World.Instances.Get<PreyManager>(), hero.AnimHook!.party);
        hero.healthPoint = 0;
        // Called directly in place of the death animation reaching its end, so no frames need to
        // run.
        hero.AnimHook.OpenMenuLooser();
        Assert.Equal(started, config.IsRespawnPending);
        // allowRespawn was set to true in both cases, so the false expected for the room shows
        // that the call withdrew the permission.
        Assert.Equal(started, config.allowRespawn);
    }
}
