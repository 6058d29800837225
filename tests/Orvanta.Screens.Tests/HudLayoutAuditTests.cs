using Orvanta.Engine;
using Orvanta.Engine.Diagnostics;
using Orvanta.Engine.Input;
using Orvanta.Engine.MonoGame.Text;
using Orvanta.Engine.Storage;
using Orvanta.Engine.UI;
using Orvanta.Game;
using Orvanta.Game.Contracts;
using Orvanta.Game.Menus;
using Orvanta.Game.Menus.Hud;
using Orvanta.Game.Multiplayer.Rooms;
using Orvanta.Game.Scenes.Common;

namespace Orvanta.Screens.Tests;

/// <summary>The play HUD in both control styles at both window sizes, with everything it shows only at times shown, measured in the window's font.</summary>
public sealed class HudLayoutAuditTests
{
    public static TheoryData<ControlStyle, int, int> Styles()
    {
        var data = new TheoryData<ControlStyle, int, int>();
        foreach (var style in Enum.GetValues<ControlStyle>())
            foreach (var (w, h) in (ReadOnlySpan<(int, int)>)[(1280, 720), (1920, 1080)])
                data.Add(style, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(Styles))]
    public void The_play_hud_fits_the_window_without_overlap_or_clipped_text(ControlStyle style, int width, int height)
    {
        var folder = Path.Combine(Path.GetTempPath(), "orvanta-hud-layout-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var fonts = FontLibrary.Load(new Log());
            Assert.True(fonts.FontFile is not null, "the layout check needs a TrueType font (fonts-dejavu-core)");
            using var engine = new GameEngine(new EngineOptions(StoragePaths.ForDataDir(folder)) { Headless = true, Seed = 1 });
            engine.Screen.Resize(width, height);
            GameSetup.Register(engine);
            engine.Scenes.LoadSceneNow(SceneIndex.CoopMap);
            engine.Tick(1f / 60);
            var hub = engine.World.Instances.Get<MenuManager>()!;
            engine.World.Instances.Get<IHudControlStyle>()!.Apply(style);
            hub.showMenu(hub.controllerMenu);
            ShowEverything(hub.playerView);
            // The voice button as a room shows it, voice off.
            engine.World.Instances.Get<PhotonLobbyLifeManager>()!.voiceBtnActive = true;
            Step(engine);

            var audit = new UiLayoutAudit(new FontTextMeasure(fonts));
            var faults = audit.Check(hub.controllerMenu!.GameObject);
            // Pad glyphs in place of the keys.
            engine.Input.Script = ScriptedInput.Parse("""[{ "frame": 0, "pad": ["DPadLeft"] }]""", "pad", engine.Input.Bindings);
            Step(engine);
            faults.AddRange(audit.Check(hub.controllerMenu.GameObject).Select(f => "with pad glyphs: " + f));
            Assert.True(faults.Count == 0, string.Join('\n', faults));
            Assert.True(audit.Checked > 60, $"only {audit.Checked} elements were looked at");
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    static void Step(GameEngine engine)
    {
        engine.Tick(1f / 60);
        engine.Tick(1f / 60);
    }

    // What shows only in a fight, near a quest giver or with a quest done.
    static void ShowEverything(PlayerView view)
    {
        view.parentTgtView!.SetActive(true);
        view.warnCntRoll!.SetActive(true);
        view.warnCntDef!.SetActive(true);
        view.targetHpBar!.GameObject.SetActive(true);
        view.talkButton!.SetActive(true);
        view.returnButton!.SetActive(true);
    }
}
