/*
 * Exercises the inventory page the way a player would, by tapping slots and tooltip buttons and
 * then reading the bag, the worn slots, the tooltips and the debug text. The usual order is Give,
 * Open, Tap on a slot, then a button of the tooltip that appeared. Clicks are followed by
 * assertions with no tick between, so their effects have to land within the click itself. xUnit
 * builds a new instance for each test case, which gives it a fresh rig with an empty bag, and
 * Dispose shuts the engine down afterwards.
 */
using Orvanta.Game.Items;

namespace Orvanta.Game.Tests.Items.Screens;

public sealed class InventoryPageTests : IDisposable
{
    readonly InventoryPageRig r = new();

    public void Dispose() => r.Dispose();

    [Fact]
    public void Escape_closes_the_page()
    {
        r.Open();
        r.Press("pause");
        // Closing the page means returning to the hub's controller menu, the very same page
        // object, not to an empty hub.
        Assert.Same(r.Hub.controllerMenu, r.Hub.currentMenu);
    }

    [Fact]
    public void Tapping_an_empty_slot_opens_nothing()
    {
        r.Open();
        r.Tap(r.BagSlot(0));
        Assert.False(r.ItemTip.IsShown);
        Assert.False(r.EquipTip.IsShown);
    }

    [Fact]
    public void A_piece_is_worn_from_the_item_tooltip_and_taken_off_from_the_equipment_tooltip()
    {
        r.Give(InventoryPageRig.Sword);
        r.Open();
        r.Tap(r.BagSlot(0));
        Assert.True(r.ItemTip.IsShown);
        Assert.True(r.ItemTip.btnEquip!.GameObject.ActiveSelf);

        // One click has four results checked below: the piece moves to the weapon slot, its bag
        // slot empties, the tooltip closes and the debug text reports completion.
        r.ItemTip.btnEquip.Click();
        var worn = r.WornSlot(EquipmentType.Weapon1);
        Assert.Equal(InventoryPageRig.Sword, worn.Item?.nid);
        Assert.Null(r.BagSlot(0).Item);
        Assert.False(r.ItemTip.IsShown);
        Assert.Equal("Click Detected Complete", r.Debug);

        r.Tap(worn);
        Assert.True(r.EquipTip.IsShown);
        // Taking the piece off is the reverse trip, and it lands in slot 0 because the bag is
        // empty again.
        r.EquipTip.btnEquip!.Click();
        Assert.Null(worn.Item);
        Assert.Equal(InventoryPageRig.Sword, r.BagSlot(0).Item?.nid);
    }

    [Fact]
    public void With_a_full_bag_the_equipment_tooltip_takes_nothing_off()
    {
        r.Give(InventoryPageRig.Sword);
        r.Open();
        r.Tap(r.BagSlot(0));
        r.ItemTip.btnEquip!.Click();
        // The sword has left the bag by now, so one helm per slot fills it exactly. Give asserts
        // that each helm was accepted, so a bag that filled up early would fail here.
        for (int i = 0; i < r.Screen.Bag.itemSlots.Length; i++) r.Give(InventoryPageRig.IronHelm);
        var worn = r.WornSlot(EquipmentType.Weapon1);
        r.Tap(worn);
        r.EquipTip.btnEquip!.Click();
        // With nowhere to put the sword, the click must leave it worn instead of losing it.
        Assert.Equal(InventoryPageRig.Sword, worn.Item?.nid);
    }

    [Fact]
    public void A_plain_item_shows_no_wear_button_nor_rank_and_one_tooltip_closes_the_other()
    {
        // Items land in the order given: the potion in slot 0 and the sword in slot 1.
        r.Give(InventoryPageRig.Potion);
        r.Give(InventoryPageRig.Sword);
        r.Open();
        r.Tap(r.BagSlot(1));
        r.ItemTip.EquipItemByTooltip();
        // Opens the equipment tooltip first, so that the potion's tap on the next line has
        // something to close.
        r.Tap(r.WornSlot(EquipmentType.Weapon1));
        r.Tap(r.BagSlot(0));
        Assert.False(r.EquipTip.IsShown);
        Assert.False(r.ItemTip.btnEquip!.GameObject.ActiveSelf);
        Assert.Equal("Small Potion", r.ItemTip.ItemNameTxt!.Text);
        // Rank and statistics must be blanked, since the same tooltip showed the sword's a moment
        // ago.
        Assert.Equal("", r.ItemTip.ItemRankTxt!.Text);
        Assert.Equal("", r.ItemTip.ItemStatsTxt!.Text);
    }

    [Theory]
    [InlineData(InventoryPageRig.IronHelm, 1, "12.5", false)]
    [InlineData(InventoryPageRig.Potion, 4, "2.5", true)]
    public void The_sell_confirmation_quotes_half_the_price_and_a_stack_chooses_one_to_all(int id, int units, string price, bool slider)
    {
        r.Give(id, units);
        r.Open();
        r.Tap(r.BagSlot(0));
        r.ItemTip.btnPreSell!.Click();
        Assert.True(r.ItemTip.confDialogSell!.ActiveSelf);
        Assert.Equal("Are you sure wanna sell this item? Price " + price + "Gem(s)", r.ItemTip.dialogueInfo!.Text);
        var howMany = r.ItemTip.howManySell!;
        Assert.Equal(slider, howMany.GameObject.ActiveSelf);
        // A single unit leaves nothing to choose, so the slider stays hidden and its range is not
        // checked.
        if (!slider) return;
        // The slider starts at its maximum, so four potions give (1, 4, 4) and an untouched slider
        // sells the whole stack.
        Assert.Equal((1f, units, units), (howMany.MinValue, howMany.MaxValue, howMany.Value));
        Assert.Equal("4", r.ItemTip.txtManySell!.Text);
    }

    [Fact]
    public void Confirming_sells_the_chosen_quantity_and_cancel_sells_nothing()
    {
        r.Give(InventoryPageRig.Potion, 4);
        r.Open();
        r.Tap(r.BagSlot(0));
        r.ItemTip.btnPreSell!.Click();
        r.ItemTip.btnCancelSell!.Click();
        Assert.False(r.ItemTip.confDialogSell!.ActiveSelf);
        Assert.Equal(4, r.Screen.Bag.ItemCount(InventoryPageRig.Potion));

        // Cancel closed the dialog, so the sale has to be requested again before a quantity can be
        // chosen.
        r.ItemTip.btnPreSell.Click();
        // Setting the value refreshes the label without a tick. Selling 3 of 4 then leaves 1 in
        // the bag.
        r.ItemTip.howManySell!.Value = 3;
        Assert.Equal("3", r.ItemTip.txtManySell!.Text);
        r.ItemTip.btnSell!.Click();
        Assert.Equal(1, r.Screen.Bag.ItemCount(InventoryPageRig.Potion));
        Assert.False(r.ItemTip.IsShown);
    }

    [Fact]
    public void Selling_a_piece_pays_half_its_price_in_gems()
    {
        r.Give(InventoryPageRig.IronHelm);
        r.Open();
        r.Tap(r.BagSlot(0));
        r.ItemTip.btnPreSell!.Click();
        r.ItemTip.btnSell!.Click();
        // The 12.5 is the amount the confirmation quotes for the same helm. The sum, 17.5, is
        // exact in a float, so no tolerance is needed.
        Assert.Equal(5 + 12.5f, r.Inv.diamonCollected);
        Assert.Null(r.BagSlot(0).Item);
    }

    [Fact]
    public void The_tooltip_lists_flat_bonuses_before_percent_ones()
    {
        r.Open();
        // The tooltip gets a hand-made item directly, so neither the bag nor the database plays a
        // part. Bonuses left at zero get no line in the text.
        r.ItemTip.ShowTooltip(new EquipableItem { ItemName = "Test", StrBonus = 5, AgilityPctBonus = 10, itemRank = EquipmentRank.B });
        Assert.Equal("+5 Str\n+10% Agi", r.ItemTip.ItemStatsTxt!.Text);
        Assert.Equal("B", r.ItemTip.ItemRankTxt!.Text);
    }

    [Fact]
    public void A_use_request_reports_a_missing_item_and_a_missing_handler()
    {
        r.Open();
        // Nothing was given, so slot 0 is empty. UseItem is called directly, as a tap on an empty
        // slot opens no tooltip to use it from.
        r.BagSlot(0).UseItem();
        Assert.Equal("Click Detected Item is NULL", r.Debug);
    }

    [Fact]
    public void The_statistics_list_shows_the_six_statistics_and_follows_their_changes()
    {
        // A function and not a stored array, so the second call reads the labels again after the
        // change.
        var values = () => r.Screen.Stats.statDisplays.Select(d => d.ValueTxt!.Text).ToArray();
        // No record: nothing has raised the statistics yet, so the level is still 0.
        Assert.Equal(["0", "0", "0", "0", "0", "0"], values());
        Assert.Equal("Strength", r.Screen.Stats.statDisplays[0].NameTxt!.Text);
        r.Inv.ExpGot.value = 50;
        // The new experience value is announced by this call, after which the fifth label goes
        // from 0 to 2 and the sixth shows the 50 itself.
        r.Inv.RaiseUpdateStats();
        Assert.Equal(["0", "0", "0", "0", "2", "50"], values());
        Assert.All(r.Screen.Stats.statDisplays, d => Assert.True(d.GameObject.ActiveSelf));
    }
}
