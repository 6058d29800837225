using Orvanta.Engine.Core;

namespace Orvanta.Game.Items;

/// <summary>
/// The bag: the unit list (one entry per unit, in the order added; what is saved) and the slots
/// showing it as stacks. A new unit takes the first slot that is empty or holds a stack of its kind
/// with room, so an empty slot before a stack is filled before the stack grows.
/// </summary>
public sealed class InventoryBag : Component
{
    public List<Item> items = new();
    /// <summary>The slots are the <see cref="ItemSlot"/>s below it, in hierarchy order.</summary>
    public GameObject? itemsParent;
    /// <summary>The slots; their number is the bag's capacity in stacks.</summary>
    public ItemSlot[] itemSlots = [];

    /// <summary>Use requests of all slots; handlers attached before the bag starts are the ones connected.</summary>
    public event Action<Item>? OnItemRightClickEvent;
    /// <summary>Sell requests of all slots, with how many units.</summary>
    public event Action<Item, int>? OnItemLeftClickEvent;

    protected override void OnFirstFrame()
    {
        if (itemsParent is not null)
        {
            var found = new List<ItemSlot>();
            itemsParent.GetComponentsInChildren(found, includeInactive: true);
            itemSlots = found.ToArray();
        }
        RefreshUi();
        foreach (var slot in itemSlots)
        {
            slot.OnRightClickEvent += OnItemRightClickEvent;
            slot.OnLeftClickEvent += OnItemLeftClickEvent;
        }
    }

    /// <summary>Slot i shows unit i while both last; every further slot becomes empty. Amounts stay.</summary>
    public void RefreshUi()
    {
        int i = 0;
        for (; i < items.Count && i < itemSlots.Length; i++) itemSlots[i].Item = items[i];
        for (; i < itemSlots.Length; i++) itemSlots[i].Item = null;
    }

    /// <summary>Takes the unit into the first empty slot or stack of its kind with room; false, changing nothing, when none is.</summary>
    public bool AddItem(Item copy)
    {
        foreach (var slot in itemSlots)
        {
            if (slot.Item is not null && (slot.Item.nid != copy.nid || slot.Amount >= copy.maximumStack)) continue;
            items.Add(copy);
            slot.Item = copy;
            slot.Amount++;
            return true;
        }
        return false;
    }

    /// <summary>Removes this exact unit; false when no slot shows it.</summary>
    public bool RemoveItem(Item copy)
    {
        var slot = SlotShowing(copy);
        if (slot is null) return false;
        TakeOne(slot);
        items.Remove(copy);
        return true;
    }

    /// <summary>
    /// Sells <paramref name="amount"/> units (at least one) from the stack showing
    /// <paramref name="copy"/>, taking the oldest units of its kind off the list. Asking for a
    /// copy no slot shows, or for more than its stack holds, removes nothing, logs and gives false.
    /// </summary>
    public bool RemoveItem(Item copy, int amount)
    {
        int count = Math.Max(1, amount);
        var slot = SlotShowing(copy);
        string? fault = slot is null ? $"{copy} is in no slot of the bag"
            : count > slot.Amount ? $"asked for {count} of {copy}, but its stack holds {slot.Amount}"
            : null;
        if (fault is not null)
        {
            Log.Error("Error Sell Item: " + fault);
            return false;
        }
        for (int n = 0; n < count; n++)
        {
            TakeOne(slot!);
            RemoveItemCore(copy.nid);
        }
        return true;
    }

    /// <summary>Removes one unit of kind <paramref name="id"/>: from the first stack of it, and the oldest list entry of it.</summary>
    public void RemoveItem(int id)
    {
        foreach (var slot in itemSlots)
        {
            if (slot.Item?.nid != id || slot.Amount <= 0) continue;
            if (RemoveItemCore(id)) TakeOne(slot);
            return;
        }
    }

    /// <summary>Removes the first list entry of kind <paramref name="id"/>; false when there is none.</summary>
    public bool RemoveItemCore(int id)
    {
        int at = items.FindIndex(i => i.nid == id);
        if (at < 0) return false;
        items.RemoveAt(at);
        return true;
    }

    /// <summary>Every slot shows an item, even if a stack still has room.</summary>
    public bool isFull()
    {
        foreach (var slot in itemSlots)
            if (slot.Item is null) return false;
        return true;
    }

    /// <summary>Units of kind <paramref name="id"/> over all its stacks.</summary>
    public int ItemCount(int id)
    {
        int sum = 0;
        foreach (var slot in itemSlots)
            if (slot.Item?.nid == id) sum += slot.Amount;
        return sum;
    }

    public bool ContainsItem(int id)
    {
        foreach (var slot in itemSlots)
            if (slot.Item?.nid == id) return true;
        return false;
    }

    public List<Item> getAllItemInBag() => items;

    ItemSlot? SlotShowing(Item copy)
    {
        foreach (var slot in itemSlots)
            if (ReferenceEquals(slot.Item, copy)) return slot;
        return null;
    }

    static void TakeOne(ItemSlot slot)
    {
        slot.Amount--;
        if (slot.Amount > 0) return;
        slot.Item = null;
        slot.Amount = 0;
    }
}
