/*
 * Uploads scores and inventories over HTTP, then reads the list and the detail back through the
 * game's own reply parsers, so host and client are checked together. The tests of one class share
 * a host and its data. Each therefore uses its own user names and looks only at its own rows, or
 * compares the whole list before and after an upload.
 */
using Orvanta.Game.Web;

namespace Orvanta.Services.Tests;

/// <summary>The ranking is made from the score and inventory uploads players send.</summary>
public abstract class RankingScenarios(ServiceHostFixture fixture) : ProviderScenarios(fixture)
{
    Task<Answer> Score(Session user, int points) => Fixture.Client.As(user, "/uploadscore.php", ("username", user.Name), ("score", points.ToString()));

    /// <summary>
    /// The other three statistics are fixed at 8, so str alone sets the equipment score: str + 24 -
    /// 32, which is 0 for a str of 8 and 40 for 48. The equipment ids do not enter that sum.
    /// </summary>
    Task<Answer> Inventory(Session user, int classId, int str, int lvl = 5) => Fixture.Client.As(user, "/uploadinv.php",
        ("username", user.Name), ("idclass", classId.ToString()), ("lvl", lvl.ToString()), ("exp", "120"), ("str", str.ToString()),
        ("agi", "8"), ("intel", "8"), ("vit", "8"), ("helm", "3"), ("chest", "4"), ("glove", "-1"), ("wpn", "11"),
        ("boots", "-1"), ("acc1", "-1"), ("acc2", "20"));

    [SkippableFact]
    public async Task Totals_order_the_list_highest_first_and_ties_keep_the_reply_order()
    {
        var a = await Fixture.User("rk-a");
        var b = await Fixture.User("rk-b", chaLvl: 1, isFair: 0);
        var c = await Fixture.User("rk-c");
        await Score(a, 30);
        await Score(a, 20);                                   // scores add up: 50
        await Inventory(b, 0, str: 8 + 40);                   // 8+8+8+48 = 72, minus the base 32: equipment score 40
        await Score(b, 40);                                   // 80
        await Score(c, 80);                                   // 80, made after b

        var list = RankingReply.Parse((await Fixture.Client.Get(Fixture.Client.Url("/getusers.php"))).Text);
        // Ordering comes before the filter, so posRank is the place among all users on the shared
        // host. That is why the places are only compared with each other below, not with 1, 2 and
        // 3.
        var ordered = RankingReply.Order(list).Where(r => r.username is "rk-a" or "rk-b" or "rk-c").ToList();
        Assert.Equal(["rk-b", "rk-c", "rk-a"], ordered.Select(r => r.username));
        var rb = ordered[0];
        // The total is the sum of both parts, 40 + 40 = 80. It equals the 80 that rk-c reached by
        // score alone, which makes the tie.
        Assert.Equal((40, 40, 80, 1, 0), (rb.score, rb.eqScore, rb.amtScore, rb.modeFair, rb.isFair));
        Assert.True(ordered[0].posRank < ordered[1].posRank && ordered[1].posRank < ordered[2].posRank);
    }

    [SkippableFact]
    public async Task The_detail_shows_each_class_as_last_uploaded_and_no_data_for_a_class_never_played()
    {
        var d = await Fixture.User("rk-d");
        await Inventory(d, 1, str: 10, lvl: 2);
        // The second upload for the same class must replace the first: one record remains, with
        // str 25 and lvl 7 instead of 10 and 2.
        await Inventory(d, 1, str: 25, lvl: 7);

        var records = ReplyRecords.DataRecords((await Fixture.Client.Post("/getdetailuser.php", ("username", d.Name), ("idclass", "1"))).Text);
        string record = Assert.Single(records);
        // int.MinValue as the fallback keeps a missing key apart from a real -1, which stands for
        // an empty slot here.
        int Value(string key) => ReplyRecords.IntValue(record, key, int.MinValue);
        Assert.Equal([4, -1, -1, 3, 11, -1, 20, 25, 8, 8, 8, 7, 120],
            ((string[])["Chest:", "Glove:", "Boots:", "Helm:", "Wpn:", "Acc1:", "Acc2:", "Str:", "Agi:", "Intel:", "Vit:", "Lvl:", "Exp:"]).Select(Value));

        // A known user without that class and an unknown user both give a reply with no records.
        Assert.Empty(ReplyRecords.DataRecords((await Fixture.Client.Post("/getdetailuser.php", ("username", d.Name), ("idclass", "0"))).Text));
        Assert.Empty(ReplyRecords.DataRecords((await Fixture.Client.Post("/getdetailuser.php", ("username", "rk-nobody"), ("idclass", "0"))).Text));
    }

    [SkippableTheory]
    [InlineData("/uploadscore.php", "score", "-5")]
    [InlineData("/uploadscore.php", "score", "100001")]
    [InlineData("/uploadscore.php", "score", "12.5")]
    [InlineData("/uploadinv.php", "idclass", "20")]
    [InlineData("/uploadinv.php", "str", "-1")]
    [InlineData("/uploadinv.php", "wpn", "x")]
    public async Task An_upload_with_a_bad_value_is_refused_and_changes_nothing(string path, string key, string value)
    {
        var e = await Fixture.User("rk-e");
        // The set holds valid values for both upload paths, so the one key replaced below is the
        // only reason for a refusal. Were the upload taken, the list would change: the score would
        // rise by 1, or the statistics would give 200 - 32 = 168.
        var fields = new Dictionary<string, string>
        {
            ["username"] = e.Name, ["score"] = "1", ["idclass"] = "0", ["lvl"] = "1", ["exp"] = "1", ["str"] = "50", ["agi"] = "50",
            ["intel"] = "50", ["vit"] = "50", ["helm"] = "1", ["chest"] = "1", ["glove"] = "1", ["wpn"] = "1", ["boots"] = "1", ["acc1"] = "1", ["acc2"] = "1",
        };
        fields[key] = value;
        string before = (await Fixture.Client.Get(Fixture.Client.Url("/getusers.php"))).Text;
        Assert.Equal("failed", (await Fixture.Client.As(e, path, fields.Select(static p => (p.Key, p.Value)).ToArray())).Text);
        // The whole reply text is compared, so a change to any user's row would show.
        Assert.Equal(before, (await Fixture.Client.Get(Fixture.Client.Url("/getusers.php"))).Text);
    }
}
