using Orvanta.Engine;

namespace Orvanta.Desktop.Running;

/// <summary>
/// Runs the engine without a window: the same frame loop, at a fixed frame time, as fast as it
/// goes. A frame that sent web requests is held until their replies arrive, so a scripted run
/// against the services comes out the same however fast the machine is.
/// </summary>
internal static class HeadlessRunner
{
    static readonly TimeSpan ReplyWait = TimeSpan.FromSeconds(30);

    public static void Run(GameEngine engine, StopCondition stop)
    {
        float frameTime = 1f / engine.App.TargetFrameRate;
        while (!stop.IsMet(engine))
        {
            engine.Tick(frameTime);
            if (engine.Web.Pending > 0) SpinWait.SpinUntil(() => engine.Web.Pending == 0, ReplyWait);
        }
    }
}
