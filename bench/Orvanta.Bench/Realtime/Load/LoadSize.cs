namespace Orvanta.Bench.Realtime.Load;

/// <summary>How big a load run is: the full one the figures come from, or a quick check that the pieces still fit.</summary>
sealed record LoadSize(int Rooms, int PerRoom, int IdleSessions, int ChatUsers, float Seconds, int BotProcesses, int ThreadsPerProcess)
{
    public static readonly LoadSize Full = new(1000, 5, 5000, 5000, 20, 4, 3);
    public static readonly LoadSize Quick = new(20, 5, 200, 200, 4, 2, 1);

    /// <summary>Splits <paramref name="count"/> units over the bot processes: (first, count) per process.</summary>
    public IEnumerable<(int First, int Count)> Split(int count)
    {
        var processes = Math.Min(BotProcesses, count);
        for (var p = 0; p < processes; p++)
        {
            var first = count * p / processes;
            yield return (first, count * (p + 1) / processes - first);
        }
    }
}
