using Orvanta.Game.Items;

namespace Orvanta.Game.Tests.Items;

/// <summary>A controller owning a started bag of a few slots and the seven-slot panel, over a small item database.</summary>
public sealed class InventoryRig : IDisposable
{
    public readonly TestEngine T = new();
    public readonly InventoryController Inv;
    public readonly InventoryBag Bag;
    public readonly EquipmentPanel Panel;
    /// <summary>Every statistics raise, as "str agi int vit".</summary>
    public readonly List<string> StatRaises = new();

    public static readonly EquipableItem IronHelm = new()
    {
        nid = 1, ItemName = "Iron Helm", equipmentType = EquipmentType.Helmet, StrBonus = 5, StrengthPctBonus = 10, price_GemItem = 30,
    };
    public static readonly EquipableItem HornHelm = new()
    {
        nid = 2, ItemName = "Horn Helm", equipmentType = EquipmentType.Helmet, AgiBonus = 4, VitBonus = 2,
    };
    public static readonly EquipableItem Offhand = new() { nid = 3, ItemName = "Buckler", equipmentType = EquipmentType.Weapon2 };
    public static readonly Item Shard = new() { nid = 4, ItemName = "Iron Shard", maximumStack = 5, price_GemItem = 8 };

    public InventoryRig(int bagSlots = 4, Action<TestEngine>? beforeStart = null)
    {
        var world = T.Engine.World;
        beforeStart?.Invoke(T);
        Bag = world.CreateObject("Bag").AddComponent<InventoryBag>();
        Bag.itemsParent = world.CreateObject("Slots", Bag.Transform);
        for (int i = 0; i < bagSlots; i++) world.CreateObject("Slot " + i, Bag.itemsParent.Transform).AddComponent<ItemSlot>();
        Panel = world.CreateObject("Equipment").AddComponent<EquipmentPanel>();
        Panel.equipmentSlotsParent = world.CreateObject("Slots", Panel.Transform);
        EquipmentPanel.BuildSlots(Panel.equipmentSlotsParent);
        Inv = T.CreateInventory();
        Inv.SourceDataBase = new ItemDataBase { itemBank = [IronHelm, HornHelm, Offhand, Shard] };
        Inv.UseStorage(Bag, Panel);
        Inv.PublicUpdateStats += () => StatRaises.Add($"{Inv.StrengthBonus.value} {Inv.AgilityBonus.value} {Inv.IntelligenceBonus.value} {Inv.VitalityBonus.value}");
        T.Tick();
        // Tests start from an empty bag unless they load a record.
        if (beforeStart is null) Bag.RemoveItem(Bag.items[0]);
        StatRaises.Clear();
    }

    /// <summary>A fresh unit of kind <paramref name="id"/> put into the bag.</summary>
    public T Give<T>(int id) where T : Item
    {
        var copy = (T)Inv.FindItem(id)!.Instantiate();
        Assert.True(Bag.AddItem(copy));
        return copy;
    }

    public string BagIds() => string.Join(" ", Bag.items.Select(i => i.nid));

    /// <summary>The panel's slots by id, "-" for empty.</summary>
    public string Worn() => string.Join(" ", Panel.GetEquipmentSlot().Select(s => s.Item is null ? "-" : s.Item.nid.ToString()));

    public void Dispose() => T.Dispose();
}
