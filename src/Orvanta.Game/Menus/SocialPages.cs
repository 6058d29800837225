using Orvanta.Engine.UI;
using Orvanta.Game.Items;
using Orvanta.Game.Menus.Friends;
using Orvanta.Game.Menus.Ranking;
using Orvanta.Game.Menus.Settings;
using Orvanta.Game.Menus.WebPages;
using Orvanta.Game.Menus.Theme;

namespace Orvanta.Game.Menus;

/// <summary>
/// The ranking, friends, settings and web pages on a hub, with a row of HUD buttons that open
/// them (the menu scene calls the same builders for its own hub).
/// </summary>
public static class SocialPages
{
    public static void Build(MenuManager hub, UiCanvas canvas, ItemDataBase? items, bool inGame)
    {
        ArgumentNullException.ThrowIfNull(hub);
        RankingPages.Build(hub, canvas, items);
        FriendsPage.Build(hub, canvas);
        SettingsPage.Build(hub, canvas, inGame);
        WebPagesSetup.Build(canvas, menuHub: !inGame);
    }

    public const string MenuName = "socialMenu";

    /// <summary>One HUD button, left of the crafting button, to a page of buttons for the others.</summary>
    public static void AddHudButton(MenuManager hub, MenuPage controller, UiCanvas canvas)
    {
        ArgumentNullException.ThrowIfNull(hub);
        ArgumentNullException.ThrowIfNull(controller);
        controller.AddButton("socialBtn", "Menu", UiPlace.At(UiAnchor.TopRight, -260, 20, 110, 36), () => hub.showMenu(MenuName), UiTextSize.Small).WithIcon(PageIcons.Menu);
        var page = MenuHub.AddPage(hub, canvas, MenuName, MenuHub.Shade);
        var box = page.AddWindow("Menu Box", UiPlace.Centered(340, 440));
        box.AddTitleBar("Menu", PageIcons.Menu);
        (string Name, string Caption, string Icon, Action Open)[] buttons =
        [
            ("rankBtn", "Peringkat", PageIcons.Ranking, () => hub.showMenu(RankingPages.ListName)),
            ("friendBtn", "Teman", PageIcons.Friends, () => hub.showMenu(FriendsPage.Name)),
            ("settingBtn", "Pengaturan", PageIcons.Settings, () => hub.showMenu(SettingsPage.Name)),
            ("instructionBtn", "Kuesioner", PageIcons.Info, () => { hub.showMenu(hub.controllerMenu); hub.invCtrler?.RunInstructionCuisoner(); }),
            ("helpBtn", "Panduan", PageIcons.Web, () => { hub.showMenu(hub.controllerMenu); hub.World.Instances.Get<WebEngine>()?.OpenWeb(); }),
            ("closeBtn", "Tutup", PageIcons.Exit, () => hub.showMenu(hub.controllerMenu)),
        ];
        const float Top = UiSpacing.TitleBar + 16, Step = 60;
        for (int i = 0; i < buttons.Length; i++)
            box.AddButton(buttons[i].Name, buttons[i].Caption, UiPlace.At(UiAnchor.Top, 0, Top + i * Step, 260, 48), buttons[i].Open, UiTextSize.Body).WithIcon(buttons[i].Icon);
    }
}
