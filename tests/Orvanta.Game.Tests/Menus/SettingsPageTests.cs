/*
 * Checks the settings page from stored value to control and back. Open builds a separate canvas,
 * hub and page on each call, so calling it twice in one test imitates leaving the page and coming
 * back: what the second page shows must have come from the engine's settings. Tests set a
 * control's value as a player would and then look at the settings, the camera rig, the game
 * configuration, the screen or the frame rate. Some effects are immediate, while others wait for a
 * frame or for the next hub.
 */
using Orvanta.Engine.UI;
using Orvanta.Game.Menus;
using Orvanta.Game.Menus.Settings;
using Orvanta.Game.Player;

namespace Orvanta.Game.Tests.Menus;

public sealed class SettingsPageTests : IDisposable
{
    readonly TestEngine t = new();

    public void Dispose() => t.Dispose();

    MasterSettingGov Open(bool inGame = false)
    {
        var canvas = t.Engine.World.CreateCanvas("Hub " + inGame);
        var hub = canvas.GameObject.AddComponent<MenuManager>();
        var gov = SettingsPage.Build(hub, canvas, inGame);
        hub.showMenu(SettingsPage.Name);
        // One frame runs before the page is handed over, so callers see it after its first update.
        t.Tick();
        return gov;
    }

    [Fact]
    public void A_fresh_installation_reads_the_defaults_and_offers_the_widest_resolution_first()
    {
        var config = t.CreateConfig();
        var gov = Open();
        // These are the values with nothing stored yet. The two switches are kept as the integers
        // 1 and 0, and resolution 0 is the first entry in the list.
        Assert.Equal((4.12f, 1.5f, 0.06f, 1, 1, 0), (gov.sensitifLook, gov.sensitifMove, gov.smoothCam, gov.allowInvt, gov.allowHighFps, gov.currIndexRes));
        Assert.Equal(["2560X1440", "1920X1080", "1600X900", "1366X768", "1280X720"], gov.ddResolution!.Options);
        Assert.Equal(0, gov.ddResolution.Value);
        Assert.Equal((4.12f, 1.5f, 0.06f), (gov.uiSensitifLook!.Value, gov.uiSensitifMove!.Value, gov.uiSmoothCam!.Value));
        Assert.True(gov.uiAllowInvt!.IsOn && gov.uiAllowHighFps!.IsOn && config.allowInvite && config.allowHighFps);
    }

    [Fact]
    public void Each_control_is_kept_in_the_settings_and_applied_at_once_and_the_next_page_reads_it_back()
    {
        var config = t.CreateConfig();
        // The camera rig exists before the page opens, so the changes below have something to act
        // on.
        var rig = t.Engine.World.CreateObject("Camera Rig").AddComponent<CameraManager>();
        var gov = Open();
        gov.uiSensitifLook!.Value = 7.5f;
        gov.uiSmoothCam!.Value = 0.2f;
        gov.uiSensitifMove!.Value = 2.25f;
        gov.uiAllowInvt!.IsOn = false;
        // Index 3 counts from zero in the list of five: 2560, 1920, 1600, then 1366X768.
        gov.ddResolution!.Value = 3;

        var s = t.Engine.Settings;
        Assert.Equal((7.5f, 0.2f, 2.25f, 0, 3), (s.GetFloat("sensiLook"), s.GetFloat("efekSmooth"), s.GetFloat("sensiMove"), s.GetInt("allowInvt", 1), s.GetInt("resx")));
        // The look slider drives lookSpeed and the smoothing slider turnSmoothing, with their
        // values unchanged.
        Assert.Equal((7.5f, 0.2f), (rig.lookSpeed, rig.turnSmoothing));
        Assert.False(config.allowInvite);
        // The window takes the chosen size (headless: the screen at the next frame).
        Assert.Equal(new Engine.Platform.WindowMode(1366, 768, true), t.Engine.Screen.RequestedMode);
        // Before this frame only the requested mode has changed; the width and height follow with
        // the tick.
        t.Tick();
        Assert.Equal((1366, 768), (t.Engine.Screen.Width, t.Engine.Screen.Height));

        // The new page has no link to the first one, so equal values prove that they were stored.
        var again = Open();
        Assert.Equal((7.5f, 2.25f, 0.2f, 0, 3), (again.sensitifLook, again.sensitifMove, again.smoothCam, again.allowInvt, again.currIndexRes));
        Assert.False(again.uiAllowInvt!.IsOn);
    }

    [Fact]
    public void Turning_high_frame_rate_off_takes_effect_when_the_next_hub_starts()
    {
        t.CreateConfig();
        var gov = Open();
        Assert.Equal(MenuManager.HighFrameRate, t.Engine.App.TargetFrameRate);
        gov.uiAllowHighFps!.IsOn = false;
        t.Tick();
        Assert.Equal(0, t.Engine.Settings.GetInt("allowHdFps", 1));
        // The setting is already stored as 0, yet the running hub keeps the high rate even after a
        // tick.
        Assert.Equal(MenuManager.HighFrameRate, t.Engine.App.TargetFrameRate);

        // A new hub reads the stored setting as it starts, and only then does the low rate apply.
        Open();
        Assert.Equal(MenuManager.LowFrameRate, t.Engine.App.TargetFrameRate);
    }

    [Fact]
    public void A_stored_resolution_the_list_no_longer_has_falls_back_to_the_widest()
    {
        // The list has indexes 0 to 4, so 99 points at nothing.
        t.Engine.Settings.SetInt("resx", 99);
        var gov = Open();
        Assert.Equal(0, gov.currIndexRes);
        // The fallback is also written back, so the invalid index does not stay in the settings.
        Assert.Equal(0, t.Engine.Settings.GetInt("resx"));
    }

    [Fact]
    public void Inside_play_scenes_no_resolution_is_offered_and_the_tabs_switch_panels()
    {
        var gov = Open(inGame: true);
        // With no dropdown built, gov.ddResolution stays null in play scenes; code that uses it
        // there must allow for that.
        Assert.Null(gov.ddResolution);
        Assert.Empty(gov.strRes);

        var box = gov.GameObject.Transform.Find("Setting Box")!;
        Assert.Null(box.Find("panelLayar"));
        var controls = box.Find("panelKontrol")!.GameObject;
        var other = box.Find("panelLainnya")!.GameObject;
        Assert.True(controls.ActiveSelf && !other.ActiveSelf);
        // Invoking OnClick stands for a click, without going through pointer input.
        box.Find("tab1/btnItem")!.GameObject.GetComponent<UiButton>()!.OnClick.Invoke();
        Assert.True(other.ActiveSelf && !controls.ActiveSelf);
        // The marker line is moved under the chosen tab in the hierarchy, so its parent tells
        // which tab is active.
        Assert.Equal(box.Find("tab1"), box.GameObject.World.Find("lineActive")!.Transform.Parent);
    }
}
