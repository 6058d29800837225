using Orvanta.Game.Multiplayer;

namespace Orvanta.Game.Tests.Scenes;

// The hero leans on items, dialogue, enemies and the network only through contracts it may find
// empty: without any of them it still fights, dies and comes back.
public class BareHeroTests
{
    [Fact]
    public void Without_inventory_player_registry_dialogue_or_network_the_hero_combos_dies_and_respawns()
    {
        using var t = new TestEngine();
        ArenaRun.Load(t);
        var world = t.Engine.World;
        // Gone before the hero's set-up in the first frame.
        world.Destroy(world.Find("Inventory"));
        world.Destroy(world.Find("Players"));
        world.Destroy(world.Find("Hazard"));
        world.Destroy(world.Find("Dialogue Player"));
        t.Tick(5);
        var hero = ArenaRun.Hero(t);
        Assert.Null(hero.invController);
        Assert.Null(hero.dialogueMgr);

        Assert.Equal(["Attack1", "Attack2", "Attack3", "Attack4"], ArenaRun.FourPressesInRhythm(t, hero));

        hero.DoDamage(hero.maxHealthPoint * 10);
        // Past the killing blow's hit stop, to the next physics step.
        t.TickSeconds(0.15f);
        Assert.True(hero.isDead);
        var config = world.Instances.Get<GameConfig>()!;
        for (int i = 0; i < 60 * 10 && !config.IsRespawnPending; i++) t.Tick();
        Assert.True(config.IsRespawnPending, "the death animation's end never started the countdown");
        t.TickSeconds(config.maxCooldownRespawn + 0.5f);
        Assert.False(hero.isDead);
        Assert.Equal(hero.maxHealthPoint, hero.healthPoint);
    }
}
