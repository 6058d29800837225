/*
 * Runs pieces between bag and equipment panel through the controller, either by slot requests or
 * by direct calls. The rig starts each test with an empty four-slot bag, and its BagIds and Worn
 * strings show where each piece is. StatRaises keeps one entry per statistics event, so both the
 * numbers and the number of raises are checked. Bonuses depend on order: flat before percent when
 * put on, percent before flat when taken off.
 */
using Orvanta.Game.Contracts;
using Orvanta.Game.Items;

namespace Orvanta.Game.Tests.Items;

public sealed class InventoryEquipmentTests : IDisposable
{
    readonly InventoryRig r = new();
    public void Dispose() => r.Dispose();

    [Fact]
    public void Wearing_from_the_bag_moves_the_copy_into_its_slot_and_puts_its_bonuses_on()
    {
        // A base of 20 makes the percentage visible: 20 + 5 = 25, and 10 percent of that, 2.5,
        // floors to 2, giving 27.
        r.Inv.StrengthBonus.value = 20;
        var helm = r.Give<EquipableItem>(1);
        var heardLook = new List<EquipableItem>();
        r.Inv.PublicUpdateViewEquipment += heardLook.Add;

        r.Bag.itemSlots[0].RequestUse();

        Assert.Equal(("", "1 - - - - - -"), (r.BagIds(), r.Worn()));
        Assert.Same(helm, r.Panel.GetEquipmentSlot()[0].Item);
        Assert.True(helm.isEquip);
        // Flat 5 first, then 10 percent of 25.
        Assert.Equal(["27 0 0 0"], r.StatRaises);
        Assert.Equal([helm], heardLook);
    }

    [Fact]
    public void A_second_helmet_sends_the_first_back_to_the_bag_taking_its_bonuses_off_first()
    {
        r.Inv.StrengthBonus.value = 20;
        var iron = r.Give<EquipableItem>(1);
        var horn = r.Give<EquipableItem>(2);
        r.Inv.EquipFromInventory(iron);
        // Wearing the iron helm already raised the event; clearing leaves only the raises of the
        // swap.
        r.StatRaises.Clear();

        r.Inv.EquipFromInventory(horn);

        Assert.Equal(("1", "2 - - - - - -"), (r.BagIds(), r.Worn()));
        // The same object comes back, not a new copy of its kind.
        Assert.Same(iron, r.Bag.items[0]);
        Assert.False(iron.isEquip);
        Assert.True(horn.isEquip);
        // 27 - floor(10% of 27) - 5 = 20; then the horn helm's agility and vitality.
        Assert.Equal(["20 0 0 0", "20 4 0 2"], r.StatRaises);
    }

    [Fact]
    public void A_piece_with_no_slot_of_its_type_or_not_in_the_bag_stays_where_it_is()
    {
        var buckler = r.Give<EquipableItem>(3);
        // The buckler is a Weapon2 piece, which the panel has no slot for, so it must end up in
        // the bag and unmarked.
        r.Inv.EquipFromInventory(buckler);
        Assert.Equal(("3", "- - - - - - -"), (r.BagIds(), r.Worn()));
        Assert.False(buckler.isEquip);

        // A copy of a kind in the bag is not that unit.
        var helm = r.Give<EquipableItem>(1);
        r.Inv.Equip((EquipableItem)helm.Instantiate());
        Assert.Equal(("3 1", "- - - - - - -"), (r.BagIds(), r.Worn()));
        // Neither refused attempt may raise the statistics event.
        Assert.Empty(r.StatRaises);
    }

    [Fact]
    public void Taking_off_returns_the_piece_to_the_bag_without_its_bonuses()
    {
        r.Inv.StrengthBonus.value = 20;
        var helm = r.Give<EquipableItem>(1);
        r.Inv.EquipFromInventory(helm);
        var released = new List<EquipableItem>();
        r.Inv.PublicUpdateReleaseEquip += released.Add;

        // The request goes from the slot through the panel's event to the controller, which does
        // the move.
        r.Panel.GetEquipmentSlot()[0].RequestUse();

        Assert.Equal(("1", "- - - - - - -"), (r.BagIds(), r.Worn()));
        Assert.False(helm.isEquip);
        // Taking off works from 27: 10 percent floors to 2, then the flat 5 goes, which lands
        // exactly on the starting 20.
        Assert.Equal(20, r.Inv.StrengthBonus.value);
        Assert.Equal([helm], released);
    }

    [Fact]
    public void Taking_off_into_a_full_bag_changes_nothing_and_the_hero_hears_nothing()
    {
        var helm = r.Give<EquipableItem>(1);
        r.Inv.EquipFromInventory(helm);
        // The helm has to be worn first, since wearing it frees its bag slot; four horn helms then
        // fill all four slots.
        for (int i = 0; i < 4; i++) r.Give<EquipableItem>(2);
        var released = new List<EquipableItem>();
        r.Inv.PublicUpdateReleaseEquip += released.Add;

        r.Panel.GetEquipmentSlot()[0].RequestUse();
        // The direct call must refuse just as the slot request did.
        r.Inv.Unequip(helm);

        Assert.Equal("1 - - - - - -", r.Worn());
        Assert.True(helm.isEquip);
        Assert.Empty(released);
    }

    [Fact]
    public void Selling_equipment_pays_half_its_price_in_gems_and_other_items_leave_by_count_for_nothing()
    {
        var helm = r.Give<EquipableItem>(1);
        // Shards stack up to five, so these four share slot 1 behind the helm.
        r.Give<Item>(4);
        r.Give<Item>(4);
        r.Give<Item>(4);
        r.Give<Item>(4);

        // The count of 7 does not matter for equipment: the one helm leaves and pays 30 / 2 = 15
        // gems on top of the starting 5.
        r.Bag.itemSlots[0].RequestSell(7);
        Assert.Equal((15 + 5f, "4 4 4 4"), (r.Inv.diamonCollected, r.BagIds()));

        // The stack is still in slot 1, as emptying slot 0 does not shift it. Three shards leave,
        // and their price of 8 adds no gems.
        r.Bag.itemSlots[1].RequestSell(3);
        Assert.Equal((20f, "4"), (r.Inv.diamonCollected, r.BagIds()));

        // A worn piece is not in the bag: nothing is sold.
        var worn = r.Give<EquipableItem>(2);
        r.Inv.EquipFromInventory(worn);
        r.Inv.SellFromInventory(worn, 1);
        Assert.Equal((20f, "2 - - - - - -"), (r.Inv.diamonCollected, r.Worn()));
    }

    [Fact]
    public void Kill_rewards_add_experience_and_fresh_copies_until_the_bag_refuses()
    {
        IKillRewards rewards = r.T.Engine.World.Instances.Get<IKillRewards>()!;
        // Kill rewards are looked up by interface, and the world must return this same controller.
        Assert.Same(r.Inv, rewards);

        rewards.GainExperience(50);
        Assert.Equal((50f, 2f), (r.Inv.ExpGot.value, r.Inv.LevelGot.value));

        var kind = InventoryRig.Shard;
        // Four slots of five shards take 20 units, so the 21st is refused. ToList runs the adds
        // once; without it, each later pass over the sequence would add more.
        var added = Enumerable.Range(0, 21).Select(_ => rewards.AddItem(kind)).ToList();
        Assert.Equal(20, added.Count(a => a));
        Assert.False(added[^1]);
        // The database entry serves as a template: the bag holds 20 separate copies and not the
        // entry itself.
        Assert.DoesNotContain(kind, r.Bag.items);
        Assert.Equal(20, r.Bag.items.Distinct().Count());
    }

    [Theory]
    // id, free bag slots -> added
    [InlineData(4, 4, true)]
    [InlineData(1, 4, true)]
    [InlineData(9, 4, false)]     // no such item
    [InlineData(0, 4, false)]
    [InlineData(1, 0, false)]     // full bag
    public void Reward_items_by_id(int id, int free, bool added)
    {
        // Horn helms take a slot each, so this leaves exactly the wanted number of slots free.
        for (int i = 0; i < 4 - free; i++) r.Give<EquipableItem>(2);
        Assert.Equal(added, r.Inv.TryRewardItem(id));
        Assert.Equal(4 - free + (added ? 1 : 0), r.Bag.items.Count);
        // The newest unit is last in the list and must be a copy, not the database's own object.
        if (added) Assert.NotSame(r.Inv.FindItem(id), r.Bag.items[^1]);
    }
}
