namespace Orvanta.Game.Items;

/// <summary>Every authored recipe, in the order the crafting page lists them.</summary>
public sealed class CraftingDataBase
{
    public List<CraftingRecipe> craftRecipes = new();

    /// <summary>The file the recipes were read from.</summary>
    public string Source { get; internal set; } = "";
}
