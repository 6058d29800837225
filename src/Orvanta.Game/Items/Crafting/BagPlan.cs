namespace Orvanta.Game.Items;

/// <summary>
/// A scratch copy of the bag's stacks that replays a craft by the bag's own rules (by-kind removal
/// from the first stack, a new unit into the first empty slot or stack with room) without touching it.
/// </summary>
internal sealed class BagPlan
{
    readonly Item?[] kinds;
    readonly int[] amounts;

    BagPlan(Item?[] kinds, int[] amounts)
    {
        this.kinds = kinds;
        this.amounts = amounts;
    }

    public static BagPlan Of(InventoryBag bag)
    {
        var slots = bag.itemSlots;
        var kinds = new Item?[slots.Length];
        var amounts = new int[slots.Length];
        for (int i = 0; i < slots.Length; i++) (kinds[i], amounts[i]) = (slots[i].Item, slots[i].Amount);
        return new BagPlan(kinds, amounts);
    }

    /// <summary>True when, after taking <paramref name="taken"/>, every unit of <paramref name="placed"/> finds a slot.</summary>
    public bool TakeThenPlace(List<ItemAmount> taken, List<ItemAmount> placed)
    {
        foreach (var m in taken)
            for (int n = 0; n < m.amount; n++) TakeOne(m.item.nid);
        foreach (var r in placed)
            for (int n = 0; n < r.amount; n++)
                if (!PlaceOne(r.item)) return false;
        return true;
    }

    void TakeOne(int id)
    {
        for (int i = 0; i < kinds.Length; i++)
        {
            if (kinds[i]?.nid != id || amounts[i] <= 0) continue;
            if (--amounts[i] == 0) kinds[i] = null;
            return;
        }
    }

    bool PlaceOne(Item kind)
    {
        for (int i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] is not null && (kinds[i]!.nid != kind.nid || amounts[i] >= kind.maximumStack)) continue;
            kinds[i] = kind;
            amounts[i]++;
            return true;
        }
        return false;
    }
}
