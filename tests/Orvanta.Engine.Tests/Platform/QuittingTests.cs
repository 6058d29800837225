/*
 * Checks that disposal raises Quitting once and that a throwing listener is logged without
 * silencing the ones after it.
 */
using Orvanta.Engine.Diagnostics;

namespace Orvanta.Engine.Tests.Platform;

public sealed class QuittingTests
{
    [Fact]
    public void Ending_the_run_tells_every_listener_once_even_when_one_fails()
    {
        var heard = new List<string>();
        var t = new TestEngine();
        using var log = new LogCapture(t.Engine.Log);
        t.Engine.App.Quitting += () => heard.Add("first");
        t.Engine.App.Quitting += () => throw new InvalidOperationException("disk gone");
        t.Engine.App.Quitting += () => heard.Add("third");

        t.Dispose();
        // A second disposal must not raise the event again, or the exact list below would hold
        // extra entries.
        t.Engine.Dispose();

        Assert.Equal(["first", "third"], heard);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("disk gone"));
    }
}
