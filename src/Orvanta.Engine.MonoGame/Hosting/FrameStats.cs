using System.Diagnostics;

namespace Orvanta.Engine.MonoGame.Hosting;

/// <summary>
/// Frame time (the work of one engine frame plus drawing it, not the wait for the next) and the
/// scene's draw calls: a smoothed figure for the on-screen readout and a whole-run average for
/// the log.
/// </summary>
internal sealed class FrameStats
{
    // The first frames load and upload everything; they say nothing about the running game.
    const int WarmUpFrames = 30;

    readonly Stopwatch work = new();
    double totalMs;
    long totalDraws;
    int counted;
    int seen;

    public double SmoothedMs { get; private set; }
    public int LastDrawCalls { get; private set; }
    public double AverageMs => counted == 0 ? 0 : totalMs / counted;
    public double AverageDrawCalls => counted == 0 ? 0 : (double)totalDraws / counted;
    public int CountedFrames => counted;

    public void BeginWork() => work.Restart();

    public void EndFrame(int drawCalls)
    {
        double ms = work.Elapsed.TotalMilliseconds;
        LastDrawCalls = drawCalls;
        SmoothedMs = SmoothedMs == 0 ? ms : SmoothedMs + (ms - SmoothedMs) * 0.05;
        if (++seen <= WarmUpFrames) return;
        totalMs += ms;
        totalDraws += drawCalls;
        counted++;
    }
}
