using Orvanta.Engine;
using Orvanta.Game.Player.Actions;
using Orvanta.Game.Scenes.Sandbox;

namespace Orvanta.Game;

/// <summary>Registers the game's scenes (in build order), templates and icons with an engine.</summary>
public static class GameSetup
{
    /// <summary>The scene a plain start opens.</summary>
    public const string StartScene = SandboxScene.Name;

    public static void Register(GameEngine engine)
    {
        PlayerBehaviours.Register(engine.Animation.Behaviours);
        Player.Effects.EffectTemplates.Register(engine.Templates);
        Menus.SkillIcons.Register(engine.Ui.Icons);
        engine.Scenes.Register(SandboxScene.Definition);
        engine.Scenes.Register(Scenes.Arena.ArenaScene.Definition);
    }
}
