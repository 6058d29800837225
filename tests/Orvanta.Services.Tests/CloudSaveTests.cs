/*
 * Runs save-file and presence checks against one service host, and checks how CloudSaveReply
 * treats text it cannot decode. Upload posts a file with the user's name and credential, Download
 * fetches the stored save as text, and CloudSaveReply.Decode gives the bytes to compare. Accounts
 * and saves stay on the host between tests, so the tests that use it work with different user
 * names.
 */
using Orvanta.Engine.Diagnostics;
using Orvanta.Game.Menus.Save;
using Orvanta.Game.Web;

namespace Orvanta.Services.Tests;

/// <summary>
/// xUnit creates one fixture for the class and passes it to a new instance for each test, so what
/// one test stores is still there for the next.
/// </summary>
public sealed class CloudSaveTests(ServiceHostFixture host) : IClassFixture<ServiceHostFixture>
{
    /// <summary>
    /// Returns the answer unchecked, because some tests expect "failed"; null means no file and an
    /// empty array a file without content.
    /// </summary>
    Task<Answer> Upload(Session user, byte[]? bytes) =>
        host.Client.PostMultipart("/updatebin.php", bytes, ("username", user.Name), ("session", user.Credential));

    async Task<string> Download(Session user) =>
        (await host.Client.PostMultipart("/downloadbin.php", null, ("username", user.Name), ("session", user.Credential))).Text;

    [Fact]
    public async Task A_record_uploaded_comes_back_whole_and_an_account_without_one_gets_an_empty_reply()
    {
        var eve = await host.User("cs-eve");
        Assert.Equal("", await Download(eve));
        // Decoding "" gives an empty array, whereas a malformed body gives null, as the theory
        // below shows.
        Assert.Equal([], CloudSaveReply.Decode("")!);

        var record = new DataPlayer(100, 100, 3) { _userName = eve.Name, _password = "kept-in-memory", _goldCollected = 12.5f, _numOfPlay = 4 };
        record._itemBags[3]!.AddRange([5, 5, 9]);
        // The encoded bytes are kept for an exact comparison after the download, before the record
        // is read field by field.
        byte[] bytes = DataPlayerCodec.Encode(record);
        Assert.Equal("complete", (await Upload(eve, bytes)).Text);

        byte[]? back = CloudSaveReply.Decode(await Download(eve));
        Assert.Equal(bytes, back);
        var read = DataPlayerCodec.Read(back, new Log())!;
        // The expected password is "" although the record held one: it must stay out of the
        // encoded save.
        Assert.Equal((3, eve.Name, "", 12.5f, 4), (read._curRole, read._userName, read._password, read._goldCollected, read._numOfPlay));
        // Item 5 is in the bag twice, so a codec that dropped duplicates or changed the order
        // would fail here.
        Assert.Equal([5, 5, 9], read._itemBags[3]);
    }

    [Fact]
    public async Task An_empty_or_missing_file_is_refused_and_the_stored_copy_stays()
    {
        var fay = await host.User("cs-fay");
        await Upload(fay, [1, 2, 3]);
        Assert.Equal("failed", (await Upload(fay, [])).Text);
        Assert.Equal("failed", (await Upload(fay, null)).Text);
        // The three bytes from the first upload must still be there, so a refusal may neither
        // clear nor replace the save.
        Assert.Equal([1, 2, 3], CloudSaveReply.Decode(await Download(fay)));
    }

    /// <summary>
    /// The bodies fail in different ways: '!' and '&lt;' lie outside the Base64 alphabet, and "AAA"
    /// has three characters where a multiple of four is needed. Decode must answer null and not
    /// throw.
    /// </summary>
    [Theory]
    [InlineData("not base64!")]
    [InlineData("<html>502 Bad Gateway</html>")]
    [InlineData("AAA")]
    public void A_body_that_is_not_Base64_decodes_to_nothing(string body) => Assert.Null(CloudSaveReply.Decode(body));

    [Fact]
    public async Task Parallel_uploads_for_one_user_leave_one_of_them_whole()
    {
        var gus = await host.User("cs-gus");
        // Twelve arrays that differ in value and length, such as 200,003 bytes of 3 for version 3,
        // so interleaved or truncated writes match none of them.
        var versions = Enumerable.Range(1, 12).Select(v => Enumerable.Repeat((byte)v, 200_000 + v).ToArray()).ToArray();
        var answers = await Task.WhenAll(versions.Select(v => Upload(gus, v)));
        // No upload may be turned away because another is running; all twelve must report success.
        Assert.All(answers, a => Assert.Equal("complete", a.Text));
        byte[] stored = CloudSaveReply.Decode(await Download(gus))!;
        Assert.Contains(versions, v => v.AsSpan().SequenceEqual(stored));
    }

    [Fact]
    public async Task Presence_posts_show_in_the_other_players_list()
    {
        var hal = await host.User("cs-hal");
        var ivy = await host.User("cs-ivy");
        // The flag is looked up by name, because the list may hold other accounts too; a missing
        // or doubled entry makes Single throw.
        bool Online(string reply) => FriendReplies.Others(reply).Single(u => u.userName == hal.Name).isOnline;

        Assert.Equal("complete", (await host.Client.As(hal, "/setstatus.php", ("username", hal.Name), ("online", "1"))).Text);
        Assert.True(Online((await host.Client.As(ivy, "/otherusers.php", ("username", ivy.Name))).Text));
        await host.Client.As(hal, "/setstatus.php", ("username", hal.Name), ("online", "0"));
        Assert.False(Online((await host.Client.As(ivy, "/otherusers.php", ("username", ivy.Name))).Text));
        // A value such as "yes" is refused in the reply text instead of being read as on or off.
        Assert.Equal("failed", (await host.Client.As(hal, "/setstatus.php", ("username", hal.Name), ("online", "yes"))).Text);
    }
}
