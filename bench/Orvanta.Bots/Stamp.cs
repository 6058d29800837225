using System.Diagnostics;

namespace Orvanta.Bots;

/// <summary>
/// A send time carried in a message. The monotonic clock is shared by every process on the
/// machine, so a bot can time a message sent from another process.
/// </summary>
public static class Stamp
{
    public static long Now() => Stopwatch.GetTimestamp();

    public static (int High, int Low) Split(long stamp) => ((int)(stamp >> 32), (int)stamp);

    public static long Join(int high, int low) => ((long)high << 32) | (uint)low;

    public static long MicrosecondsSince(long stamp) => (Now() - stamp) * 1_000_000 / Stopwatch.Frequency;
}
