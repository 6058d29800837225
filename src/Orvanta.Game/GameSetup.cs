using Orvanta.Engine;
using Orvanta.Game.Player.Actions;
using Orvanta.Game.Scenes.Sandbox;

namespace Orvanta.Game;

/// <summary>Registers the game's scenes (in build order) and templates with an engine.</summary>
public static class GameSetup
{
    /// <summary>The scene a plain start opens.</summary>
    public const string StartScene = SandboxScene.Name;

    public static void Register(GameEngine engine)
    {
        PlayerBehaviours.Register(engine.Animation.Behaviours);
        Player.Effects.EffectTemplates.Register(engine.Templates);
        engine.Scenes.Register(SandboxScene.Definition);
        engine.Scenes.Register(Scenes.Arena.ArenaScene.Definition);
    }
}
