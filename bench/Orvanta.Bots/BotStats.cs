namespace Orvanta.Bots;

/// <summary>What the bots of one pump thread measured; only that thread writes it.</summary>
public sealed class BotStats
{
    /// <summary>
    /// The measured window in <see cref="Stamp"/> time: what is sent inside it is counted, and so
    /// is its delivery, whenever that happens; the window's edges then cut no message in two.
    /// </summary>
    public long WindowStart { get; set; } = long.MinValue;

    public long WindowEnd { get; set; } = long.MaxValue;

    public bool InWindow(long stamp) => stamp >= WindowStart && stamp < WindowEnd;

    public LatencyHistogram Records { get; } = new();

    public LatencyHistogram Calls { get; } = new();

    public long RecordsSent { get; set; }

    public long CallsSent { get; set; }

    /// <summary>Time between two pumps of the thread's bots; a slow bot host shows here, not as server latency.</summary>
    public LatencyHistogram PumpGaps { get; } = new();

    public void Add(BotStats other)
    {
        Records.Add(other.Records);
        Calls.Add(other.Calls);
        PumpGaps.Add(other.PumpGaps);
        RecordsSent += other.RecordsSent;
        CallsSent += other.CallsSent;
    }
}
