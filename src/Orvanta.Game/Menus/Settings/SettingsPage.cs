using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.UI;
using Orvanta.Game.Menus.Theme;

namespace Orvanta.Game.Menus.Settings;

/// <summary>
/// The settings page on a hub's canvas: a tab row with an underline under the chosen tab, and one
/// panel per tab. Inside play scenes the screen tab is left out, as the resolution is not offered there.
/// </summary>
public static class SettingsPage
{
    public const string Name = "settingMenu";
    /// <summary>Where the underline sits under its tab button.</summary>
    public static readonly Vector2 LineActivePos = new(-0.1f, -19.6f);
    static readonly Color Caption = UiPalette.DimText;
    static readonly Color Underline = UiPalette.Accent;
    const float TabWidth = 170, TabHeight = 40, TabTop = 60;

    public static MasterSettingGov Build(MenuManager hub, UiCanvas canvas, bool inGame)
    {
        ArgumentNullException.ThrowIfNull(hub);
        var page = MenuHub.AddPage(hub, canvas, Name, MenuHub.Shade);
        var box = page.AddWindow("Setting Box", UiPlace.Centered(760, 400));
        box.AddTitleBar("Pengaturan", PageIcons.Settings);
        box.AddButton("closeBtn", "Tutup", UiPlace.At(UiAnchor.TopRight, -16, 7, 120, 38), () => hub.showMenu(hub.controllerMenu), UiTextSize.Body);
        var gov = page.GameObject.AddComponent(new MasterSettingGov { inGame = inGame });

        var tabs = new List<(string Caption, Action<UiPanel> Fill)>();
        if (!inGame) tabs.Add(("Layar", panel => FillScreen(panel, gov)));
        tabs.Add(("Kontrol", panel => FillControls(panel, gov)));
        tabs.Add(("Lainnya", panel => FillOther(panel, gov)));

        var panels = new List<GameObject>();
        var holders = new List<UiRect>();
        var line = box.AddImage("lineActive", UiPlace.Centered(TabWidth, 4), Underline);
        line.RaycastTarget = false;
        for (int i = 0; i < tabs.Count; i++)
        {
            var panel = box.AddPanel("panel" + tabs[i].Caption, UiPlace.FillWithMargins(20, 120, 20, 20), UiPalette.Well);
            tabs[i].Fill(panel);
            panels.Add(panel.GameObject);
            // Taller than its button, so the underline hung below the button's centre stays inside the tab.
            var holder = box.AddRect("tab" + i, UiPlace.At(UiAnchor.TopLeft, 20 + i * (TabWidth + 10), TabTop, TabWidth, TabHeight + 6));
            holders.Add(holder);
            var own = panel.GameObject;
            holder.AddButton("btnItem", tabs[i].Caption, UiPlace.Row(0, TabHeight), () => ShowTab(panels, own, holder, line), UiTextSize.Body);
        }
        ShowTab(panels, panels[0], holders[0], line);
        return gov;
    }

    // Hides every panel, shows the tab's own and puts the underline under the tab's button: first
    // at its centre, then at the offset (kept as authored with y up, so it is turned for the screen's y down).
    static void ShowTab(List<GameObject> panels, GameObject own, UiRect tab, UiImage line)
    {
        foreach (var panel in panels) panel.SetActive(false);
        own.SetActive(true);
        line.Transform.SetParent(tab.Transform);
        var rect = line.GetComponent<UiRect>()!;
        rect.AnchoredPosition = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(LineActivePos.X, -LineActivePos.Y);
    }

    static void FillScreen(UiPanel panel, MasterSettingGov gov)
    {
        panel.AddText("resLabel", "Resolusi (layar penuh)", UiPlace.At(UiAnchor.TopLeft, 20, 24, 300, 32), UiTextSize.Body, UiTextAlignment.Left, Caption);
        gov.ddResolution = panel.AddDropdown("ddResolution", UiPlace.At(UiAnchor.TopLeft, 340, 20, 300, 40), []);
        gov.ddResolution.OnValueChanged.AddListener(gov.dropDownIndexChanged);
    }

    static void FillControls(UiPanel panel, MasterSettingGov gov)
    {
        gov.uiSensitifLook = SliderRow(panel, "Sensitivitas lihat", 0, 1, 10, gov.sensitifLookValChange);
        gov.uiSensitifMove = SliderRow(panel, "Sensitivitas gerak", 1, 0.5f, 3, gov.sensitifMoveValChange);
        gov.uiSmoothCam = SliderRow(panel, "Kehalusan kamera", 2, 0, 0.3f, gov.SmoothCamValChange);
        gov.uiTouchControls = panel.AddToggle("uiTouchControls", "Kontrol layar sentuh (stik dan tombol bulat)", UiPlace.At(UiAnchor.TopLeft, 20, 212, 640, 32), false);
        gov.uiTouchControls.OnValueChanged.AddListener(gov.valueTouchControls);
    }

    static void FillOther(UiPanel panel, MasterSettingGov gov)
    {
        gov.uiAllowInvt = panel.AddToggle("uiAllowInvt", "Terima undangan room", UiPlace.At(UiAnchor.TopLeft, 20, 24, 500, 32), true);
        gov.uiAllowInvt.OnValueChanged.AddListener(gov.valueCekAllowInvitation);
        gov.uiAllowHighFps = panel.AddToggle("uiAllowHighFps", "Frame rate tinggi (60 fps)", UiPlace.At(UiAnchor.TopLeft, 20, 76, 500, 32), true);
        gov.uiAllowHighFps.OnValueChanged.AddListener(gov.valueCekAllowHdFps);
        panel.AddText("fpsNote", "Berlaku saat scene berikutnya dimuat.", UiPlace.At(UiAnchor.TopLeft, 60, 112, 500, 26), UiTextSize.Small, UiTextAlignment.Left, Caption);
    }

    static UiSlider SliderRow(UiPanel panel, string label, int row, float min, float max, Action<float> changed)
    {
        float y = 24 + row * 64;
        panel.AddText(label, label, UiPlace.At(UiAnchor.TopLeft, 20, y, 260, 32), UiTextSize.Body, UiTextAlignment.Left, Caption);
        var slider = panel.AddSlider(label + " Slider", UiPlace.At(UiAnchor.TopLeft, 300, y + 6, 380, 24), min, max, min);
        slider.OnValueChanged.AddListener(changed);
        return slider;
    }
}
