/*
 * Builds the gate, the low page, the high page and one progress window, and hands the controls to
 * the hub's assessMgr. Build makes the gate first because both Area pages return to it, then adds
 * the button on the given page that leads there. The input fields and page flags set here are what
 * AssessmentManager.Allows reads when it compares a typed code.
 */
using Orvanta.Engine.UI;
using Orvanta.Game.Menus.Theme;

namespace Orvanta.Game.Menus;

/// <summary>
/// The assessment gate, where the access code is typed, and the low and high assessment pages,
/// which regenerate the player's skill-area code; the gate is reached from a button on the given page.
/// </summary>
public static class AssessmentPages
{
    public const string GatePage = "assessGate", LowPage = "assessLow", HighPage = "assessHigh";

    public static void Build(MenuManager hub, UiCanvas canvas, MenuPage from)
    {
        var assess = hub.assessMgr;
        // While this is false, Allows lets every page through and StartMenuScene skips
        // InitAssessment, so Build has to run before the menu scene starts for the codes to count.
        assess.isActive = true;
        var gate = MenuHub.AddPage(hub, canvas, GatePage, UiPalette.Shade);
        gate.returnPage = from;
        var box = gate.AddWindow("Gate Box", UiPlace.Centered(520, 320));
        box.AddTitleBar("Asesmen", PageIcons.Info);
        assess.inputLow = box.AddInputField("inputLow", UiPlace.Row(76, 44, 32, 200), "kode asesmen rendah", UiContentType.Password, 64);
        assess.inputHigh = box.AddInputField("inputHigh", UiPlace.Row(136, 44, 32, 200), "kode asesmen tinggi", UiContentType.Password, 64);
        var low = Area(hub, canvas, LowPage, "Asesmen Rendah", area: 1, gate);
        var high = Area(hub, canvas, HighPage, "Asesmen Tinggi", area: 2, gate);
        // Makes Allows compare inputHigh with passwordHigh and store isHighSkill as 1; a page
        // without the flag is checked against inputLow and passwordLow and stores 0.
        high.assessPage.isHighAssess = true;
        box.AddButton("lowBtn", "Masuk", UiPlace.At(UiAnchor.TopRight, -32, 76, 150, 44), () => hub.showMenu(low));
        box.AddButton("highBtn", "Masuk", UiPlace.At(UiAnchor.TopRight, -32, 136, 150, 44), () => hub.showMenu(high));
        box.AddButton("backBtn", "Kembali", UiPlace.At(UiAnchor.Bottom, 0, -20, 180, 44), () => hub.showMenu(from));
        // Enter in a code field takes the same showMenu path as the button beside it.
        assess.inputLow.OnSubmit.AddListener(_ => hub.showMenu(low));
        assess.inputHigh.OnSubmit.AddListener(_ => hub.showMenu(high));
        gate.GameObject.AddComponent<FocusOnOpen>().first = assess.inputLow;
        from.AddButton("assessBtn", "Asesmen", UiPlace.At(UiAnchor.Bottom, 0, -36, 180, 44), () => hub.showMenu(gate));

        // One progress panel shared by both pages: the exchanges are the same.
        var loading = canvas.AddWindow("loadingGetData", UiPlace.Centered(460, 160, 0, 160));
        assess.progresDataTxt = loading.AddText("progresDataTxt", "", UiPlace.Row(20, 40, 16, 16), UiTextSize.Body, UiTextAlignment.Center);
        var retry = loading.AddButton("returnFailBtn", "Tutup", UiPlace.At(UiAnchor.Bottom, 0, -16, 160, 44), hub.DisableLoadingPanelAsess);
        // The manager keeps the objects themselves, so the button and the window can be switched
        // separately, while Progress writes to the text.
        assess.returnFailBtn = retry.GameObject;
        assess.loadingGetData = loading.GameObject;
        loading.GameObject.SetActive(false);
    }

    static MenuPage Area(MenuManager hub, UiCanvas canvas, string name, string title, int area, MenuPage gate)
    {
        var page = MenuHub.AddPage(hub, canvas, name, UiPalette.Shade);
        // Without this flag Allows would return true for the page before looking at any code.
        page.assessPage.includeAssessPage = true;
        page.returnPage = gate;
        var box = page.AddWindow(name + " Box", UiPlace.Centered(520, 300, 0, -60));
        box.AddTitleBar(title, PageIcons.Info);
        // The area number is captured per page, so the low page asks for area 1 and the high page
        // for area 2.
        box.AddButton("regenBtn", "Buat kode area", UiPlace.Row(80, 44, 100, 100), () => hub.RunRegenDataPlayer(area));
        box.AddButton("enterBtn", "Mode asesmen", UiPlace.Row(136, 44, 100, 100), hub.EnterAssessMode);
        box.AddButton("leaveBtn", "Mode biasa", UiPlace.Row(192, 44, 100, 100), hub.LeaveAssessMode);
        box.AddButton("backBtn", "Kembali", UiPlace.At(UiAnchor.Bottom, 0, -12, 160, 40), () => hub.showMenu(gate));
        return page;
    }
}
