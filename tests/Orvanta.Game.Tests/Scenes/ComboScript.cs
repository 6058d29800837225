using Orvanta.Game.Player;

namespace Orvanta.Game.Tests.Scenes;

/// <summary>Presses attack four times in rhythm through the real frame loop.</summary>
public static class ComboScript
{
    /// <summary>The attack states the hero's action layer went through, in order, once each.</summary>
    public static List<string> FourPressesInRhythm(TestEngine t, StateManager hero)
    {
        var started = new List<string>();
        for (int frame = 0; frame < 240; frame++)
        {
            if (frame % 24 == 0 && frame < 4 * 24) t.Engine.Input.ScriptPress("RB");
            t.Tick();
            var state = hero.anim!.GetCurrentState(StateManager.ActionLayer);
            if (state.IsTag("Attack") && (started.Count == 0 || started[^1] != state.Name)) started.Add(state.Name);
        }
        return started;
    }
}
