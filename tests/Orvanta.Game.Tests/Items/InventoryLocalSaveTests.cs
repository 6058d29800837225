/*
 * Covers the round trip through the local file: a controller's save writes it, and ResumeLocalSave
 * puts its record into the configuration. The reading tests use a bare engine with no controller.
 */
using Orvanta.Game.Items;
using Orvanta.Game.Menus.Save;

namespace Orvanta.Game.Tests.Items;

public sealed class InventoryLocalSaveTests
{
    [Fact]
    public void A_save_point_writes_the_local_file()
    {
        // Passing a callback also keeps the starting unit in the bag, so it appears in the saved
        // list.
        using var r = new InventoryRig(beforeStart: t => t.CreateConfig());
        r.Give<Item>(4);
        r.Inv.ExpGot.value = 75;
        r.Inv.goldCollected = 40;

        r.Inv.SaveData(0);

        var saved = DataIO.For(r.T.Engine.World).LoadData()!;
        // The starting unit (kind 1) and the shard.
        Assert.Equal([1, 4], saved._itemBags[0]);
        Assert.Equal((75f, 40f), (saved._expCollected, saved._goldCollected));
    }

    [Fact]
    public void Without_a_file_the_record_stays_empty_so_play_starts_fresh()
    {
        using var t = new TestEngine();
        var config = t.CreateConfig();
        config.ResumeLocalSave();
        // A missing file is no error: the record is simply null.
        Assert.Null(config.GetDataPlayer());
    }

    [Fact]
    public void With_a_file_its_record_becomes_the_configuration_s()
    {
        using var t = new TestEngine();
        var record = new DataPlayer { _goldCollected = 12 };
        record._itemBags[0] = [4, 4];
        // The file must exist before ResumeLocalSave is called, as that call reads it.
        Assert.True(DataIO.For(t.Engine.World).SaveData(record));
        var config = t.CreateConfig();

        config.ResumeLocalSave();

        Assert.Equal(12f, config.GetDataPlayer()!._goldCollected);
        Assert.Equal([4, 4], config.GetDataPlayer()!._itemBags[0]);
    }
}
