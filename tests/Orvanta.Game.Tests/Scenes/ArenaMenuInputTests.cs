/*
 * Holds the walk axis while the inventory page is open and then after the play view returns,
 * measuring the hero's distance from his starting point each time.
 */
using System.Numerics;
using Orvanta.Game.Menus;

namespace Orvanta.Game.Tests.Scenes;

public class ArenaMenuInputTests
{
    [Fact]
    public void While_a_page_covers_the_play_view_the_hero_ignores_the_keys_and_pad_and_moves_again_after()
    {
        using var t = new TestEngine();
        var hero = ArenaRun.Start(t);
        var hub = t.Engine.World.Instances.Get<MenuManager>()!;
        var input = t.Engine.Input;
        hub.showMenu(InventoryPage.Name);
        var start = hero.Transform.Position;

        // The axis keeps its value until it is set again, so it stays held through the page and
        // beyond.
        input.ScriptAxis("axisY", 1);
        for (int i = 0; i < 30; i++)
        {
            // Space (or pad A) presses the focused control on a page; it must not also roll.
            if (i == 5) input.ScriptPress("roll");
            t.Tick();
            Assert.False(hero.anim!.GetCurrentState(Game.Player.StateManager.ActionLayer).IsName("Roll"));
        }
        // Allows a drift of 0.05, well under the 0.5 that counts as walking below.
        Assert.True(Vector3.Distance(start, hero.Transform.Position) < 0.05f, $"the hero walked to {hero.Transform.Position}");

        // No new input is given here: the axis still held at 1 must start moving the hero once the
        // controller view is back.
        hub.showMenu(hub.controllerMenu);
        t.Tick(30);
        input.ScriptAxis("axisY", 0);
        Assert.True(Vector3.Distance(start, hero.Transform.Position) > 0.5f, "the hero did not walk once the page closed");
    }
}
