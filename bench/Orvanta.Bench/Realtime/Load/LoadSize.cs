using System.Globalization;

namespace Orvanta.Bench.Realtime.Load;

/// <summary>How big a load run is: the full one the figures come from, or a quick check that the pieces still fit.</summary>
sealed record LoadSize(int Rooms, int PerRoom, int IdleSessions, int ChatUsers, float Seconds, int BotProcesses, int ThreadsPerProcess)
{
    public static readonly LoadSize Full = new(1000, 5, 5000, 5000, 20, 4, 3);
    public static readonly LoadSize Quick = new(20, 5, 200, 200, 4, 2, 1);

    /// <summary>
    /// The full size, or <c>--quick</c>; then any of <c>--rooms N</c>, <c>--users N</c> (idle
    /// sessions and chat users), <c>--seconds S</c>, <c>--bot-processes P</c>, <c>--bot-threads T</c>.
    /// </summary>
    public static LoadSize FromArguments(IReadOnlyList<string> args)
    {
        var size = args.Contains("--quick") ? Quick : Full;
        for (var i = 0; i + 1 < args.Count; i++)
        {
            if (!int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
                continue;
            size = args[i] switch
            {
                "--rooms" => size with { Rooms = n },
                "--users" => size with { IdleSessions = n, ChatUsers = n },
                "--seconds" => size with { Seconds = n },
                "--bot-processes" => size with { BotProcesses = n },
                "--bot-threads" => size with { ThreadsPerProcess = n },
                _ => size,
            };
        }
        return size;
    }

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
