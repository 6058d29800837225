using Orvanta.Tests.Shared;
using Orvanta.Engine.Core;
using Orvanta.Engine.Web;

namespace Orvanta.Engine.Tests.Web;

public sealed class WebRoutineTests : IDisposable
{
    readonly TestEngine t = new();
    readonly TaskCompletionSource gate = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly LoopbackServer server;

    sealed class Host : Component { }

    public WebRoutineTests() => server = new LoopbackServer(async (_, stop) =>
    {
        await gate.Task.WaitAsync(stop);
        return ServerReply.Text("Code:C-1010");
    });

    public void Dispose()
    {
        server.Dispose();
        t.Engine.Web.Dispose();
        t.Dispose();
    }

    [Fact]
    public async Task A_routine_yielding_a_request_resumes_only_once_the_reply_is_in()
    {
        string? seen = null;
        WebOperation? op = null;
        IEnumerator<object?> Login()
        {
            op = t.Engine.Web.PostForm(server.BaseAddress + "/loginpros.php", [KeyValuePair.Create("usernamePing", "ana")]);
            yield return op;
            seen = $"done={op.IsDone} ok={op.Succeeded} text={op.Text}";
        }
        t.Engine.World.CreateObject("login").AddComponent<Host>().StartRoutine(Login());

        // The server holds the reply: however many frames pass, the routine stays paused.
        await server.Received(1);
        t.Tick(30);
        Assert.Null(seen);
        Assert.False(op!.IsDone);
        Assert.Equal("", op.Text);

        gate.SetResult();
        await op.Arrived();
        t.TickUntil(() => seen is not null);
        Assert.Equal("done=True ok=True text=Code:C-1010", seen);
    }
}
