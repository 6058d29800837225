namespace Orvanta.Bots;

/// <summary>One bot process's measurements, printed as its last line; histograms are microsecond counts (see <see cref="LatencyHistogram"/>).</summary>
public sealed record BotReport(
    string Mode,
    int Bots,
    int Authenticated,
    int Ready,
    int ReceivedAny,
    double Seconds,
    long RecordsSent,
    long CallsSent,
    long[] Records,
    long[] Calls,
    long[] PumpGaps)
{
    /// <summary>Garbage collection pauses of the bot process inside the window: a stalled bot looks like a slow server.</summary>
    public double GcPauseMs { get; init; }

    public int Collections { get; init; }
}
