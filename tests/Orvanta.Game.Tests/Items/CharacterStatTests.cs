/*
 * Checks the arithmetic of a single character stat and that the inventory controller sends each
 * modifier to the right stat. Percent parts are floored when added and when removed, so a removal
 * need not restore the earlier value.
 */
using Orvanta.Game.Items;

namespace Orvanta.Game.Tests.Items;

public sealed class CharacterStatTests
{
    [Theory]
    // start, amount, percent?  ->  after
    [InlineData(30, 5, false, 35)]
    [InlineData(30, 10, true, 33)]
    [InlineData(15, 10, true, 16)]       // floor(1.5)
    [InlineData(9, 10, true, 9)]         // floor(0.9): a small percent of a small value adds nothing
    [InlineData(100, 7, true, 107)]
    [InlineData(15, -10, true, 13)]      // floor(-1.5) rounds toward minus infinity
    public void Adding_a_bonus_floors_its_percent_part(float start, float amount, bool usePct, float after)
    {
        var stat = new CharacterStat("Strength", start);
        // A percent is taken of the value the stat holds now: 30 with 10 percent gains floor(3)
        // and becomes 33.
        stat.AddModifier(amount, usePct);
        Assert.Equal(after, stat.value);
    }

    [Fact]
    public void Removing_takes_the_percent_of_the_current_value_then_the_flat_part()
    {
        var stat = new CharacterStat("Agility", 20);
        stat.AddModifier(4, usePct: false);
        stat.AddModifier(25, usePct: true);     // 24 + 6
        Assert.Equal(30, stat.value);
        // The percent comes first in the arguments and is taken of 30, the value with both bonuses
        // in it: floor(7.5) is 7.
        stat.RemoveModifier(25, 4);             // 30 − 7 − 4: not the exact inverse
        Assert.Equal(19, stat.value);
    }

    [Fact]
    public void The_inventory_modifiers_reach_their_own_records()
    {
        var inv = new InventoryController();
        inv.AddStrengthModifier(2, false);
        inv.AddAgilityModifier(3, false);
        inv.AddIntelModifier(4, false);
        inv.AddVitalModifier(5, false);
        // Four different amounts make a modifier that lands on the wrong stat show up.
        Assert.Equal((2f, 3f, 4f, 5f), (inv.StrengthBonus.value, inv.AgilityBonus.value, inv.IntelligenceBonus.value, inv.VitalityBonus.value));
    }
}
