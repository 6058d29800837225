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

        Assert.Equal(["Attack1", "Attack2", "Attack3", "Attack4"], ComboScript.FourPressesInRhythm(t, hero));
    }
}
