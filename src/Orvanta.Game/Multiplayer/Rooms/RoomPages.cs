/*
 * Builds three notice pages through the hub and keeps them in one component on the hub's object,
 * which registers itself so they can be reached through the world's instances.
 */
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Menus;
using Orvanta.Game.Quests.Screens;

namespace Orvanta.Game.Multiplayer.Rooms;

/// <summary>The hub's pages of the room life: the server refused for its user limit, the connection was lost, everyone in the room is dead.</summary>
public sealed class RoomPages : Component
{
    public const string WarningCcuPage = "warningCcu", ExitPage = "exitConnection", LooserPage = "looserScene";

    /// <summary>
    /// Null until Build assigns it, as are the other two pages.
    /// </summary>
    public MenuPage? warningCcu;
    public MenuPage? exitScene;
    public MenuPage? looserScene;

    public static RoomPages Build(MenuManager hub, UiCanvas canvas)
    {
        var pages = hub.GameObject.AddComponent<RoomPages>();
        // The lambda reads controllerMenu when the button is pressed, so that menu may be assigned
        // after this page is built.
        pages.warningCcu = QuestScreens.Notice(hub, canvas, WarningCcuPage, "Server Penuh",
            "Server sedang penuh. Permainan berlanjut tanpa server.", ("Tutup", () => hub.showMenu(hub.controllerMenu)));
        pages.exitScene = QuestScreens.Notice(hub, canvas, ExitPage, "Koneksi Terputus",
            "Koneksi ke server terputus.", ("Keluar", hub.closeApplication));
        // Set on the two notices whose only button closes the application; the full-server notice
        // leads back to play.
        pages.exitScene.blockReturn = true;
        pages.looserScene = QuestScreens.Notice(hub, canvas, LooserPage, "Kalah",
            "Semua pemain di room ini telah mati.", ("Keluar", hub.closeApplication));
        pages.looserScene.blockReturn = true;
        return pages;
    }

    /// <summary>
    /// With TakeOver a newly built hub's pages replace an earlier hub's as the registered instance.
    /// </summary>
    protected override void OnCreated() => World.Instances.Register(this, DuplicateRule.TakeOver);
}
