/*
 * Assembles the crafting screen and returns the CraftingManager that drives it. Build creates both
 * pages before filling either, because the manager on the first needs the second, and the second's
 * back button needs the first. It then hands the manager its databases, the row template's name
 * and the widgets it writes to, with BuildInfo supplying the picture and text fields. No recipe
 * rows are made here.
 */
using Orvanta.Engine.Rendering;
using Orvanta.Engine.UI;
using Orvanta.Game.Menus;
using Orvanta.Game.Menus.Theme;

namespace Orvanta.Game.Items;

/// <summary>
/// Builds the crafting page (a scrolling list of recipe rows), its information page and the HUD's
/// way in: the "Racik" button and the craft key, which also leaves the two pages again.
/// </summary>
public static class CraftingPages
{
    public const string Page = "craftingMenu", InfoPage = "craftingInfo";
    public const string CraftButton = "craft";

    static readonly Color HeadingColor = GamePalette.Gold;

    public static CraftingManager Build(MenuManager hub, UiCanvas canvas, MenuPage controller, ScreenContent content)
    {
        // The manager gets the row template only by name, so that name must be registered.
        // Registering skips a name already present, so a repeated Build is harmless here.
        CraftingRowTemplate.Register(hub.Engine.Templates);
        var page = MenuHub.AddPage(hub, canvas, Page, MenuHub.Shade);
        var info = MenuHub.AddPage(hub, canvas, InfoPage, MenuHub.Shade);
        var manager = page.GameObject.AddComponent<CraftingManager>();
        // Recipes and Enemies are each null when their file failed to load; the page is built all
        // the same.
        manager.craftDb = content.Recipes;
        manager.enemysDb = content.Enemies;
        manager.craftMonoObj = CraftingRowTemplate.Name;
        manager.menuCrafInfo = info;

        var box = page.AddWindow("Crafting Box", UiPlace.Centered(1080, 640));
        box.AddTitleBar("Racik", PageIcons.Crafting);
        // The bottom margin of 80 clears the close button: 16 offset plus 48 height, leaving a gap
        // of 16.
        manager.parentFill = box.AddScrollView("Recipes", UiPlace.FillWithMargins(20, 64, 20, 80), 0).Content;
        // controllerMenu is read when the button is pressed, so it need not be set yet while Build
        // runs.
        box.AddButton("closeBtn", "Tutup", UiPlace.At(UiAnchor.Bottom, 0, -16, 160, 48), () => hub.showMenu(hub.controllerMenu));
        Navigable(page);

        BuildInfo(hub, info, page, manager);
        controller.AddButton("craftBtn", "Racik", UiPlace.At(UiAnchor.TopRight, -140, 20, 110, 36), () => hub.showMenu(page), UiTextSize.Small).WithIcon(PageIcons.Crafting);
        // Shares its button name with the pages' hotkeys, but only this one has a target.
        controller.GameObject.AddComponent(new PageHotkey { buttonName = CraftButton, target = page });
        return manager;
    }

    static void BuildInfo(MenuManager hub, MenuPage info, MenuPage page, CraftingManager manager)
    {
        var box = info.AddWindow("Info Box", UiPlace.Centered(760, 520));
        box.AddTitleBar("Info", PageIcons.Info);
        var frame = box.AddPanel("Picture Frame", UiPlace.At(UiAnchor.TopLeft, 28, 68, 136, 136), GamePalette.PictureFrame);
        // The empty-slot mark until a recipe's Info names the item.
        manager.imgItem = frame.AddImage("imgItem", UiPlace.FillWithMargins(16, 16, 16, 16), Color.White, OtherInvent.EmptySlotIcon);
        manager.imgItem.RaycastTarget = false;
        manager.txtItemName = box.AddText("txtItemName", "", UiPlace.At(UiAnchor.TopLeft, 184, 68, 548, 36), UiTextSize.Title, UiTextAlignment.Left);
        manager.txtItem = box.AddText("txtItem", "", UiPlace.At(UiAnchor.TopLeft, 184, 112, 548, 92), 18);
        box.AddText("Sources Heading", "Bahan", UiPlace.Row(222, 28, 28, 28), UiTextSize.Body, UiTextAlignment.Left, HeadingColor);
        // Runs from 254 to 440, ending 16 above the buttons, whose top edge is at 520 − 16 − 48 =
        // 456.
        manager.txtDesc = box.AddText("txtDesc", "", UiPlace.Row(254, 186, 28, 28), 18);
        box.AddButton("backBtn", "Kembali", UiPlace.At(UiAnchor.Bottom, -90, -16, 160, 48), () => hub.showMenu(page));
        box.AddButton("closeBtn", "Tutup", UiPlace.At(UiAnchor.Bottom, 90, -16, 160, 48), () => hub.showMenu(hub.controllerMenu));
        Navigable(info);
    }

    // The craft key leaves either page for the HUD; the gamepad walks their buttons.
    static void Navigable(MenuPage page)
    {
        page.GameObject.AddComponent(new PageHotkey { buttonName = CraftButton });
    }
}
