using Orvanta.Game.Contracts;
using Orvanta.Game.Content.Enemies;
using Orvanta.Game.Items;

namespace Orvanta.Game.Tests.Items.Crafting;

public sealed class CraftingTests
{
    sealed class Popups : ITextPopups
    {
        public readonly List<string> Texts = new();
        public void AddText(string text) => Texts.Add(text);
    }

    // "3x2 1x1 > 2x1": two of kind 3 and one of kind 1 make one of kind 2 (kinds of BagRig).
    static CraftingRecipe Recipe(string written)
    {
        var sides = written.Split('>');
        return new CraftingRecipe { materials = Amounts(sides[0]), results = Amounts(sides[1]) };
    }

    static List<ItemAmount> Amounts(string side) => side.Split(' ', StringSplitOptions.RemoveEmptyEntries)
        .Select(a => new ItemAmount(BagRig.Kind(int.Parse(a.Split('x')[0])), int.Parse(a.Split('x')[1]))).ToList();

    [Theory]
    // slots, "+k" adds one of kind k and "-k" takes one by kind, recipe  ->  slots after, popups
    [InlineData(3, "+3 +3 +3 +3 -3", "3x2 > 1x1", "1x1 3x1 -", "+1 Iron Shard")]                   // the first stack in slot order goes first
    [InlineData(3, "+3 +3 +3 +3 -3", "3x3 > 2x1", "2x1 - -", "+1 Iron Helm")]                      // 2 + 1 in two stacks cover 3
    [InlineData(3, "+3 +1", "3x1 > 1x3", "1x3 1x1 -", "+3 Iron Shard")]                            // the emptied slot before the stack fills first
    [InlineData(3, "+3 +3 +1", "3x1 > 1x1", "3x1 1x2 -", "+1 Iron Shard")]                          // or a stack of its kind with room
    [InlineData(3, "+3 +1", "3x1 1x1 > 2x1 3x2", "2x1 3x2 -", "+1 Iron Helm|+2 Small Potion")]   // one popup per result, in order
    [InlineData(3, "+3 +3", "3x3 > 2x1", "3x2 - -", "Resource tidak cukup")]
    [InlineData(3, "+3 +3", "3x2 3x1 > 2x1", "3x2 - -", "Resource tidak cukup")]                   // a kind named twice needs both counts
    [InlineData(2, "+3 +2", "3x1 > 1x1", "3x1 2x1", "Slot item penuh, beri ruang kosong")]         // every slot taken: refused up front
    [InlineData(3, "+1 +3 +3 +3", "3x1 > 2x2", "1x1 3x3 -", "Slot item penuh, beri ruang kosong")] // the second helm would find no slot: nothing is taken
    public void Craft_takes_materials_by_kind_and_never_loses_a_result(int slots, string steps, string recipe, string layout, string popups)
    {
        using var rig = new BagRig(slots);
        foreach (var step in steps.Split(' '))
            if (step[0] == '+') rig.Add(int.Parse(step[1..]));
            else rig.Bag.RemoveItem(int.Parse(step[1..]));
        var texts = new Popups();

        bool crafted = CraftingPress.PressCraft(Recipe(recipe), rig.Bag, texts);

        Assert.Equal(layout, rig.Layout());
        Assert.Equal(popups, string.Join("|", texts.Texts));
        Assert.Equal(crafted, popups.StartsWith('+'));
        Assert.Equal(rig.Bag.itemSlots.Sum(s => s.Amount), rig.Bag.items.Count);   // the unit list follows the slots
    }

    [Fact]
    public void Results_are_fresh_copies_and_a_row_without_recipe_does_nothing()
    {
        using var rig = new BagRig(3);
        rig.Add(3);
        var texts = new Popups();
        Assert.False(CraftingPress.PressCraft(null, rig.Bag, texts));
        Assert.Empty(texts.Texts);

        Assert.True(CraftingPress.PressCraft(Recipe("3x1 > 2x1"), rig.Bag, texts));
        var helm = Assert.IsType<EquipableItem>(rig.Bag.itemSlots[0].Item);
        Assert.NotSame(BagRig.Kind(2), helm);
        Assert.Same(helm, rig.Bag.items.Single());
    }

    static EnemyKind Enemy(string name, params int[] rewards) => new()
    {
        enemyName = name,
        animator = "none",
        ai_attacks = new(),
        rewardsKill = rewards.Select(id => new EnemyReward { item = id }).ToList(),
    };

    [Fact]
    public void The_source_text_names_every_kind_that_drops_a_material_once_per_reward()
    {
        var enemies = new[] { Enemy("Brute", 3, 1), Enemy("Seer", 2), Enemy("Knight", 1, 1) };

        Assert.Equal("Brute, Knight, Knight, ", CraftingSources.getEnemyNameBaseonItemReward(enemies, 1));
        Assert.Equal("", CraftingSources.getEnemyNameBaseonItemReward(enemies, 4));
        Assert.Equal(
            "Iron Shard didapat setelah memburu: Brute, Knight, Knight, \nSmall Potion didapat setelah memburu: Brute, \nIron Helm didapat setelah memburu: Seer, \n",
            CraftingSources.MaterialText(Recipe("1x2 3x1 2x1 > 2x1"), enemies));
        Assert.Equal("Iron Shard didapat setelah memburu: \n", CraftingSources.MaterialText(Recipe("1x1 > 2x1"), []));
    }
}
