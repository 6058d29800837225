namespace Orvanta.Game.Items;

/// <summary>One recipe: the kinds and counts it consumes and those it produces, both in order.</summary>
public sealed class CraftingRecipe
{
    public List<ItemAmount> materials = new();
    public List<ItemAmount> results = new();
    public string recipeDesc = "";

    /// <summary>The bag holds every material; a kind named twice must be there for both entries.</summary>
    public bool CanCraft(InventoryBag bag)
    {
        foreach (var m in materials)
            if (bag.ItemCount(m.item.nid) < NeededOf(m.item.nid)) return false;
        return true;
    }

    /// <summary>Every result finds room once the materials are gone.</summary>
    public bool ResultsFit(InventoryBag bag) => BagPlan.Of(bag).TakeThenPlace(materials, results);

    /// <summary>
    /// Takes the materials by kind and adds fresh copies of the results. A bag without the
    /// materials, or without room for every result, is left as it was and the answer is false, so
    /// nothing is ever consumed for a result that would be lost.
    /// </summary>
    public bool Craft(InventoryBag bag)
    {
        if (!CanCraft(bag) || !ResultsFit(bag)) return false;
        foreach (var m in materials)
            for (int n = 0; n < m.amount; n++) bag.RemoveItem(m.item.nid);
        foreach (var r in results)
            for (int n = 0; n < r.amount; n++) bag.AddItem(r.item.Instantiate());
        return true;
    }

    int NeededOf(int id)
    {
        int sum = 0;
        foreach (var m in materials)
            if (m.item.nid == id) sum += m.amount;
        return sum;
    }
}
