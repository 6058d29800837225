/*
 * Tests the countdown that brings a dead hero back after twenty seconds. The constructor builds
 * the menu hub and a hero, makes that hero the player's in the config, allows respawning, then
 * drops its health below zero and ticks once, so each test begins with a dead hero. Tests start
 * the countdown with RespawnChara, move time on with TickSeconds, and read the remaining time, the
 * pending flag and the texts collected in shown.
 */
using Orvanta.Game.Menus;
using Orvanta.Game.Multiplayer;
using Orvanta.Game.Player;

namespace Orvanta.Game.Tests.Multiplayer;

public sealed class RespawnTests : IDisposable
{
    readonly TestEngine t = new();
    readonly GameConfig config;
    readonly StateManager hero;
    readonly MenuManager hub;
    readonly List<string> shown = new();

    public RespawnTests()
    {
        config = t.CreateConfig();
        hub = MenuHub.Build(t.Engine.World);
        hero = t.CreateHero();
        config.playerClass = hero;
        config.playerChara = hero.GameObject;
        config.allowRespawn = true;
        config.RespawnCountdownChanged += shown.Add;
        hero.healthPoint = -3;
        t.Tick();
    }

    public void Dispose() => t.Dispose();

    [Fact]
    public void A_dead_hero_is_revived_after_twenty_seconds_the_text_counting_down_from_twenty()
    {
        config.RespawnChara();
        Assert.True(config.IsRespawnPending);

        t.TickSeconds(10);
        Assert.Equal(10, config.currentCdRespawn, 0.05f);
        Assert.Equal("10.0", config.getTimeStr);
        Assert.True(hero.healthPoint <= 0);

        // The extra 0.05 s carries the clock just past the twenty-second mark, so the result
        // doesn't hang on the last frame.
        t.TickSeconds(10.05f);
        Assert.Equal(hero.maxHealthPoint, hero.healthPoint);
        Assert.False(hero.isDead);
        Assert.Equal("20.0", shown[0]);
        Assert.Contains("0.1", shown);
        Assert.Equal(shown.Count, shown.Distinct().Count());   // the text is handed on only when it changes
        t.Tick(2);
        Assert.False(config.IsRespawnPending);
    }

    [Fact]
    public void No_revival_when_respawn_was_withdrawn_before_the_end()
    {
        config.RespawnChara();
        t.TickSeconds(5);
        config.allowRespawn = false;
        float frozen = config.currentCdRespawn;
        // 5 + 16 = 21 s, past the moment of revival, yet the clock must still stand where it was
        // when respawning was withdrawn.
        t.TickSeconds(16);
        Assert.True(hero.healthPoint <= 0);
        Assert.Equal(frozen, config.currentCdRespawn);
        Assert.False(config.IsRespawnPending);
    }

    [Fact]
    public void Starting_again_replaces_the_pending_countdown()
    {
        config.RespawnChara();
        t.TickSeconds(15);
        config.RespawnChara();
        Assert.Equal(20, config.currentCdRespawn);
        // 25 s after the first call: had that countdown lived on, the hero would be alive by now.
        t.TickSeconds(10);
        Assert.True(hero.healthPoint <= 0);
        t.TickSeconds(10.05f);
        Assert.False(hero.isDead);
    }

    [Fact]
    public void A_hero_gone_before_the_end_is_not_revived_and_a_living_hero_stops_the_clock()
    {
        config.RespawnChara();
        // With health above zero the clock doesn't run, so it still reads 20 after three seconds.
        hero.healthPoint = 50;
        t.TickSeconds(3);
        Assert.Equal(20, config.currentCdRespawn);

        t.Engine.World.Destroy(hero.GameObject);
        // 3 + 18 = 21 s, past the end of the countdown; a revival would have raised the health
        // from 50 to the maximum.
        t.TickSeconds(18);
        Assert.Equal(50, hero.healthPoint);
    }

    [Fact]
    public void Without_a_hub_the_clock_shows_nothing_but_the_hero_still_comes_back()
    {
        t.Engine.World.Destroy(hub.GameObject);
        config.RespawnChara();
        t.TickSeconds(10);
        // Only the displayed clock stands still without the hub; the revival keeps its own time
        // and comes after 20.05 s.
        Assert.Equal(20, config.currentCdRespawn);
        Assert.Empty(shown);
        t.TickSeconds(10.05f);
        Assert.False(hero.isDead);
    }
}
