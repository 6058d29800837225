using Orvanta.Game.Items;

namespace Orvanta.Game.Tests.Items;

/// <summary>A started bag of a few slots, and item kinds to fill it with.</summary>
public sealed class BagRig : IDisposable
{
    public readonly TestEngine T = new();
    public readonly InventoryBag Bag;

    /// <summary>Kind 1 stacks to 5, kind 2 not at all, kind 3 to 3.</summary>
    public static readonly Item[] Kinds =
    [
        new() { nid = 1, ItemName = "Iron Shard", maximumStack = 5, Icon = "item.shard" },
        new EquipableItem { nid = 2, ItemName = "Iron Helm", Icon = "item.helmet", itemRank = EquipmentRank.C },
        new() { nid = 3, ItemName = "Small Potion", maximumStack = 3, Icon = "item.potion" },
    ];

    public BagRig(int slots, Action<InventoryBag>? beforeStart = null)
    {
        var world = T.Engine.World;
        Bag = world.CreateObject("Bag").AddComponent<InventoryBag>();
        Bag.itemsParent = world.CreateObject("Slots", Bag.Transform);
        for (int i = 0; i < slots; i++) world.CreateObject("Slot " + i, Bag.itemsParent.Transform).AddComponent<ItemSlot>();
        beforeStart?.Invoke(Bag);
        T.Tick();
    }

    public static Item Kind(int id) => Kinds[id - 1];

    public Item Add(int id)
    {
        var copy = Kind(id).Instantiate();
        Bag.AddItem(copy);
        return copy;
    }

    /// <summary>The slots as "kind x amount", "-" for an empty one.</summary>
    public string Layout() => string.Join(" ", Bag.itemSlots.Select(s => s.Item is null ? "-" : $"{s.Item.nid}x{s.Amount}"));

    public string List() => string.Join(" ", Bag.items.Select(i => i.nid));

    public void Dispose() => T.Dispose();
}
