using Orvanta.Engine.Input;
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
        using var measured = new MeasuredScene(SceneIndex.CoopMap, width, height);
        var engine = measured.Engine;
        var hub = engine.World.Instances.Get<MenuManager>()!;
        engine.World.Instances.Get<IHudControlStyle>()!.Apply(style);
        hub.showMenu(hub.controllerMenu);
        ShowEverything(hub.playerView);
        // The voice button as a room shows it, voice off.
        engine.World.Instances.Get<PhotonLobbyLifeManager>()!.voiceBtnActive = true;
        measured.Step();

        var page = hub.controllerMenu!.GameObject;
        var faults = measured.Audit.Check(page);
        // Pad glyphs in place of the keys.
        engine.Input.Script = ScriptedInput.Parse("""[{ "frame": 0, "pad": ["DPadLeft"] }]""", "pad", engine.Input.Bindings);
        measured.Step();
        faults.AddRange(measured.Audit.Check(page).Select(f => "with pad glyphs: " + f));
        Assert.True(faults.Count == 0, string.Join('\n', faults));
        Assert.True(measured.Audit.Checked > 60, $"only {measured.Audit.Checked} elements were looked at");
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
