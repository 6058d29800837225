using System.Text.Json;
using Orvanta.Game.Content;

namespace Orvanta.Game.Items;

/// <summary>
/// Reads the recipe database (content/items/recipes.json). The whole file is checked before it is
/// used; any fault is a <see cref="ContentException"/> naming the file, the entry and the field.
/// </summary>
/// <remarks>
/// The content files' rules: comments and trailing commas; unknown or repeated fields are errors.
/// Top level: craftRecipes [{materials [{item: id of content/items/items.json, amount}], results
/// [the same], recipeDesc}], in display order.
/// </remarks>
public static class CraftingDataBaseLoader
{
    static readonly JsonSerializerOptions options = ContentJson.CreateOptions();

    public static CraftingDataBase Load(string path, ItemDataBase items) =>
        Parse(ContentJson.ReadText(path, "recipe database", ContentException.Of), path, items);

    /// <summary>Reads and checks recipe JSON against <paramref name="items"/>; <paramref name="sourceName"/> names it in messages.</summary>
    public static CraftingDataBase Parse(string json, string sourceName, ItemDataBase items)
    {
        var file = ContentJson.Deserialize<RecipeFile>(json, sourceName, "a recipe database", options, ContentException.Of);
        var c = new ContentChecker(sourceName, m => new ContentException(m));
        var db = new CraftingDataBase { Source = sourceName };
        if (file.craftRecipes.Count == 0) c.Fail("file", nameof(file.craftRecipes), "is empty; the crafting page would list nothing");
        for (int i = 0; i < file.craftRecipes.Count; i++)
        {
            var recipe = Build(c, file.craftRecipes[i], i, items);
            if (recipe is not null) db.craftRecipes.Add(recipe);
        }
        c.ThrowIfFaulty();
        return db;
    }

    static CraftingRecipe? Build(ContentChecker c, RecipeEntry? entry, int index, ItemDataBase items)
    {
        if (entry is null) { c.Fail($"craftRecipes[{index}]", "", "is null"); return null; }
        string? firstResult = entry.results.Count > 0 && entry.results[0] is { } r ? items.Find(r.item)?.ItemName : null;
        string e = firstResult is null ? $"craftRecipes[{index}]" : $"craftRecipes[{index}] \"{firstResult}\"";
        var recipe = new CraftingRecipe
        {
            materials = Amounts(c, e, nameof(entry.materials), entry.materials, items),
            results = Amounts(c, e, nameof(entry.results), entry.results, items),
            recipeDesc = entry.recipeDesc,
        };
        return recipe;
    }

    static List<ItemAmount> Amounts(ContentChecker c, string e, string field, List<RecipeAmount?> list, ItemDataBase items)
    {
        var amounts = new List<ItemAmount>();
        if (list.Count == 0) c.Fail(e, field, "is empty; a recipe needs at least one entry");
        for (int i = 0; i < list.Count; i++)
        {
            string f = $"{field}[{i}]";
            if (list[i] is not { } a) { c.Fail(e, f, "is null"); continue; }
            if (a.amount < 1) c.Fail(e, f + ".amount", $"is {a.amount}; it must be at least 1");
            var kind = items.Find(a.item);
            if (kind is null) c.Fail(e, f + ".item", $"is {a.item}, which is no item of {items.Source}");
            else amounts.Add(new ItemAmount(kind, a.amount));
        }
        return amounts;
    }

    sealed class RecipeFile
    {
        public List<RecipeEntry?> craftRecipes = new();
    }

    sealed class RecipeEntry
    {
        public List<RecipeAmount?> materials = new();
        public List<RecipeAmount?> results = new();
        public string recipeDesc = "";
    }

    sealed class RecipeAmount
    {
        public required int item { get; init; }
        public int amount = 1;
    }
}
