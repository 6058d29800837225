using Orvanta.Engine.Rendering;
using Orvanta.Engine.UI;
using Orvanta.Game.Items;
using Orvanta.Game.Items.Screens;
using Orvanta.Game.Menus.Theme;

namespace Orvanta.Game.Menus;

/// <summary>What a scene wires the inventory controller to: the bag, the worn slots and the statistics list.</summary>
public sealed record InventoryScreen(MenuPage Page, InventoryBag Bag, EquipmentPanel Panel, StatsPanel Stats);

/// <summary>
/// The inventory page of the play hub: the worn pieces and the statistics on the left, the bag in
/// the middle, the tooltips on the right. The bag, panel and list sit on an object outside the
/// page, so they start (and the saved state loads into them) while the page is still closed.
/// Places are in reference units of the 1280x720 canvas.
/// </summary>
public static class InventoryPage
{
    public const string Name = "inventoryMenu";
    /// <summary>The virtual button that opens and closes the page (I, or the gamepad's Back).</summary>
    public const string BagButton = "inventory";
    public const int BagColumns = 6, BagRows = 5;
    /// <summary>Captions of the worn slots, in panel order (the uploads name the positions so).</summary>
    public static readonly string[] SlotLabels = ["helm", "chest", "glove", "wpn", "boots", "acc1", "acc2"];
    public static readonly string[] StatLabels = ["Strength", "Agility", "Intelligence", "Vitality", "Level", "Experience"];

    const float Slot = 64, BagCell = 70, BagSlot = 64;
    /// <summary>Narrow enough for a 4:3 window, where the canvas shows about 1100 units across.</summary>
    public const float BoxWidth = 1100;
    const float BagX = 328;
    static readonly Color Shade = UiPalette.Shade;
    static readonly Color SectionColor = UiPalette.Well;
    static readonly Color CaptionColor = UiPalette.DimText;
    static readonly Color Gold = GamePalette.Gold, Gem = GamePalette.Gem;

    public static InventoryScreen Build(MenuManager hub, UiCanvas canvas)
    {
        var storage = canvas.AddRect("inventoryStorage", UiPlace.At(UiAnchor.TopLeft, 0, 0, 0, 0));
        var page = MenuHub.AddPage(hub, canvas, Name, Shade);
        var box = page.AddWindow("Inventory Box", UiPlace.Centered(BoxWidth, 680));
        box.AddTitleBar("Tas", PageIcons.Bag);
        box.AddButton("closeBtn", "Tutup", UiPlace.At(UiAnchor.TopRight, -16, 7, 120, 38), () => hub.showMenu(hub.controllerMenu), UiTextSize.Body);

        var panel = BuildEquipment(box, storage);
        var stats = BuildStats(box, storage);
        BuildCurrencies(box);
        var bag = BuildBag(box, storage);
        BuildTooltips(box);
        // The bag key opens the page from the HUD and closes it again.
        hub.controllerMenu!.GameObject.AddComponent(new PageHotkey { buttonName = BagButton, target = page });
        page.GameObject.AddComponent(new PageHotkey { buttonName = BagButton });
        return new InventoryScreen(page, bag, panel, stats);
    }

    /// <summary>The HUD's bag button, under the Status button, with its key shown on it.</summary>
    public static void AddHudButton(MenuPage controller)
    {
        const float Diameter = 64;
        var button = controller.AddOnScreenButton("inventoryBtn", BagButton, UiPlace.At(UiAnchor.TopLeft, 20, 150, Diameter, Diameter), "Tas", PageIcons.Bag);
        button.GameObject.AddComponent<KeyHints>().Add(button, Diameter);
    }

    /// <summary>The screen built into <paramref name="hub"/>, or null when it has none.</summary>
    public static InventoryScreen? Find(MenuManager hub)
    {
        if (hub.GetPage(Name) is not { } page) return null;
        var storage = hub.GameObject.GetComponentInChildren<InventoryBag>(includeInactive: true);
        var panel = hub.GameObject.GetComponentInChildren<EquipmentPanel>(includeInactive: true);
        var stats = hub.GameObject.GetComponentInChildren<StatsPanel>(includeInactive: true);
        return storage is null || panel is null || stats is null ? null : new InventoryScreen(page, storage, panel, stats);
    }

    static EquipmentPanel BuildEquipment(UiPanel box, UiRect storage)
    {
        var section = Section(box, "Equipment", "Perlengkapan", 16, 56, 300, 340);
        var slots = section.AddRect("equipmentSlots", UiPlace.Fill);
        for (int i = 0; i < EquipmentPanel.SlotOrder.Count; i++)
        {
            var type = EquipmentPanel.SlotOrder[i];
            float x = 12 + i % 2 * 146, y = 40 + i / 2 * 74;
            var slot = NewSlot<EquipmentSlot>(slots, type + " Slot", UiPlace.At(UiAnchor.TopLeft, x, y, Slot, Slot));
            slot.equipmentType = type;
            slots.AddText(type + " Label", SlotLabels[i], UiPlace.At(UiAnchor.TopLeft, x + Slot + 8, y + 20, 64, 24), UiTextSize.Small, UiTextAlignment.Left, CaptionColor);
        }
        var panel = storage.GameObject.AddComponent<EquipmentPanel>();
        panel.equipmentSlotsParent = slots.GameObject;
        return panel;
    }

    static StatsPanel BuildStats(UiPanel box, UiRect storage)
    {
        var section = Section(box, "Stats", "Statistik", 16, 408, 300, 212);
        var rows = section.AddRect("statDisplays", UiPlace.Fill);
        for (int i = 0; i < StatLabels.Length; i++)
        {
            var row = rows.AddRect("StatDisplay " + (i + 1), UiPlace.Row(40 + i * 28, 28, 12, 12));
            row.AddText("Name", "", UiPlace.FillWithMargins(0, 0, 110, 0), UiTextSize.Small, UiTextAlignment.Left, CaptionColor);
            row.AddText("Value", "0", UiPlace.FillWithMargins(180, 0, 0, 0), UiTextSize.Small, UiTextAlignment.Right);
            row.GameObject.AddComponent<StatDisplay>();
            // Shown once the controller gives the statistics.
            row.GameObject.SetActive(false);
        }
        var stats = storage.GameObject.AddComponent<StatsPanel>();
        stats.displaysParent = rows.GameObject;
        stats.statNames.AddRange(StatLabels);
        stats.CollectDisplays();
        stats.UpdateStatNames();
        return stats;
    }

    static void BuildCurrencies(UiPanel box)
    {
        var row = box.AddRect("Currencies", UiPlace.At(UiAnchor.TopLeft, 16, 630, 300, 32));
        var mirror = row.GameObject.AddComponent<CurrencyTexts>();
        mirror.gold = Currency(row, "gold", ItemIcons.Gold, 8, Gold);
        mirror.gems = Currency(row, "gems", ItemIcons.Gem, 156, Gem);
    }

    static UiText Currency(UiRect row, string name, string icon, float x, Color color)
    {
        row.AddImage(name + "Icon", UiPlace.At(UiAnchor.Left, x, 0, 28, 28), color, icon).RaycastTarget = false;
        return row.AddText(name + "Txt", "0", UiPlace.At(UiAnchor.Left, x + 36, 0, 100, 28), UiTextSize.Body, UiTextAlignment.Left, color);
    }

    static InventoryBag BuildBag(UiPanel box, UiRect storage)
    {
        float width = BagColumns * BagCell + 16, height = BagRows * BagCell + 48;
        var section = Section(box, "Bag", "Isi Tas", BagX, 56, width, height);
        var grid = section.AddRect("itemsParent", UiPlace.FillWithMargins(8, 40, 8, 8));
        for (int i = 0; i < BagColumns * BagRows; i++)
        {
            float x = i % BagColumns * BagCell + (BagCell - BagSlot) / 2, y = i / BagColumns * BagCell + (BagCell - BagSlot) / 2;
            NewSlot<ItemSlot>(grid, "ItemSlot " + (i + 1), UiPlace.At(UiAnchor.TopLeft, x, y, BagSlot, BagSlot));
        }
        var debug = box.AddText("TextInvDebug", "", UiPlace.At(UiAnchor.TopLeft, BagX, 56 + height + 8, width, 24), UiTextSize.Small, UiTextAlignment.Left, CaptionColor);
        debug.GameObject.AddComponent<TextInvDebug>().outputTxt = debug;
        var bag = storage.GameObject.AddComponent<InventoryBag>();
        bag.itemsParent = grid.GameObject;
        return bag;
    }

    // A slot: a button with its frame, the icon, the rank letter top-left and the count bottom-right.
    static T NewSlot<T>(UiRect parent, string name, UiPlace place) where T : ItemSlot, new()
    {
        var button = parent.AddButton(name, "", place);
        var slot = button.GameObject.AddComponent<T>();
        slot.btnSlot = button;
        slot.frame = Passive(button.AddImage("Frame", UiPlace.FillWithMargins(3, 3, 3, 3), RankColors.Empty));
        slot.frame.GameObject.AddComponent<UiBackdrop>();
        slot.image = Passive(button.AddImage("Icon", UiPlace.FillWithMargins(8, 8, 8, 8), RankColors.Plain));
        slot.image.Enabled = false;
        slot.txtRank = button.AddText("Rank", "", UiPlace.At(UiAnchor.TopLeft, 5, 3, 20, 18), UiTextSize.Small, UiTextAlignment.Left);
        slot.txtRank.Enabled = false;
        slot.amountText = button.AddText("Amount", "", UiPlace.At(UiAnchor.BottomRight, -5, -3, 44, 18), UiTextSize.Small, UiTextAlignment.Right);
        slot.amountText.Enabled = false;
        return slot;
    }

    static UiPanel Section(UiPanel box, string name, string caption, float x, float y, float width, float height)
    {
        var section = box.AddPanel(name, UiPlace.At(UiAnchor.TopLeft, x, y, width, height), SectionColor);
        section.RaycastTarget = false;
        section.AddText("Caption", caption, UiPlace.Row(8, 26, 12, 12), UiTextSize.Body, UiTextAlignment.Left, CaptionColor);
        return section;
    }

    static UiImage Passive(UiImage image)
    {
        image.RaycastTarget = false;
        return image;
    }

    static void BuildTooltips(UiPanel box)
    {
        var items = ItemTooltipLayout.Build(box);
        var worn = ItemTooltipLayout.BuildEquipTooltip(box);
        // One tooltip at a time: they share their place.
        items.Shown += worn.HideTooltip;
        worn.Shown += items.HideTooltip;
    }
}
