/*
 * Each test gets its own server on a free port, which answers one request and passes its path and
 * decoded form to the test through a task. Rig stores the server's address in the settings before
 * the quest manager starts, and the test then triggers an upload and awaits that task. The last
 * test points at a port where nothing listens, to show that a failed upload leaves the quest state
 * alone.
 */
using System.Net;
using System.Net.Sockets;
using Orvanta.Game.Web;

namespace Orvanta.Game.Tests.Quests;

/// <summary>The score upload against a real HTTP server on the loopback interface.</summary>
public sealed class ScoreUploadTests : IDisposable
{
    // Only so a fault fails the run instead of hanging it; the passing path never waits for it.
    static readonly TimeSpan Guard = TimeSpan.FromMinutes(1);

    readonly HttpListener server = new();
    /// <summary>
    /// Continuations run elsewhere, so the waiting test does not resume inside SetResult and hold
    /// up the reply that Answer still has to send.
    /// </summary>
    readonly TaskCompletionSource<(string Path, Dictionary<string, string> Form)> received = new(TaskCreationOptions.RunContinuationsAsynchronously);
    /// <summary>
    /// Field initializers run before the constructor body, so the port is known when the server's
    /// prefix is added.
    /// </summary>
    readonly int port = FreePort();

    public ScoreUploadTests()
    {
        server.Prefixes.Add($"http://127.0.0.1:{port}/");
        server.Start();
        // Not awaited, because the request it waits for is only sent later, by the test itself.
        _ = Answer();
    }

    public void Dispose() => server.Close();

    async Task Answer()
    {
        var context = await server.GetContextAsync();
        using var reader = new StreamReader(context.Request.InputStream);
        string body = await reader.ReadToEndAsync();
        // Splits each pair at its first "=" only, which also gives an empty value for a field such
        // as "session=". Names and values are decoded after splitting, so an encoded "&" or "="
        // cannot break the form apart.
        var form = body.Split('&').Select(p => p.Split('=', 2)).ToDictionary(p => WebUtility.UrlDecode(p[0]), p => WebUtility.UrlDecode(p[1]));
        received.SetResult((context.Request.Url!.AbsolutePath, form));
        var reply = "Score saved"u8.ToArray();
        await context.Response.OutputStream.WriteAsync(reply);
        context.Response.Close();
    }

    /// <summary>
    /// Port 0 lets the system choose a free port. The probe is stopped before returning so that the
    /// server can bind to that number.
    /// </summary>
    static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int p = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return p;
    }

    /// <summary>
    /// The settings must be in place before Start, since the manager takes its upload address from
    /// them. A null user leaves the name unset, as when nobody is logged in.
    /// </summary>
    QuestRig Rig(string account, string? user)
    {
        var rig = new QuestRig(start: false);
        rig.T.Engine.Settings.SetString(ServiceAddresses.AccountKey, account);
        if (user is not null) rig.T.Engine.Settings.SetString("username", user);
        rig.Start(QuestRig.Chain());
        return rig;
    }

    [Fact]
    public async Task A_claimed_quest_posts_the_players_name_and_its_score_cut_to_a_whole_number()
    {
        using var rig = Rig($"http://127.0.0.1:{port}/", "ana");
        // The configured address ends in a slash, which must not be doubled in the result.
        Assert.Equal($"http://127.0.0.1:{port}/uploadscore.php", rig.Quests.uploadurl);
        // Calls the reward step directly, with gems, experience, item and score, so no quest has
        // to be played through. The score of 7.9 arrives as "7".
        rig.Quests.GivePlayerReward(35, 20, 5, 7.9f);

        var (path, form) = await received.Task.WaitAsync(Guard);
        Assert.Equal("/uploadscore.php", path);
        Assert.Equal(new Dictionary<string, string> { ["username"] = "ana", ["score"] = "7", ["session"] = "" }, form);
        rig.T.Engine.Web.Dispose();
    }

    [Fact]
    public async Task Without_a_logged_in_name_the_score_goes_up_as_None()
    {
        using var rig = Rig($"http://127.0.0.1:{port}", user: null);
        rig.Quests.UploadScore(12);
        var (_, form) = await received.Task.WaitAsync(Guard);
        Assert.Equal(new Dictionary<string, string> { ["username"] = "None", ["score"] = "12", ["session"] = "" }, form);
        rig.T.Engine.Web.Dispose();
    }

    [Fact]
    public void A_service_that_does_not_answer_changes_nothing_else()
    {
        // A fresh port that nothing listens on; the server set up by the constructor is left out
        // of this test.
        using var rig = Rig($"http://127.0.0.1:{FreePort()}", user: null);
        rig.Quests.AcceptQuest(1);
        rig.Quests.UploadScore(12);
        // Runs some frames after the upload has begun, so the game carries on while it fails.
        rig.T.Tick(3);
        Assert.Equal(Orvanta.Game.Quests.Quest.QuestProgress.Accepted, rig.Listed(1).progress);
        Assert.Equal("", rig.Quests.resUpload);
        rig.T.Engine.Web.Dispose();
    }
}
