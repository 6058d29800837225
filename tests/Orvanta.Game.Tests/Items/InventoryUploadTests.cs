/*
 * Checks the form posts that equipment changes send, using a local server that answers every
 * request. The account address, user name and role are set before the controller starts. Since
 * posts run side by side, the tests tell the two kinds apart by their number of fields, not by
 * arrival. The last two tests check the score and the statistics rebuild without looking at the
 * posts.
 */
using Orvanta.Game.Items;
using Orvanta.Game.Menus.Save;
using Orvanta.Game.Web;
using Orvanta.Tests.Shared;

namespace Orvanta.Game.Tests.Items;

public sealed class InventoryUploadTests : IDisposable
{
    readonly LoopbackServer server = new(new ServerReply(200, "OK", "complete"u8.ToArray()));
    readonly InventoryRig r;

    public InventoryUploadTests()
    {
        r = new InventoryRig(beforeStart: t =>
        {
            t.Engine.Settings.SetString(ServiceAddresses.AccountKey, server.BaseAddress);
            t.Engine.Settings.SetString("username", "ayu");
            t.Engine.Settings.SetInt("curRole", 2);
        });
        // The rig keeps the starting unit when given a callback, so it is removed here.
        r.Bag.RemoveItem(r.Bag.items[0]);
    }

    public void Dispose()
    {
        // The engine goes first, so the server outlives whatever might still be posting to it.
        r.Dispose();
        server.Dispose();
    }

    [Fact]
    public async Task Wearing_posts_the_inventory_then_the_score_of_the_statistics_after_the_change()
    {
        r.Inv.StrengthBonus.value = 20;
        // The fractions show the truncation in the form: 9.9 is sent as 9 and 151.5 as 151.
        r.Inv.AgilityBonus.value = 9.9f;
        r.Inv.ExpGot.value = 151.5f;
        // Without this the level would not yet match the experience; 151.5 is past the 150 where
        // level 3 begins.
        r.Inv.StatsUpdate();
        var helm = r.Give<EquipableItem>(1);

        r.Inv.EquipFromInventory(helm);
        // Wearing posts both, then its save point posts both again.
        await server.WhenReceived(4);

        // The posts run side by side, so they arrive in either order.
        Assert.All(server.Received, p => Assert.Equal("POST", p.Method));
        Assert.All(server.Received, p => Assert.Equal("/uploadinv.php", p.Target));
        Assert.Equal(4, server.Received.Count);
        // The inventory form has 16 fields and the score form three.
        var inventory = server.Received.First(p => p.FormFields().Count > 3);
        var score = server.Received.First(p => p.FormFields().Count == 3);
        Assert.Equal(
            [("username", "ayu"), ("idclass", "2"), ("lvl", "3"), ("exp", "151"), ("str", "27"), ("agi", "9"), ("intel", "0"), ("vit", "0"),
             ("helm", "1"), ("chest", "-1"), ("glove", "-1"), ("wpn", "-1"), ("boots", "-1"), ("acc1", "-1"), ("acc2", "-1"), ("session", "")],
            inventory.FormFields().Select(f => (f.Key, f.Value)));
        // 27 + 9.9 = 36.9, truncated to 36: 4 above the base.
        Assert.Equal([("username", "ayu"), ("score", "4"), ("session", "")], score.FormFields().Select(f => (f.Key, f.Value)));
    }

    [Theory]
    [InlineData(31f, 0)]
    [InlineData(32f, 0)]
    [InlineData(40.9f, 8)]
    public void The_equipment_score_counts_the_truncated_sum_above_32(float strength, int score)
    {
        r.Inv.StrengthBonus.value = strength;
        // A sum of 40.9 is cut to 40, which is 8 above 32. At 31 the score stops at zero instead
        // of going negative.
        Assert.Equal(score, r.Inv.EquipmentScore());
    }

    [Fact]
    public void Rebuilding_the_statistics_starts_from_nothing_plus_the_saved_pieces()
    {
        var record = new DataPlayer();
        // Index 2 is the role set in the constructor, so the rebuild reads this list.
        record._itemEquips[2] = [1, 99, 2];
        r.Inv.playerData = record;
        // These leftovers must be thrown away, not added to: the expected raise holds only the
        // pieces' bonuses.
        r.Inv.StrengthBonus.value = 500;
        r.Inv.VitalityBonus.value = 7;

        r.Inv.resetInventoryStats();

        // Iron helm: +5 strength then 10 % of 5; horn helm: +4 agility, +2 vitality; 99 is no item.
        Assert.Equal(["5 4 0 2"], r.StatRaises);
    }
}
