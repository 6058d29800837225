using Orvanta.Engine;

namespace Orvanta.Desktop.Running;

/// <summary>
/// Runs the engine without a window: the same frame loop, at a fixed frame time, as fast as it
/// goes. A frame that sent web requests is held until their replies arrive, so a scripted run
/// against the services comes out the same however fast the machine is. A client that plays with
/// others (a --user client) keeps to the clock instead: the others live in real time, and
/// a client racing ahead would send its records many times faster than the room server allows.
/// </summary>
internal static class HeadlessRunner
{
    static readonly TimeSpan ReplyWait = TimeSpan.FromSeconds(30);

    public static void Run(GameEngine engine, Func<GameEngine, bool> stop, bool paced)
    {
        float frameTime = 1f / engine.App.TargetFrameRate;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        using var idle = new ManualResetEventSlim(false);
        long frames = 0;
        while (!stop(engine))
        {
            engine.Tick(frameTime);
            if (engine.Web.Pending > 0) SpinWait.SpinUntil(() => engine.Web.Pending == 0, ReplyWait);
            if (!paced) continue;
            var ahead = TimeSpan.FromSeconds(++frames * (double)frameTime) - clock.Elapsed;
            if (ahead > TimeSpan.Zero) idle.Wait(ahead);
        }
    }
}
