/*
 * Each builder registers a closed page through AddPage and stores the controls that change during
 * play in holders on the hub: playerView, lobbyLayout and playerDetailPanel. Other code writes to
 * the controls through those holders, so a control left unassigned here is out of its reach.
 */
using Orvanta.Engine.UI;
using Orvanta.Game.Menus.Theme;

namespace Orvanta.Game.Menus;

// The respawn countdown page, the loading page and the player detail page.
public static partial class MenuHub
{
    static MenuPage BuildRespawnPage(MenuManager hub, UiCanvas canvas)
    {
        var page = AddPage(hub, canvas, RespawnPage, Shade);
        // Escape must not take a dead hero back to the controls.
        page.blockReturn = true;
        var view = hub.playerView;
        // The camera still looks around while dead, through its own axes.
        view.lookPadCooldown = page.AddTouchPad("Look Pad", UiPlace.Fill, "lookX_cd", "lookY_cd");

        // Added after the full-page look pad so that it is drawn over it; the other way round the
        // pad would cover the respawn button.
        var box = page.AddWindow("Respawn Box", UiPlace.Centered(360, 220));
        box.AddTitleBar("Respawn", PageIcons.Respawn);
        view.cooldownRespawnTxt = box.AddText("cooldownRespawnTxt", "", UiPlace.Row(60, 64, 16, 16), 44, UiTextAlignment.Center);
        view.respawnButton = box.AddButton("respawnButton", "Respawn", UiPlace.At(UiAnchor.Bottom, 0, -20, 180, 48));
        return page;
    }

    // A transition page: showing it loads its transScene in the background behind the slider.
    static MenuPage BuildLoadingPage(MenuManager hub, UiCanvas canvas)
    {
        var page = AddPage(hub, canvas, LoadingPage, UiPalette.Background);
        page.isTrans = true;
        page.blockReturn = true;
        page.AddText("Title", "Memuat...", UiPlace.Centered(600, 48, 0, -40), UiTextSize.Title, UiTextAlignment.Center);
        var slider = page.AddSlider("loadSlider", UiPlace.Centered(600, 28, 0, 20), 0, 1, 0);
        // The slider only displays progress, as a fraction from 0 to 1, so the player can't drag
        // it. It stays hidden until something activates it through lobbyLayout.
        slider.Interactable = false;
        slider.GameObject.SetActive(false);
        hub.lobbyLayout.loadSlider = slider;
        return page;
    }

    /// <summary>
    /// Returns nothing, unlike the other two: the Status button opens this page by its name.
    /// </summary>
    static void BuildDetailPage(MenuManager hub, UiCanvas canvas)
    {
        var page = AddPage(hub, canvas, DetailPage, Shade);
        var box = page.AddWindow("Detail Box", UiPlace.Centered(360, 280));
        box.AddTitleBar("Status", PageIcons.Status);
        var panel = hub.playerDetailPanel;
        // Rows are 36 apart and 30 high; the last ends at 168 + 30 = 198, above the close button's
        // top at 280 - 16 - 44 = 220.
        panel.txtMaxHp = StatRow(box, "Max HP", "txtMaxHp", 60);
        panel.txtMaxSp = StatRow(box, "Max SP", "txtMaxSp", 96);
        panel.txtDmg = StatRow(box, "Damage", "txtDmg", 132);
        panel.txtDef = StatRow(box, "Defense", "txtDef", 168);
        box.AddButton("closeBtn", "Tutup", UiPlace.At(UiAnchor.Bottom, 0, -16, 160, 44), () => hub.showMenu(hub.controllerMenu));
    }

    /// <summary>
    /// Splits the 360-wide box at 180: label from 24 to 180, value from 180 to 336. Only the value
    /// text is returned, since the label never changes.
    /// </summary>
    static UiText StatRow(UiPanel box, string label, string name, float top)
    {
        box.AddText(name + "Label", label, UiPlace.Row(top, 30, 24, 180), UiTextSize.Body, UiTextAlignment.Left);
        return box.AddText(name, "0", UiPlace.Row(top, 30, 180, 24), UiTextSize.Body, UiTextAlignment.Right);
    }
}
