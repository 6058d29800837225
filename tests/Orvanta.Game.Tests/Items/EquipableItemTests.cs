/*
 * Checks what a piece of equipment does to the inventory's attributes when put on and taken off,
 * how it describes its bonuses, and how units are copied from a kind. Equip adds the flat part and
 * then a floored percent of the result; Unequip takes off a floored percent of the current value
 * and then the flat part. Because each percent is taken of a different value, wearing a piece and
 * removing it can leave an attribute lower than before.
 */
using Orvanta.Game.Items;

namespace Orvanta.Game.Tests.Items;

public sealed class EquipableItemTests : IDisposable
{
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    [Theory]
    // strength before, flat, percent  ->  while worn, after taking it off
    [InlineData(47, 0, 10, 51, 46)]      // on: floor(4.7); off: 51 − floor(5.1), not the exact inverse
    [InlineData(47, 3, 10, 55, 47)]      // flat first, then the percent of the running 50; off: 55 − 5 − 3
    [InlineData(20, 4, 25, 30, 19)]      // off: 30 − floor(7.5) − 4, not the exact inverse
    [InlineData(9, 0, 10, 9, 9)]         // floor(0.9) adds nothing
    [InlineData(10, 0, 0, 10, 10)]
    public void Wearing_adds_flat_then_percent_and_taking_off_removes_percent_then_flat(float before, float flat, float pct, float worn, float after)
    {
        var inv = t.CreateInventory();
        // The value is set directly, so each case starts from exactly the number in its row with
        // no earlier modifier involved.
        inv.StrengthBonus.value = before;
        var piece = new EquipableItem { StrBonus = flat, StrengthPctBonus = pct };

        piece.Equip(inv);
        Assert.Equal(worn, inv.StrengthBonus.value);
        piece.Unequip(inv);
        Assert.Equal(after, inv.StrengthBonus.value);
    }

    [Fact]
    public void Each_bonus_reaches_its_own_attribute_and_every_flat_one_comes_before_any_percent()
    {
        var inv = t.CreateInventory();
        // Equal starting values make each result depend on the piece's bonuses alone, so a bonus
        // sent to the wrong attribute shows.
        inv.StrengthBonus.value = inv.AgilityBonus.value = inv.IntelligenceBonus.value = inv.VitalityBonus.value = 100;
        var piece = new EquipableItem
        {
            StrBonus = 1, AgiBonus = 2, IntelBonus = 3, VitBonus = 4,
            StrengthPctBonus = 10, AgilityPctBonus = 20, IntelligencePctBonus = 30, VitalityPctBonus = 40,
        };

        piece.Equip(inv);

        // Flat first gives 101 + floor(10.1), 102 + floor(20.4), 103 + floor(30.9) and 104 +
        // floor(41.6). Only vitality proves the order: percent first would give 100 + 40 + 4 =
        // 144, while the other three come out the same either way.
        Assert.Equal([111, 122, 133, 145], new[] { inv.StrengthBonus.value, inv.AgilityBonus.value, inv.IntelligenceBonus.value, inv.VitalityBonus.value });
    }

    [Theory]
    // str, agi, int, vit flat bonuses (percent ones never show)  ->  description
    [InlineData(5, 0, 0, 0, "+5 Str")]
    [InlineData(5, 2, 12.5f, 1, "+5 Str\n+12.5 Int\n+2 Agi\n+1 Vit")]   // intelligence before agility
    [InlineData(0, 0, 0, 0, "")]
    [InlineData(0, 7, 0, 0, "+7 Agi")]
    public void The_description_lists_the_flat_bonuses(float str, float agi, float intel, float vit, string desc)
    {
        // Every case also carries a 10 percent agility bonus, so a description that listed
        // percents would fail even in the row with no flat bonuses.
        var piece = new EquipableItem { StrBonus = str, AgiBonus = agi, IntelBonus = intel, VitBonus = vit, AgilityPctBonus = 10 };
        Assert.Equal(desc, piece.GetDesc());
        Assert.Equal(desc, piece.GetDesc());   // the buffer starts empty each time
    }

    [Fact]
    public void A_stat_line_shows_a_percent_sign_and_a_negative_value_without_plus()
    {
        var piece = new EquipableItem();
        // AddStat is called without GetDesc before it, so it has to work on a new piece whose
        // buffer nobody has prepared.
        piece.AddStat(10, "Agi", isPct: true);
        piece.AddStat(-3, "Vit", isPct: false);
        // A zero adds neither text nor a line break, so the result ends after the second line.
        piece.AddStat(0, "Str", isPct: false);
        Assert.Equal("+10% Agi\n-3 Vit", piece.sb!.ToString());
    }

    [Fact]
    public void Every_unit_is_a_copy_of_its_own_that_starts_unworn()
    {
        // The kind itself is marked as worn, which shows that a copy resets the flag while it
        // keeps the id, name, bonus and type.
        var kind = new EquipableItem { nid = 4, ItemName = "Iron Helm", StrBonus = 2, equipmentType = EquipmentType.Chest, isEquip = true };
        var a = kind.Instantiate();
        var b = kind.GetCopy();
        Assert.NotSame(a, b);
        Assert.NotSame(kind, a);
        Assert.IsType<EquipableItem>(a);
        Assert.Equal((4, "Iron Helm", 2f, EquipmentType.Chest, false), (a.nid, a.ItemName, ((EquipableItem)a).StrBonus, ((EquipableItem)a).equipmentType, a.isEquip));

        var material = new Item { nid = 1 };
        // For a plain item GetCopy hands back the same object and only Instantiate makes a new
        // one, whereas equipment is copied by both. Code that needs a separate unit of any kind
        // should call Instantiate.
        Assert.Same(material, material.GetCopy());
        Assert.NotSame(material, material.Instantiate());
    }
}
