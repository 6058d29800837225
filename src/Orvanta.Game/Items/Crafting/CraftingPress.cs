using System.Globalization;
using Orvanta.Game.Contracts;

namespace Orvanta.Game.Items;

/// <summary>What a recipe row's craft button does: check the bag, craft, and tell the player through the popups.</summary>
public static class CraftingPress
{
    public const string BagFullText = "Slot item penuh, beri ruang kosong";
    public const string NotEnoughText = "Resource tidak cukup";

    /// <summary>
    /// Crafts <paramref name="recipe"/> from <paramref name="bag"/>; the change reaches the save
    /// record at the next save point. True when something was crafted.
    /// </summary>
    public static bool PressCraft(CraftingRecipe? recipe, InventoryBag bag, ITextPopups? popups)
    {
        if (recipe is null) return false;
        if (bag.isFull())
        {
            popups?.AddText(BagFullText);
            return false;
        }
        if (!recipe.CanCraft(bag))
        {
            popups?.AddText(NotEnoughText);
            return false;
        }
        if (!recipe.Craft(bag))
        {
            // The materials are there, but a result would find no room: keep them.
            popups?.AddText(BagFullText);
            return false;
        }
        foreach (var r in recipe.results) popups?.AddText(GainedText(r));
        return true;
    }

    /// <summary>"+", the count, a space and the item's name.</summary>
    public static string GainedText(ItemAmount result) =>
        "+" + result.amount.ToString(CultureInfo.InvariantCulture) + " " + result.item.ItemName;
}
