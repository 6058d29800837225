using System.Diagnostics;

namespace Orvanta.Bench.Realtime.Load;

/// <summary>
/// The CPU the servers in this process use over a window: processor time over wall time, in cores,
/// and the garbage collector's pauses. The driver only waits while the bots run elsewhere, so
/// this is the server's share.
/// </summary>
readonly record struct ServerMeter(TimeSpan Processor, TimeSpan GcPause, long Allocated, long Stamp)
{
    public static ServerMeter Now()
    {
        using var self = Process.GetCurrentProcess();
        return new ServerMeter(self.TotalProcessorTime, GC.GetTotalPauseDuration(), GC.GetTotalAllocatedBytes(), Stopwatch.GetTimestamp());
    }

    /// <summary>Cores in use between this reading and a later one.</summary>
    public double CoresUntil(ServerMeter later) =>
        (later.Processor - Processor).TotalSeconds / Stopwatch.GetElapsedTime(Stamp, later.Stamp).TotalSeconds;

    public double AllocatedMegabytesPerSecondUntil(ServerMeter later) =>
        (later.Allocated - Allocated) / 1e6 / Stopwatch.GetElapsedTime(Stamp, later.Stamp).TotalSeconds;

    public double GcPauseMsUntil(ServerMeter later) => (later.GcPause - GcPause).TotalMilliseconds;
}
