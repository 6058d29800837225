using Orvanta.Tests.Shared;
using Orvanta.Engine.Web;

namespace Orvanta.Engine.Tests.Web;

/// <summary>
/// Drives web tests from the network's own completion: await the outcome's arrival (no frames pass
/// meanwhile), then tick the few frames that carry it to the main thread.
/// </summary>
static class WebDriving
{
    // Frames from arrival to what the test reads: publication, then a component's next frame.
    const int FramesToSettle = 3;

    // Only so a fault fails the run instead of hanging it; the passing path never waits for it.
    static readonly TimeSpan Guard = TimeSpan.FromMinutes(1);

    public static Task Arrived(this WebOperation operation) => operation.Arrival.WaitAsync(Guard);

    public static Task Received(this LoopbackServer server, int count) => server.WhenReceived(count).WaitAsync(Guard);

    /// <summary>Ticks until the condition holds; fails if the frames that carry an arrived outcome are not enough.</summary>
    public static void TickUntil(this TestEngine t, Func<bool> condition) => TickUntil(frames => t.Tick(frames), condition);

    public static void TickUntil(Action<int> tick, Func<bool> condition)
    {
        for (int frame = 0; !condition(); frame++)
        {
            Assert.True(frame < FramesToSettle, $"not done {FramesToSettle} frames after the outcome arrived");
            tick(1);
        }
    }

    public static async Task<WebOperation> Finished(this TestEngine t, WebOperation operation)
    {
        await operation.Arrived();
        t.TickUntil(() => operation.IsDone);
        return operation;
    }
}
