/*
 * Checks that recipe JSON is turned into recipes that point at the item database's own kinds, and
 * that broken entries are refused with a message naming the place. The small cases go through
 * Parse, while the last test loads the shipped recipes and enemies and crafts everything in a real
 * bag. All tests share one item database, loaded once from the shipped content.
 */
using Orvanta.Game.Content;
using Orvanta.Game.Content.Enemies;
using Orvanta.Game.Items;

namespace Orvanta.Game.Tests.Items.Crafting;

public sealed class CraftingDataBaseTests
{
    const string Source = "items/recipes-test.json";
    /// <summary>
    /// The ids in the test recipes are looked up in the shipped items, so renumbering an item or
    /// renaming number 13, "Iron Helm", breaks the cases below.
    /// </summary>
    static readonly ItemDataBase Items = ItemDataBaseLoader.Load(ContentPaths.Items);

    static CraftingDataBase Parse(string recipes) => CraftingDataBaseLoader.Parse($$"""{ "craftRecipes": [ {{recipes}} ] }""", Source, Items);

    [Fact]
    public void Entries_become_recipes_of_the_database_kinds_in_order()
    {
        // The second material leaves out its amount and the second recipe its description; they
        // are read as 1 and as an empty text.
        var db = Parse("""
            { "materials": [{"item": 3, "amount": 2}, {"item": 5}], "results": [{"item": 13}], "recipeDesc": "a" },
            { "materials": [{"item": 6}], "results": [{"item": 1, "amount": 2}] }
            """);

        Assert.Equal(Source, db.Source);
        Assert.Equal(2, db.craftRecipes.Count);
        var first = db.craftRecipes[0];
        Assert.Equal([(3, 2), (5, 1)], first.materials.Select(m => (m.item.nid, m.amount)));
        Assert.Same(Items.Find(13), first.results.Single().item);
        Assert.Equal(("a", ""), (first.recipeDesc, db.craftRecipes[1].recipeDesc));
    }

    /// <summary>
    /// A message names the recipe by its first result when there is one, and by index alone when
    /// the results are empty or the entry is null. For a missing or unknown field only the field's
    /// name is checked.
    /// </summary>
    [Theory]
    [InlineData("""{ "materials": [{"item": 999}], "results": [{"item": 13}] }""", "craftRecipes[0] \"Iron Helm\": materials[0].item is 999")]
    [InlineData("""{ "materials": [{"item": 3}], "results": [{"item": 13, "amount": 0}] }""", "craftRecipes[0] \"Iron Helm\": results[0].amount is 0")]
    [InlineData("""{ "materials": [], "results": [{"item": 13}] }""", "craftRecipes[0] \"Iron Helm\": materials is empty")]
    [InlineData("""{ "materials": [{"item": 3}], "results": [] }""", "craftRecipes[0]: results is empty")]
    [InlineData("""{ "materials": [{"amount": 2}], "results": [{"item": 13}] }""", "item")]
    [InlineData("""{ "materials": [{"item": 3}], "results": [{"item": 13}], "name": "x" }""", "name")]
    [InlineData("""{ "materials": [null], "results": [{"item": 13}] }""", "materials[0] is null")]
    [InlineData("null", "craftRecipes[0] is null")]
    public void A_broken_entry_is_named_with_its_field(string entry, string named)
    {
        var e = Assert.Throws<ContentException>(() => Parse(entry));
        Assert.StartsWith(Source, e.Message);
        Assert.Contains(named, e.Message);
    }

    [Fact]
    public void Every_shipped_recipe_is_huntable_and_crafts_in_an_empty_bag()
    {
        var recipes = CraftingDataBaseLoader.Load(ContentPaths.Recipes, Items).craftRecipes;
        var enemies = EnemyKindLoader.LoadAll(ContentPaths.Enemies, Items);
        // Without a lower bound, an empty recipe list would let the loop below pass without
        // checking anything.
        Assert.True(recipes.Count >= 8, $"only {recipes.Count} recipes");

        foreach (var recipe in recipes)
        {
            string name = recipe.results[0].item.ItemName;
            foreach (var m in recipe.materials)
                Assert.True(CraftingSources.getEnemyNameBaseonItemReward(enemies, m.item.nid).Length > 0, $"{name}: no enemy drops {m.item.ItemName}");

            // Each recipe gets its own empty bag, so nothing left by one recipe can pay for the
            // next. The materials go in one unit at a time, as the bag takes single items.
            using var rig = new BagRig(10);
            foreach (var m in recipe.materials)
                for (int n = 0; n < m.amount; n++) Assert.True(rig.Bag.AddItem(m.item.Instantiate()), $"{name}: materials overflow the bag");
            Assert.True(recipe.Craft(rig.Bag), name);
            // The bag held exactly the materials, and its list has one entry per unit, so a match
            // with the result amounts shows that no material was left over.
            Assert.Equal(recipe.results.Sum(r => r.amount), rig.Bag.items.Count);
        }
    }
}
