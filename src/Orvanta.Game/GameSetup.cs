using Orvanta.Engine;
using Orvanta.Engine.Scenes;
using Orvanta.Game.Player.Actions;
using Orvanta.Game.Scenes.Arena;
using Orvanta.Game.Scenes.Crypt;
using Orvanta.Game.Scenes.Menu;
using Orvanta.Game.Scenes.Sandbox;
using Orvanta.Game.Scenes.Thornwood;
using Orvanta.Game.Scenes.Town;
using Orvanta.Game.Scenes.Tutorial;

namespace Orvanta.Game;

/// <summary>Registers the game's scenes (in build order), templates and icons with an engine.</summary>
public static class GameSetup
{
    /// <summary>The scene a plain start opens: the menu, with the login page.</summary>
    public const string StartScene = MenuScene.Name;

    /// <summary>
    /// The scenes by build index (see <see cref="Scenes.Common.SceneIndex"/>): the arena stands in
    /// for the co-op map, then the ready lobby and the play scenes, and the development sandbox last.
    /// </summary>
    public static IReadOnlyList<SceneDefinition?> Scenes { get; } =
    [
        MenuScene.Definition, ArenaScene.Definition, Multiplayer.Lobby.LobbyScene.Definition,
        TutorialScene.Definition, TownScene.Definition, CryptScene.Definition, ThornwoodScene.Definition,
        SandboxScene.Definition,
    ];

    public static void Register(GameEngine engine)
    {
        PlayerBehaviours.Register(engine.Animation.Behaviours);
        Player.Effects.EffectTemplates.Register(engine.Templates);
        Menus.SkillIcons.Register(engine.Ui.Icons);
        Menus.Hud.PadGlyphs.Register(engine.Ui.Icons);
        Items.Screens.ItemIcons.Register(engine.Ui.Icons);
        Menus.Ranking.MedalIcons.Register(engine.Ui.Icons);
        Dialogue.DialogueArt.Register(engine.Ui.Icons);
        Menus.Theme.PageIcons.Register(engine.Ui.Icons);
        foreach (var scene in Scenes)
        {
            if (scene is null) engine.Scenes.RegisterGap();
            else engine.Scenes.Register(scene);
        }
    }
}
