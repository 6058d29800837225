/*
 * Assembles the room browser page and wires its parts, leaving the work to the components it
 * attaches. The list area gets a RoomLayoutGrp that fills itself with listings, and the form gets
 * a CreateRoom that reads the input field. Buttons move between this page and the hub's controller
 * page, where the button that opens the browser is added.
 */
using Orvanta.Engine.UI;
using Orvanta.Game.Menus;
using Orvanta.Game.Menus.Theme;

namespace Orvanta.Game.Multiplayer.Lobby;

/// <summary>The room browser with its create-room form, as a hub page opened by the HUD's "Room" button.</summary>
public static class RoomBrowserPage
{
    public const string Name = "roomBrowser";
    public const int VisibleRows = 8;

    public static MenuPage Build(MenuManager hub, UiCanvas canvas, MenuPage controller)
    {
        hub.GameObject.AddComponent<PlayerInstanceNet>();
        var page = MenuHub.AddPage(hub, canvas, Name, MenuHub.Shade);
        // Registers itself in World.Instances when created; the listings look it up there to join
        // a room, so it has to exist before their first frame.
        var browser = page.GameObject.AddComponent<LobbyUserinterface>();
        page.GameObject.AddComponent<LobbyInstanceNet>();
        var box = page.AddWindow("Browser Box", UiPlace.Centered(880, 560));
        box.AddTitleBar("Daftar Room", PageIcons.Room);

        box.AddText("listTitle", "Room terbuka", UiPlace.At(UiAnchor.TopLeft, 24, 64, 480, 28), UiTextSize.Body, UiTextAlignment.Left);
        // Eight rows of 48 make 384 units, so the area ends at 480 of the box's 560 and leaves the
        // rest to the close button.
        var list = box.AddRect("roomLayoutGroup", UiPlace.At(UiAnchor.TopLeft, 24, 96, 480, VisibleRows * RoomLayoutGrp.RowHeight));
        browser.roomLayoutGroup = list.GameObject.AddComponent<RoomLayoutGrp>();

        box.AddText("createTitle", "Buat room", UiPlace.At(UiAnchor.TopRight, -24, 64, 320, 28), UiTextSize.Body, UiTextAlignment.Left);
        var form = box.AddRect("createRoom", UiPlace.At(UiAnchor.TopRight, -24, 96, 320, 120));
        var create = form.GameObject.AddComponent<CreateRoom>();
        create.inputField = form.AddInputField("inputField", UiPlace.Row(0, 40), "Nama room", characterLimit: 32);
        form.AddButton("createBtn", "Buat", UiPlace.At(UiAnchor.TopLeft, 0, 56, 160, 44), create.OnClick_CreateRoom);

        box.AddButton("closeBtn", "Tutup", UiPlace.At(UiAnchor.Bottom, 0, -16, 160, 44), () => hub.showMenu(hub.controllerMenu));
        controller.AddButton("roomBtn", "Room", UiPlace.At(UiAnchor.TopLeft, 118, 222, 90, 32), () => hub.showMenu(page), UiTextSize.Small).WithIcon(PageIcons.Room);
        return page;
    }
}
