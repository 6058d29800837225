/*
 * Drives an EquipmentPanel with its seven built slots and no inventory controller behind it. The
 * constructor builds the slots, subscribes to the panel's right-click event and then ticks the
 * engine, so every test meets a started panel. Tests call AddItem and RemoveItem directly and read
 * the slots back by index; the names in takenOff show which pieces a slot asked to have removed.
 * Slot indexes used throughout follow the order that the first test pins down.
 */
using Orvanta.Game.Items;

namespace Orvanta.Game.Tests.Items;

public sealed class EquipmentPanelTests : IDisposable
{
    readonly TestEngine t = new();
    readonly EquipmentPanel panel;
    readonly List<string> takenOff = new();

    public EquipmentPanelTests()
    {
        var world = t.Engine.World;
        panel = world.CreateObject("Equipment").AddComponent<EquipmentPanel>();
        panel.equipmentSlotsParent = world.CreateObject("Slots", panel.Transform);
        EquipmentPanel.BuildSlots(panel.equipmentSlotsParent);
        panel.OnItemRightClickEvent += i => takenOff.Add(i.ItemName);
        t.Tick();
    }

    public void Dispose() => t.Dispose();

    static EquipableItem Piece(EquipmentType type, string name = "piece") => new() { ItemName = name, equipmentType = type };

    [Fact]
    public void The_panel_has_seven_slots_in_their_order_named_after_their_types()
    {
        var slots = panel.GetEquipmentSlot();
        Assert.Equal(
            [EquipmentType.Helmet, EquipmentType.Chest, EquipmentType.Gloves, EquipmentType.Weapon1, EquipmentType.Boots, EquipmentType.Accessory1, EquipmentType.Accessory2],
            slots.Select(s => s.equipmentType));
        Assert.Equal(["Helmet Slot", "Chest Slot", "Gloves Slot", "Weapon1 Slot", "Boots Slot", "Accessory1 Slot", "Accessory2 Slot"], slots.Select(s => s.GameObject.Name));
    }

    [Fact]
    public void Wearing_a_piece_hands_back_the_one_it_replaces()
    {
        var first = Piece(EquipmentType.Boots, "Worn Sandals");
        var second = Piece(EquipmentType.Boots, "Iron Greaves");

        Assert.True(panel.AddItem(first, out var none));
        Assert.Null(none);
        Assert.True(panel.AddItem(second, out var previous));
        Assert.Same(first, previous);
        // Index 4 is the Boots slot in the panel's order. It holds the second piece, so the first
        // was handed back rather than kept beside it.
        Assert.Same(second, panel.GetEquipmentSlot()[4].Item);
    }

    [Fact]
    public void A_second_weapon_has_no_slot()
    {
        // Weapon1 is the panel's weapon type; a Weapon2 piece does not fall back to that slot.
        Assert.False(panel.AddItem(Piece(EquipmentType.Weapon2), out var previous));
        Assert.Null(previous);
        Assert.All(panel.GetEquipmentSlot(), s => Assert.Null(s.Item));
    }

    [Fact]
    public void Taking_off_finds_the_exact_piece_and_a_slot_asks_the_panel_to_take_it_off()
    {
        var worn = Piece(EquipmentType.Helmet, "Iron Helm");
        panel.AddItem(worn, out _);

        // RequestUse only raises the event: the helmet is still worn afterwards, which is why
        // RemoveItem(worn) can succeed below.
        panel.GetEquipmentSlot()[0].RequestUse();
        Assert.Equal(["Iron Helm"], takenOff);

        Assert.False(panel.RemoveItem(Piece(EquipmentType.Helmet, "Iron Helm")));   // same kind, another copy
        Assert.True(panel.RemoveItem(worn));
        Assert.Null(panel.GetEquipmentSlot()[0].Item);
        // The slot is already empty, so a repeated removal reports false.
        Assert.False(panel.RemoveItem(worn));
    }
}
