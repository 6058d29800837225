/*
 * Checks what a controller holds after starting, with and without a saved record. The settings and
 * record go in through the rig's beforeStart callback, because they must be in place before the
 * controller's first tick.
 */
using Orvanta.Game.Items;
using Orvanta.Game.Menus.Save;

namespace Orvanta.Game.Tests.Items;

public sealed class InventoryLoadTests
{
    [Fact]
    public void Without_a_record_the_bag_holds_the_first_item_with_100_gold_and_5_gems()
    {
        // The empty callback matters: without one, the rig removes the starting item.
        using var r = new InventoryRig(beforeStart: _ => { });
        Assert.Equal(("1", 100f, 5f), (r.BagIds(), r.Inv.goldCollected, r.Inv.diamonCollected));
        Assert.Equal(0, r.Inv.playerData!._numOfPlay);
        Assert.False(r.Inv.isFirstInit);
    }

    [Fact]
    public void A_record_wears_its_pieces_fills_the_bag_and_drops_unknown_ids_and_pieces_without_a_slot()
    {
        var record = new DataPlayer { _goldCollected = 12, _diamonCollected = 3, _expCollected = 150, _numOfPlay = 4 };
        // Index 2 matches the curRole set below. Of these ids, 3 has no panel slot and 99 is not
        // in the database.
        record._itemEquips[2] = [1, 3, 99];
        record._itemBags[2] = [4, 4, 0, 2];
        using var r = new InventoryRig(beforeStart: t =>
        {
            t.Engine.Settings.SetInt("curRole", 2);
            t.CreateConfig().SetDataPlayer(record);
        });
        var inv = r.Inv;
        var loaded = inv.playerData!;

        Assert.Equal(("1 - - - - - -", "4 4 2"), (r.Worn(), r.BagIds()));
        Assert.Equal((12f, 3f, 150f, 3f), (inv.goldCollected, inv.diamonCollected, inv.ExpGot.value, inv.LevelGot.value));
        // Loading counts as a play, so 4 becomes 5.
        Assert.Equal(5, loaded._numOfPlay);
        Assert.True(((EquipableItem)r.Panel.GetEquipmentSlot()[0].Item!).isEquip);
        // The helm's bonuses are on: flat 5, then 10 percent of 5 floors to nothing.
        Assert.Equal(5, inv.StrengthBonus.value);

        // The buckler had no slot: after the next save it is in neither list.
        inv.SaveData(2);
        Assert.Equal([1], loaded._itemEquips[2]!);
        Assert.Equal([4, 4, 2], loaded._itemBags[2]!);
    }
}
