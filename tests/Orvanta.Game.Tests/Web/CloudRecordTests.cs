/*
 * Checks how the cloud save turns bytes into player records and what an upload sends. Download
 * cases go through CloudSaveReply.Decode and then IOCloud.FromBytesArray. Upload cases point
 * linkUpload at a loopback server and inspect the form it receives; they depend on whether a
 * UserSession was begun first.
 */
using Orvanta.Game.Menus.Save;
using Orvanta.Game.Web;
using Orvanta.Tests.Shared;

namespace Orvanta.Game.Tests.Web;

/// <summary>The cloud copy's bytes to a record: what a download body turns into.</summary>
public sealed class CloudRecordTests : IDisposable
{
    readonly TestEngine t = new();
    readonly IOCloud cloud;

    public CloudRecordTests() => cloud = t.Engine.World.CreateObject("IOCloud").AddComponent<IOCloud>();

    public void Dispose() => t.Dispose();

    [Fact]
    public void A_valid_record_comes_back_an_empty_body_is_a_new_record_and_bad_text_is_none()
    {
        var saved = new DataPlayer(20, 10, 2) { _goldCollected = 42, _password = "secret-1", _userName = "ayu" };
        // The full path of a download: the record is encoded, carried as base64 text, decoded and
        // read back.
        var back = cloud.FromBytesArray(CloudSaveReply.Decode(Convert.ToBase64String(DataPlayerCodec.Encode(saved)))!)!;
        Assert.Equal((2, 42f, "ayu"), (back._curRole, back._goldCollected, back._userName));
        // The saved record had a password, but it must not survive the trip.
        Assert.True(string.IsNullOrEmpty(back._password));

        // An empty body decodes to a non-null array, so it counts as a player without a save. Null
        // is kept for text that is not base64, as the last check shows.
        var empty = cloud.FromBytesArray(CloudSaveReply.Decode("")!)!;
        Assert.Equal(0, empty._curRole);
        Assert.Empty(empty._questList);
        // Bytes that are no record (a server error page) read as a new record, not as a failure.
        Assert.NotNull(cloud.FromBytesArray("<html>oops</html>"u8.ToArray()));
        Assert.Null(CloudSaveReply.Decode("not base64 !"));
    }

    [Fact]
    public async Task An_upload_sends_the_name_the_session_and_the_record_as_it_was_when_it_started()
    {
        using var server = new LoopbackServer(ServerReply.Text("complete"));
        cloud.linkUpload = server.BaseAddress + IOCloud.UploadPath;
        // Upload needs a session; its credential arrives as the form's "session" part.
        UserSession.Of(t.Engine.World).Begin("ayu", "credential-1");
        var record = new DataPlayer(20, 10, 0) { _goldCollected = 5, _password = "secret-1" };
        // Encoded while the gold is still 5. The change to 6 after Upload must not show in the
        // bytes sent, so the record has to be captured during the call.
        byte[] expected = DataPlayerCodec.Encode(record);

        cloud.Upload(record, "ayu");
        record._goldCollected = 6;
        Assert.False(cloud.isDone);
        await server.WhenReceived(1);
        // The request runs in real time and not by ticks, so the test waits for it to finish, for
        // a minute at most. The tick afterwards lets the cloud component take the result and set
        // isDone.
        Assert.True(SpinWait.SpinUntil(() => t.Engine.Web.Pending == 0, TimeSpan.FromMinutes(1)));
        t.Tick();

        Assert.True(cloud.isDone);
        var parts = server.Received.Single().Parts();
        Assert.Equal("ayu", parts.Single(p => p.Name == "username").Text);
        Assert.Equal("credential-1", parts.Single(p => p.Name == "session").Text);
        Assert.Equal(expected, parts.Single(p => p.Name == "myfile").Body);
    }

    [Fact]
    public void Without_a_login_a_save_point_uploads_nothing()
    {
        using var server = new LoopbackServer(ServerReply.Text("complete"));
        cloud.linkUpload = server.BaseAddress + IOCloud.UploadPath;
        cloud.Upload(new DataPlayer(), "ayu");
        // Pending shows that no request was even started. An empty Received alone could just mean
        // that one had not arrived yet.
        Assert.Equal(0, t.Engine.Web.Pending);
        Assert.Empty(server.Received);
    }
}
