/*
 * Checks what a save puts into the configuration's record and when no save happens. Equipping and
 * taking off save by themselves, so several tests never call SaveData. The item lists are stored
 * per hero class, and the index comes from the current role.
 */
using Orvanta.Engine.Diagnostics;
using Orvanta.Game.Items;
using Orvanta.Game.Menus.Save;

namespace Orvanta.Game.Tests.Items;

public sealed class InventorySaveTests : IDisposable
{
    readonly InventoryRig r = new();
    public void Dispose() => r.Dispose();

    [Fact]
    public void A_save_writes_worn_ids_in_slot_order_then_bag_ids_in_order_currencies_and_experience_into_the_configuration_s_copy()
    {
        var config = r.T.CreateConfig();
        // Role 3 decides which entry of the item lists the save fills.
        r.Inv.uploadEngine.curRole = 3;
        r.Give<Item>(4);
        var horn = r.Give<EquipableItem>(2);
        r.Give<EquipableItem>(3);
        r.Inv.ExpGot.value = 75;
        r.Inv.goldCollected = 40;

        r.Inv.EquipFromInventory(horn);   // a save point

        var saved = config.GetDataPlayer()!;
        Assert.NotSame(r.Inv.playerData, saved);
        // The copy is shallow: the records differ, but they share this list, so changing it in
        // place would show in both.
        Assert.Same(r.Inv.playerData!._itemBags[3], saved._itemBags[3]);
        Assert.Equal((3, 40f, 5f, 75f), (saved._curRole, saved._goldCollected, saved._diamonCollected, saved._expCollected));
        Assert.Equal([2], saved._itemEquips[3]!);
        Assert.Equal([4, 3], saved._itemBags[3]!);

        r.Panel.GetEquipmentSlot()[0].RequestUse();
        // The record is fetched again after the second save. The helm returns at the end of the
        // bag list.
        Assert.Equal([4, 3, 2], config.GetDataPlayer()!._itemBags[3]!);
        Assert.Empty(config.GetDataPlayer()!._itemEquips[3]!);
    }

    [Fact]
    public void Nothing_saves_while_loading_and_a_dialogue_is_recorded_once()
    {
        var config = r.T.CreateConfig();
        // This flag marks loading; while it is set, equipping must leave the configuration without
        // a record.
        r.Inv.isFirstInit = true;
        var helm = r.Give<EquipableItem>(1);
        r.Inv.EquipFromInventory(helm);
        Assert.Null(config.GetDataPlayer());

        Assert.True(r.Inv.AllowToPlayDialog(7));
        r.Inv.SaveData(0, 7);
        // Saving the same dialogue number again must not add a second entry.
        r.Inv.SaveData(0, 7);
        Assert.Equal([7], r.Inv.playerData!._curDialogs!);
        Assert.False(r.Inv.AllowToPlayDialog(7));
        Assert.True(r.Inv.AllowToPlayDialog(8));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(DataPlayer.ClassCount)]
    public void A_hero_class_outside_the_record_is_an_error_and_writes_nothing(int role)
    {
        var config = r.T.CreateConfig();
        using var log = new LogCapture(r.T.Engine.Log);
        // Both roles lie just outside the valid indexes, one at each end.
        r.Inv.SaveData(role);
        Assert.Null(config.GetDataPlayer());
        Assert.Single(log.Messages(LogLevel.Error));
    }
}
