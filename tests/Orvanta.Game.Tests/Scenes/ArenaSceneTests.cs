/*
 * Checks the arena as it stands after loading: the hero built for each role, the hazard's damage
 * and the quit button. Each test starts its own engine through LoadArena, which has already run
 * five frames when it returns. Later steps tick further, to let the hero settle, be struck or
 * receive a click.
 */
using System.Numerics;
using Orvanta.Game.Player;
using Orvanta.Game.Player.Actions;

namespace Orvanta.Game.Tests.Scenes;

public class ArenaSceneTests
{
    static StateManager LoadArena(TestEngine t, int role)
        => ArenaRun.Start(t, role);

    /// <summary>
    /// Each row gives the role stored in the settings, the hero type it must produce, and the
    /// number of damage hooks and area hooks on the weapon.
    /// </summary>
    [Theory]
    [InlineData(0, HeroType.Str, 1, 2)]
    [InlineData(1, HeroType.Int, 1, 2)]
    [InlineData(2, HeroType.Agi, 1, 2)]
    public void The_arena_hero_is_the_chosen_class_with_its_weapon(int role, HeroType type, int hooks, int areas)
    {
        using var t = new TestEngine();
        var hero = LoadArena(t, role);
        Assert.Equal(type, hero.heroType);
        Assert.Equal(role, hero.charaNumId);
        Assert.Equal(4, hero.AllEffects.Count);
        Assert.Equal(hooks, hero.curWeapon!.wpn_hook.Count);
        Assert.Equal(areas, hero.curWeapon.wpnArea_Hook.Count);
        Assert.Equal("Attack1", hero.actionMgr!.GetAction(ActionInput.rb)!.targetAnimation);
        // Colliders stay shut until an attack opens them.
        Assert.All(hero.curWeapon.wpn_hook, h => Assert.All(h.damageCollider, c => Assert.False(c.ActiveSelf)));
        t.TickSeconds(1);
        // After a second of play a height near zero shows that the hero neither sank through the
        // floor nor floats above it.
        Assert.InRange(hero.Transform.Position.Y, -0.05f, 0.05f);
        // Regression: turning the name label to the camera once tilted the whole hero.
        Assert.True(Vector3.Dot(hero.Transform.Up, Vector3.UnitY) > 0.999f, $"the hero leans: up is {hero.Transform.Up}");
        Assert.False(hero.isDead);
    }

    [Fact]
    public void The_hazard_strikes_a_hero_standing_on_it()
    {
        using var t = new TestEngine();
        var hero = LoadArena(t, 0);
        float full = hero.healthPoint;
        // Moves him onto the hazard, whose strike must land within the 2.5 seconds that follow.
        hero.Transform.Position = new Vector3(4, 0, 3);
        t.TickSeconds(2.5f);
        Assert.True(hero.healthPoint < full, $"health stayed {hero.healthPoint}");
    }

    [Fact]
    public void The_quit_button_in_the_top_right_corner_ends_the_game()
    {
        using var t = new TestEngine();
        LoadArena(t, 0);
        // The click is scripted for frame 8. The five frames run by LoadArena and the five ticked
        // below make ten, enough to reach it.
        t.Engine.Input.Script = Orvanta.Engine.Input.ScriptedInput.Parse("""[{ "frame": 8, "click": [1205, 38] }]""", "quit", t.Engine.Input.Bindings);
        // Rules out a quit requested earlier, so the one seen after the ticks comes from the
        // click.
        Assert.False(t.Engine.App.QuitRequested);
        t.Tick(5);
        Assert.True(t.Engine.App.QuitRequested);
    }
}
