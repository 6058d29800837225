namespace Orvanta.Game.Items;

// The bag and the equipment panel: wearing, taking off and selling.
public sealed partial class InventoryController
{
    /// <summary>The bag; null until <see cref="UseStorage"/>.</summary>
    public InventoryBag? inventoryBag;
    /// <summary>The worn pieces; null until <see cref="UseStorage"/>.</summary>
    public EquipmentPanel? equipmentPanel;

    /// <summary>
    /// Takes over the bag and the panel and listens to their use and sell requests. Call it before
    /// they start: they connect their slots to the handlers present then. Create them before the
    /// controller, so their slots exist when it loads the saved state on its first frame.
    /// </summary>
    public void UseStorage(InventoryBag bag, EquipmentPanel panel)
    {
        if (inventoryBag is not null) DetachStorage();
        inventoryBag = bag;
        equipmentPanel = panel;
        bag.OnItemRightClickEvent += EquipFromInventory;
        bag.OnItemLeftClickEvent += SellFromInventory;
        panel.OnItemRightClickEvent += UnequipFromInventory;
    }

    /// <summary>The bag's use request: a piece of equipment is worn.</summary>
    public void EquipFromInventory(Item item)
    {
        if (item is EquipableItem piece) RaiseViewEquipment(piece);
    }

    /// <summary>
    /// The panel's use request: a piece is taken off. Refused while the bag is full, before anyone
    /// hears of it, so the hero's look does not drop a piece that stays worn.
    /// </summary>
    public void UnequipFromInventory(Item item)
    {
        if (item is EquipableItem piece && inventoryBag is { } bag && !bag.isFull()) RaiseReleaseEquip(piece);
    }

    /// <summary>
    /// Moves this exact copy from the bag into the first slot of its type. The piece it replaces
    /// goes back into the bag with its bonuses taken off before the new ones go on; a piece no slot
    /// takes stays in the bag.
    /// </summary>
    public void Equip(EquipableItem piece)
    {
        if (inventoryBag is { } bag && equipmentPanel is { } panel && bag.RemoveItem(piece)) Wear(bag, panel, piece);
        // Posted after the change, so the score counts the piece just worn; also while loading.
        UploadBoth();
        SaveAfterChange();
    }

    void Wear(InventoryBag bag, EquipmentPanel panel, EquipableItem piece)
    {
        if (!panel.AddItem(piece, out var previous))
        {
            bag.AddItem(piece);
            return;
        }
        if (previous is not null)
        {
            bag.AddItem(previous);
            previous.Unequip(this);
            previous.isEquip = false;
            RaiseUpdateStats();
        }
        piece.Equip(this);
        piece.isEquip = true;
        RaiseUpdateStats();
    }

    /// <summary>Empties the slot holding this exact copy and puts it into the bag; nothing happens while the bag is full.</summary>
    public void Unequip(EquipableItem piece)
    {
        if (inventoryBag is not { } bag || equipmentPanel is not { } panel || bag.isFull()) return;
        if (!panel.RemoveItem(piece)) return;
        piece.Unequip(this);
        piece.isEquip = false;
        RaiseUpdateStats();
        bag.AddItem(piece);
        SaveAfterChange();
    }

    /// <summary>
    /// A piece of equipment leaves the bag for half its gem price (the amount does not count); any
    /// other item leaves <paramref name="amount"/> units of its stack for nothing.
    /// </summary>
    public void SellFromInventory(Item item, int amount)
    {
        if (inventoryBag is not { } bag) return;
        if (item is EquipableItem piece)
        {
            if (bag.RemoveItem(piece)) diamonCollected += piece.price_GemItem * 0.5f;
        }
        else
        {
            bag.RemoveItem(item, amount);
        }
        StatsUpdate();
    }

    /// <summary>The equipment slots, in panel order; empty without a panel.</summary>
    public EquipmentSlot[] getArrayEquipment() => equipmentPanel?.GetEquipmentSlot() ?? [];

    public InventoryBag? getInventBag() => inventoryBag;

    void DetachStorage()
    {
        if (inventoryBag is { } bag)
        {
            bag.OnItemRightClickEvent -= EquipFromInventory;
            bag.OnItemLeftClickEvent -= SellFromInventory;
        }
        if (equipmentPanel is { } panel) panel.OnItemRightClickEvent -= UnequipFromInventory;
    }
}
