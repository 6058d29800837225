/*
 * Checks the save-file endpoints and the presence posts of a running service through its HTTP
 * client. Upload and Download send multipart forms with the user's name and credential, and
 * CloudSaveReply turns the downloaded text back into bytes. The class is abstract, so a derived
 * class supplies the fixture and with it the service under test. Scenarios take users of their
 * own, which keeps one scenario's stored save from being read by another.
 */
using Orvanta.Engine.Diagnostics;
using Orvanta.Game.Menus.Save;
using Orvanta.Game.Web;

namespace Orvanta.Services.Tests;

public abstract class CloudSaveScenarios(ServiceHostFixture fixture) : ProviderScenarios(fixture)
{
    /// <summary>
    /// A null array is the missing-file case and an empty array the empty-file case; the refusal
    /// scenario sends both.
    /// </summary>
    Task<Answer> Upload(Session user, byte[]? bytes) =>
        Fixture.Client.PostMultipart("/updatebin.php", bytes, ("username", user.Name), ("session", user.Credential));

    async Task<string> Download(Session user) =>
        (await Fixture.Client.PostMultipart("/downloadbin.php", null, ("username", user.Name), ("session", user.Credential))).Text;

    [SkippableFact]
    public async Task A_record_uploaded_comes_back_whole_and_an_account_without_one_gets_an_empty_reply()
    {
        var eve = await Fixture.User("cs-eve");
        Assert.Equal("", await Download(eve));
        // No save decodes to an empty array, not to null, so callers can tell an account without a
        // save from an unreadable reply.
        Assert.Equal([], CloudSaveReply.Decode("")!);

        var record = new DataPlayer(100, 100, 3) { _userName = eve.Name, _password = "kept-in-memory", _goldCollected = 12.5f, _numOfPlay = 4 };
        record._itemBags[3]!.AddRange([5, 5, 9]);
        byte[] bytes = DataPlayerCodec.Encode(record);
        Assert.Equal("complete", (await Upload(eve, bytes)).Text);

        byte[]? back = CloudSaveReply.Decode(await Download(eve));
        Assert.Equal(bytes, back);
        var read = DataPlayerCodec.Read(back, new Log())!;
        // The password set on the record comes back as "", so the codec must not carry it into the
        // uploaded bytes; the other values have to survive unchanged.
        Assert.Equal((3, eve.Name, "", 12.5f, 4), (read._curRole, read._userName, read._password, read._goldCollected, read._numOfPlay));
        Assert.Equal([5, 5, 9], read._itemBags[3]);
    }

    [SkippableFact]
    public async Task An_empty_or_missing_file_is_refused_and_the_stored_copy_stays()
    {
        var fay = await Fixture.User("cs-fay");
        // This upload must come first: it gives the two refused ones a stored copy they could
        // damage.
        await Upload(fay, [1, 2, 3]);
        Assert.Equal("failed", (await Upload(fay, [])).Text);
        Assert.Equal("failed", (await Upload(fay, null)).Text);
        Assert.Equal([1, 2, 3], CloudSaveReply.Decode(await Download(fay)));
    }

    [SkippableFact]
    public async Task Parallel_uploads_for_one_user_leave_one_of_them_whole()
    {
        var gus = await Fixture.User("cs-gus");
        // Fill byte and length both depend on the version: version 1 is 200,001 bytes of 1,
        // version 12 is 200,012 bytes of 12. A mixture of two uploads, or a cut one, therefore
        // equals no version.
        var versions = Enumerable.Range(1, 12).Select(v => Enumerable.Repeat((byte)v, 200_000 + v).ToArray()).ToArray();
        var answers = await Task.WhenAll(versions.Select(v => Upload(gus, v)));
        Assert.All(answers, a => Assert.Equal("complete", a.Text));
        byte[] stored = CloudSaveReply.Decode(await Download(gus))!;
        // Which upload ends up stored is left open; it only has to equal one version in full.
        Assert.Contains(versions, v => v.AsSpan().SequenceEqual(stored));
    }

    [SkippableFact]
    public async Task Presence_posts_show_in_the_other_players_list()
    {
        var hal = await Fixture.User("cs-hal");
        var ivy = await Fixture.User("cs-ivy");
        // Single throws when hal is missing from the list or appears twice, so the helper checks
        // that as well as the flag.
        bool Online(string reply) => FriendReplies.Others(reply).Single(u => u.userName == hal.Name).isOnline;

        Assert.Equal("complete", (await Fixture.Client.As(hal, "/setstatus.php", ("username", hal.Name), ("online", "1"))).Text);
        Assert.True(Online((await Fixture.Client.As(ivy, "/otherusers.php", ("username", ivy.Name))).Text));
        await Fixture.Client.As(hal, "/setstatus.php", ("username", hal.Name), ("online", "0"));
        Assert.False(Online((await Fixture.Client.As(ivy, "/otherusers.php", ("username", ivy.Name))).Text));
        Assert.Equal("failed", (await Fixture.Client.As(hal, "/setstatus.php", ("username", hal.Name), ("online", "yes"))).Text);
    }
}
