using Orvanta.Game.Player;
using Orvanta.Game.Scenes.Arena;

namespace Orvanta.Game.Tests.Scenes;

public class ArenaComboTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Four_presses_in_rhythm_play_the_basic_attack_and_its_three_follow_ups(int role)
    {
        using var t = new TestEngine();
        GameSetup.Register(t.Engine);
        t.Engine.Settings.SetInt("curRole", role);
        t.Engine.Scenes.LoadSceneNow(ArenaScene.Name);
        t.Tick(5);
        var hero = (StateManager)Assert.Single(t.Engine.World.ComponentsOfExactType(typeof(StateManager)));

        var started = new List<string>();
        for (int frame = 0; frame < 240; frame++)
        {
            if (frame % 24 == 0 && frame < 4 * 24) t.Engine.Input.ScriptPress("RB");
            t.Tick();
            var state = hero.anim!.GetCurrentState(StateManager.ActionLayer);
            if (state.IsTag("Attack") && (started.Count == 0 || started[^1] != state.Name)) started.Add(state.Name);
        }

        Assert.Equal(["Attack1", "Attack2", "Attack3", "Attack4"], started);
    }
}
