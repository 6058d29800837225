using Orvanta.Engine;
using Orvanta.Engine.Scenes;
using Orvanta.Game.Player.Actions;
using Orvanta.Game.Scenes.Arena;
using Orvanta.Game.Scenes.Sandbox;

namespace Orvanta.Game;

/// <summary>Registers the game's scenes (in build order), templates and icons with an engine.</summary>
public static class GameSetup
{
    /// <summary>The scene a plain start opens: the hero's arena, until the menu scene exists.</summary>
    public const string StartScene = ArenaScene.Name;

    /// <summary>The scenes by build index; the sandbox is a development scene.</summary>
    public static IReadOnlyList<SceneDefinition> Scenes { get; } = [SandboxScene.Definition, ArenaScene.Definition];

    public static void Register(GameEngine engine)
    {
        PlayerBehaviours.Register(engine.Animation.Behaviours);
        Player.Effects.EffectTemplates.Register(engine.Templates);
        Menus.SkillIcons.Register(engine.Ui.Icons);
        Dialogue.DialogueArt.Register(engine.Ui.Icons);
        foreach (var scene in Scenes) engine.Scenes.Register(scene);
    }
}
