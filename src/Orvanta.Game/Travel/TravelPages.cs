/*
 * Builds the travel pages on the hub's canvas and hands their parts to the hub, where the travel
 * code finds them. Build makes the confirmation page, then the map screen, then the HUD button
 * that opens it. TravelQuestion later fills in the confirmation's text and destination, and
 * MapTriggerObj shows or hides the button.
 */
using Orvanta.Engine.Rendering;
using Orvanta.Engine.UI;
using Orvanta.Game.Menus;
using Orvanta.Game.Menus.Theme;

namespace Orvanta.Game.Travel;

/// <summary>The hub's travel pages: the confirmation, the map screen, and the HUD button that opens it.</summary>
public static class TravelPages
{
    public const string QuestionPage = "portalQuestion";
    public const string MapPage = "mapMenu";

    static readonly Color Shade = UiPalette.Shade;

    public static MapLevelManager Build(MenuManager hub, UiCanvas canvas)
    {
        BuildQuestion(hub, canvas);
        // Built before the HUD button, whose click is bound to this manager's OpenMapScreen.
        var maps = BuildMapScreen(hub, canvas);
        if (hub.controllerMenu is { } hud)
        {
            var open = hud.AddButton("openMapBtn", "Peta", UiPlace.At(UiAnchor.TopRight, -20, 66, 110, 36), maps.OpenMapScreen, UiTextSize.Small).WithIcon(PageIcons.Map);
            // Starts hidden; MapTriggerObj switches it on while the local hero stands in a
            // map-giver spot.
            open.GameObject.SetActive(false);
            hub.playerView.openMapBtn = open.GameObject;
        }
        return maps;
    }

    static void BuildQuestion(MenuManager hub, UiCanvas canvas)
    {
        var page = MenuHub.AddPage(hub, canvas, QuestionPage, Shade);
        hub.portalQuestion = page;
        var box = page.AddWindow("Question Box", UiPlace.Centered(520, 240));
        hub.playerView.portalTxt = box.AddText("portalTxt", "", UiPlace.Row(24, 110, 24, 24), UiTextSize.Title, UiTextAlignment.Center);
        // Carries no destination itself: TravelQuestion.Ask has already put the scene index on
        // portalTrans, which is read at the click, not now.
        box.AddButton("confirmBtn", "Ya", UiPlace.At(UiAnchor.Bottom, -100, -24, 160, 48), () => hub.showMenu(hub.portalTrans));
        box.AddButton("cancelBtn", "Batal", UiPlace.At(UiAnchor.Bottom, 100, -24, 160, 48), () => hub.showMenu(hub.controllerMenu));
        page.GameObject.AddComponent<ConfirmOnSubmit>().confirm = () => hub.showMenu(hub.portalTrans);
    }

    static MapLevelManager BuildMapScreen(MenuManager hub, UiCanvas canvas)
    {
        var page = MenuHub.AddPage(hub, canvas, MapPage, Shade);
        var box = page.AddWindow("Map Box", UiPlace.Centered(1100, 420));
        box.AddTitleBar("Peta", PageIcons.Map);
        // Buttons are 250 wide with gaps of 24, so four take 4 * 250 + 3 * 24 = 1072 and fit in
        // 1080; a fifth would need 1346.
        var fill = box.AddRect("parentFill", UiPlace.Centered(1080, 240, 0, 4));
        box.AddButton("closeBtn", "Tutup", UiPlace.At(UiAnchor.Bottom, 0, -20, 160, 44), () => hub.showMenu(hub.controllerMenu));
        var maps = canvas.World.CreateObject("Map Screen", canvas.Transform).AddComponent<MapLevelManager>();
        maps.parentFill = fill;
        maps.mapPage = page;
        // Holds until FillButtons replaces it with the registered MenuManager, at each opening.
        maps.menuMgr = hub;
        return maps;
    }
}
