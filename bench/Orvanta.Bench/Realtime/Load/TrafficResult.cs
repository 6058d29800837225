using Orvanta.Bots;

namespace Orvanta.Bench.Realtime.Load;

/// <summary>One scenario's measurements: the bot processes' reports merged, and the server's CPU over the same window.</summary>
sealed record TrafficResult(string Name, int Bots, int Ready, int ReceivedAny, double Seconds, long RecordsSent, LatencyHistogram Records,
    long CallsSent, LatencyHistogram Calls, LatencyHistogram PumpGaps, double ServerCores, double ServerGcPauseMs, double ServerAllocatedMBps, double BotGcPauseMs)
{
    public static TrafficResult Merge(string name, IReadOnlyList<BotReport> reports, ServerMeter start, ServerMeter end)
    {
        LatencyHistogram Sum(Func<BotReport, long[]> counts)
        {
            var total = new LatencyHistogram();
            foreach (var report in reports)
                total.Add(LatencyHistogram.FromCounts(counts(report)));
            return total;
        }
        return new TrafficResult(name, reports.Sum(r => r.Bots), reports.Sum(r => r.Ready), reports.Sum(r => r.ReceivedAny),
            reports.Average(r => r.Seconds), reports.Sum(r => r.RecordsSent), Sum(r => r.Records),
            reports.Sum(r => r.CallsSent), Sum(r => r.Calls), Sum(r => r.PumpGaps), start.CoresUntil(end), start.GcPauseMsUntil(end), start.AllocatedMegabytesPerSecondUntil(end), reports.Max(r => r.GcPauseMs));
    }

    /// <summary>Bots set up when the traffic began; <see cref="Ready"/> counts those still in place at the end.</summary>
    public int SetUp { get; init; }

    /// <summary>Records and calls delivered per second, to every receiver.</summary>
    public double DeliveredPerSecond => (Records.Count + Calls.Count) / Seconds;
}
