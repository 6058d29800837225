using Orvanta.Engine.Web;

namespace Orvanta.Engine.Tests.Web;

static class WebDriving
{
    public const int FrameLimit = 20_000;

    /// <summary>
    /// Ticks the engine until the condition holds, yielding briefly between frames so the I/O
    /// threads run; fails after <see cref="FrameLimit"/> frames.
    /// </summary>
    public static async Task TickUntil(this TestEngine t, Func<bool> condition)
    {
        for (int frame = 0; !condition(); frame++)
        {
            Assert.True(frame < FrameLimit, $"not done after {FrameLimit} frames");
            t.Tick();
            await Task.Delay(1);
        }
    }

    public static async Task<WebOperation> Finished(this TestEngine t, WebOperation operation)
    {
        await t.TickUntil(() => operation.IsDone);
        return operation;
    }
}
