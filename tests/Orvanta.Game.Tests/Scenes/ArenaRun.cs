using Orvanta.Game.Player;
using Orvanta.Game.Scenes.Arena;

namespace Orvanta.Game.Tests.Scenes;

/// <summary>The training arena as a player starts it, and the scripted play several scenarios share.</summary>
public static class ArenaRun
{
    /// <summary>Loads the arena for a hero class, with a logged-in user when one is named; nothing has run yet.</summary>
    public static void Load(TestEngine t, int role = 0, string? user = null)
    {
        GameSetup.Register(t.Engine);
        t.Engine.Settings.SetInt("curRole", role);
        if (user is not null) t.Engine.Settings.SetString("username", user);
        t.Engine.Scenes.LoadSceneNow(ArenaScene.Name);
    }

    /// <summary>Loads the arena and runs its first frames; the arena's one hero.</summary>
    public static StateManager Start(TestEngine t, int role = 0, string? user = null, int frames = 5)
    {
        Load(t, role, user);
        t.Tick(frames);
        return Hero(t);
    }

    public static StateManager Hero(TestEngine t) =>
        (StateManager)Assert.Single(t.Engine.World.ComponentsOfExactType(typeof(StateManager)));

    /// <summary>Presses attack four times in rhythm; the attack states the action layer went through, in order, once each.</summary>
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
