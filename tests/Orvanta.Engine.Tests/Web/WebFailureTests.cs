/*
 * Checks how web requests fail: an error status, no connection, a bad address, a timeout and a
 * shutdown. Requests go through the engine's Web to loopback servers started by Serve, and
 * WebDriving awaits the outcome and ticks the frames that bring it to the main thread.
 * AssertFailed then holds every failure to one shape. Timeouts run on a manual clock, so no test
 * waits for real time to pass.
 */
using Orvanta.Tests.Shared;
using Orvanta.Engine.Diagnostics;
using Orvanta.Engine.Web;

namespace Orvanta.Engine.Tests.Web;

public sealed class WebFailureTests : IDisposable
{
    readonly TestEngine t = new();
    readonly LogCapture log;
    readonly List<LoopbackServer> servers = new();

    /// <summary>
    /// The capture is made here and not in a field initialiser because it needs the engine held by
    /// t, and C# does not let one instance field's initialiser read another.
    /// </summary>
    public WebFailureTests() => log = new LogCapture(t.Engine.Log);

    public void Dispose()
    {
        foreach (var s in servers) s.Dispose();
        // The shutdown test has already disposed Web by this point, so disposing it a second time
        // has to be harmless.
        t.Engine.Web.Dispose();
        log.Dispose();
        t.Dispose();
    }

    LoopbackServer Serve(Func<ReceivedRequest, CancellationToken, Task<ServerReply>> answer)
    {
        var s = new LoopbackServer(answer);
        servers.Add(s);
        return s;
    }

    static async Task<ServerReply> NeverAnswer(ReceivedRequest _, CancellationToken stop)
    {
        // The reply stays pending until the server's stop token cancels it, which lets the server
        // shut down. Continuations run asynchronously so that they do not run inside the call that
        // cancels.
        var never = new TaskCompletionSource<ServerReply>(TaskCreationOptions.RunContinuationsAsynchronously);
        await using var cancel = stop.Register(() => never.TrySetCanceled(stop));
        return await never.Task;
    }

    /// <summary>
    /// A status of 0 means that no reply came. Text and Bytes are empty and not null, and a warning
    /// with the same error text must have been logged.
    /// </summary>
    void AssertFailed(WebOperation op, int status, string errorPart)
    {
        Assert.True(op.IsDone);
        Assert.False(op.Succeeded);
        Assert.Equal(status, op.StatusCode);
        Assert.Equal("", op.Text);
        Assert.Empty(op.Bytes);
        Assert.Contains(errorPart, op.Error);
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("failed: ") && m.Contains(op.Error!));
    }

    [Fact]
    public async Task Server_error_fails_with_its_status_and_hides_the_error_page()
    {
        // The reply has a body on purpose: AssertFailed demands an empty Text, so the error page
        // must not reach the caller.
        var s = Serve((_, _) => Task.FromResult(ServerReply.Text("<html>stack trace</html>", 500, "Internal Server Error")));
        var op = await t.Finished(t.Engine.Web.PostForm(s.BaseAddress + "/uploadscore.php", [KeyValuePair.Create("score", "5")]));

        AssertFailed(op, 500, "HTTP 500 Internal Server Error");
        Assert.Equal("HTTP 500 Internal Server Error", op.Error);
    }

    [Theory]
    [InlineData("http://127.0.0.1:{unused}/getusers.php", "connection refused by 127.0.0.1:")]
    [InlineData("http://orvanta-nowhere.invalid/getusers.php", "host name 'orvanta-nowhere.invalid' could not be resolved")]
    [InlineData("getusers.php", "not an absolute http or https address")]
    [InlineData("ftp://127.0.0.1/getusers.php", "not an absolute http or https address")]
    public async Task Failures_without_a_reply_give_an_error_and_an_empty_body(string url, string errorPart)
    {
        // Attribute arguments must be constants, so the free port is filled in at run time; the
        // other addresses have no placeholder and stay as they are.
        url = url.Replace("{unused}", LoopbackServer.UnusedPort().ToString());
        var op = await t.Finished(t.Engine.Web.Get(url));
        AssertFailed(op, 0, errorPart);
    }

    [Fact]
    public async Task A_request_waits_without_limit_unless_a_timeout_is_set()
    {
        var s = Serve(NeverAnswer);
        var clock = new ManualTimeProvider();
        t.Engine.Web.Timers = clock;
        var unlimited = t.Engine.Web.Get(s.BaseAddress + "/slow");
        // The timeout is set between the two requests, so it must apply only to those started
        // afterwards.
        t.Engine.Web.RequestTimeout = TimeSpan.FromMilliseconds(200);
        var limited = t.Engine.Web.Get(s.BaseAddress + "/slow");
        // Both requests must have reached the server before the clock moves, so that the timeout
        // strikes a request already waiting for its reply.
        await s.Received(2);

        clock.Advance(TimeSpan.FromMilliseconds(199));
        t.Tick();
        Assert.False(limited.IsDone);
        // 199 ms left the request pending, and this last millisecond reaches the limit of 200 ms
        // exactly, which the error gives as 0.2 s.
        clock.Advance(TimeSpan.FromMilliseconds(1));
        await t.Finished(limited);

        AssertFailed(limited, 0, "no reply from 127.0.0.1:");
        Assert.Contains("within 0.2 s", limited.Error);
        clock.Advance(TimeSpan.FromHours(1));
        t.Tick();
        Assert.False(unlimited.IsDone);
    }

    [Fact]
    public async Task Shutting_down_cancels_requests_under_way_and_refuses_new_ones()
    {
        var s = Serve(NeverAnswer);
        var op = t.Engine.Web.Get(s.BaseAddress + "/slow");
        await s.Received(1);

        t.Engine.Web.Dispose();
        // The cancelled request still finishes through the usual frames, so its owner sees a
        // failure after Web is gone.
        await t.Finished(op);

        AssertFailed(op, 0, "cancelled");
        // A late request throws at the call itself and does not return an operation that fails
        // later.
        Assert.Throws<ObjectDisposedException>(() => t.Engine.Web.Get(s.BaseAddress + "/late"));
    }
}
