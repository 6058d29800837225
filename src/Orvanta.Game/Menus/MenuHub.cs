using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.UI;
using Orvanta.Game.Menus.Theme;

namespace Orvanta.Game.Menus;

/// <summary>
/// Builds a play-scene hub: its canvas, the <see cref="MenuManager"/>, and the pages it owns (the
/// controller HUD, the respawn countdown and the player detail page). More pages join through
/// <see cref="AddPage"/> and are then shown by name.
/// </summary>
public static partial class MenuHub
{
    public const string ControllerPage = "controllerMenu";
    public const string RespawnPage = "cooldownRespawn";
    public const string DetailPage = "playerDetail";
    public const string LoadingPage = "portalTrans";

    /// <summary>Draws above the scene's other canvases.</summary>
    public const int SortOrder = 10;

    internal static readonly Color Shade = UiPalette.Shade;

    public static MenuManager Build(World world, bool isGameplay = true)
    {
        MenuManager? built = null;
        // As one build, so the hub knows whether it is a play scene's when it is created.
        world.Build(() => built = BuildHub(world, isGameplay));
        return built!;
    }

    static MenuManager BuildHub(World world, bool isGameplay)
    {
        var canvas = world.CreateCanvas("Menu Hub", SortOrder);
        var hub = canvas.GameObject.AddComponent<MenuManager>();
        hub.isGameplay = isGameplay;

        var controller = AddPage(hub, canvas, ControllerPage, background: null);
        controller.isHome = true;
        hub.controllerMenu = controller;
        hub.currentMenu = controller;
        HudLayout.Build(controller.GetComponent<UiPanel>()!, hub.playerView);
        AddDetailButton(hub, controller);
        AddQuitButton(hub, controller);

        hub.cooldownRespawn = BuildRespawnPage(hub, canvas);
        BuildDetailPage(hub, canvas);
        hub.portalTrans = BuildLoadingPage(hub, canvas);
        InventoryPage.Build(hub, canvas);
        InventoryPage.AddHudButton(controller);
        var content = Items.ScreenContent.Load(world.Engine.Log);
        Items.CraftingPages.Build(hub, canvas, controller, content);
        Items.OtherInventPage.Build(hub, canvas, content.Items);
        Dialogue.DialoguePage.Build(hub, canvas);
        Travel.TravelPages.Build(hub, canvas);
        Quests.Screens.QuestScreens.Build(hub, canvas);
        Multiplayer.Chat.ChatPanel.Build(hub, controller);
        Multiplayer.Chat.InvitationPage.Build(hub, canvas);
        Multiplayer.Lobby.RoomBrowserPage.Build(hub, canvas, controller);
        Multiplayer.Rooms.RoomPages.Build(hub, canvas);
        Multiplayer.Rooms.RoomHud.Build(hub, controller);
        ProgressCover.Build(hub);
        SocialPages.Build(hub, canvas, content.Items, inGame: isGameplay);
        SocialPages.AddHudButton(hub, controller, canvas);
        // Last, once every play control is on the page.
        Hud.HudControlStyle.Attach(hub);
        canvas.GameObject.AddComponent<Hud.InputDeviceWatch>();
        return hub;
    }

    /// <summary>
    /// A new full-screen page on the hub's canvas, registered by name and closed. With no
    /// background it is see-through and lets presses reach the world behind; with one, the gamepad
    /// walks its controls.
    /// </summary>
    public static MenuPage AddPage(MenuManager hub, UiCanvas canvas, string name, Color? background)
    {
        var panel = canvas.AddPanel(name, UiPlace.Fill, background ?? new Color(0, 0, 0, 0));
        if (background is null) panel.RaycastTarget = false;
        var page = panel.GameObject.AddComponent<MenuPage>();
        // A page that covers the play view is one the gamepad must be able to walk.
        if (background is not null) panel.GameObject.AddComponent<PageFocusWalk>();
        hub.AddPage(page);
        return page;
    }

    // Until the Escape rules come with the menu scene, quitting is a button in plain sight.
    static void AddQuitButton(MenuManager hub, MenuPage controller) =>
        hub.playerView.quitBtn = controller.AddButton("quitBtn", "Keluar", UiPlace.At(UiAnchor.TopRight, -20, 20, 110, 36), hub.closeApplication, UiTextSize.Small).WithIcon(PageIcons.Exit);

    static void AddDetailButton(MenuManager hub, MenuPage controller) =>
        controller.AddButton("statusBtn", "Status", UiPlace.At(UiAnchor.TopLeft, 20, 110, 100, 32), () => hub.showMenu(DetailPage), UiTextSize.Small).WithIcon(PageIcons.Status);
}
