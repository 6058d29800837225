namespace Orvanta.Bots;

/// <summary>
/// Delivery latencies in microseconds: exact below 1 ms, then 64 buckets per power of two (about
/// 1.5 % wide), so bots in several processes can report compact counts the driver merges exactly.
/// </summary>
public sealed class LatencyHistogram
{
    const int LinearBuckets = 1024;
    const int LinearBits = 10;
    const int SubBits = 6;
    const int MaxPower = 40;
    readonly long[] counts;

    public LatencyHistogram() => counts = new long[LinearBuckets + (MaxPower - LinearBits + 1 << SubBits)];

    public long Count { get; private set; }

    public void Record(long microseconds)
    {
        counts[Bucket(Math.Max(0, microseconds))]++;
        Count++;
    }

    public void Add(LatencyHistogram other)
    {
        for (var i = 0; i < other.counts.Length; i++)
            counts[i] += other.counts[i];
        Count += other.Count;
    }

    /// <summary>The latency at or below which <paramref name="fraction"/> of the samples lie (the bucket's lower edge); 0 without samples.</summary>
    public long Percentile(double fraction)
    {
        if (Count == 0)
            return 0;
        var rank = (long)Math.Ceiling(fraction * Count);
        long seen = 0;
        for (var i = 0; i < counts.Length; i++)
        {
            seen += counts[i];
            if (seen >= Math.Max(1, rank))
                return LowerEdge(i);
        }
        return LowerEdge(counts.Length - 1);
    }

    /// <summary>The counts up to the last bucket in use, for the bot's report.</summary>
    public long[] ToCounts()
    {
        var last = Array.FindLastIndex(counts, count => count != 0);
        return counts[..(last + 1)];
    }

    public static LatencyHistogram FromCounts(long[] reported)
    {
        var histogram = new LatencyHistogram();
        reported.AsSpan(0, Math.Min(reported.Length, histogram.counts.Length)).CopyTo(histogram.counts);
        histogram.Count = histogram.counts.Sum();
        return histogram;
    }

    static int Bucket(long value)
    {
        if (value < LinearBuckets)
            return (int)value;
        var power = Math.Min(MaxPower, 63 - (int)long.LeadingZeroCount(value));
        var sub = (int)(value >> (power - SubBits)) & ((1 << SubBits) - 1);
        return LinearBuckets + ((power - LinearBits) << SubBits) + sub;
    }

    static long LowerEdge(int bucket)
    {
        if (bucket < LinearBuckets)
            return bucket;
        var power = ((bucket - LinearBuckets) >> SubBits) + LinearBits;
        var sub = (bucket - LinearBuckets) & ((1 << SubBits) - 1);
        return (1L << power) + ((long)sub << (power - SubBits));
    }
}
