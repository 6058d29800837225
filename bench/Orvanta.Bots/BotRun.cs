/*
 * Splits the bots over pump threads, each owning one swarm and one BotStats, while the thread that
 * called Run keeps time. Pumps publish their ready counts in readyBots; Run answers with the
 * traffic flag, the window's two stamps and the done flag. It joins the pumps before merging their
 * stats and disposing the bots, so that work needs no lock. A missed deadline exits the process
 * with code 3 and a malformed go line with code 2, both without a report.
 */
using System.Diagnostics;
using System.Globalization;

namespace Orvanta.Bots;

/// <summary>
/// Runs the bots in real time on a few pump threads: set-up until every bot is ready (or the
/// set-up time is up), an optional go from the driver, the traffic and the measured window, a short drain for
/// what was sent late in the window, then the report.
/// A watchdog ends the process if any of it overruns, so a run never hangs.
/// </summary>
public sealed class BotRun
{
    const int PumpPauseMs = 1;
    static readonly TimeSpan Drain = TimeSpan.FromSeconds(1);
    readonly BotOptions options;
    readonly BotStats[] stats;
    readonly BotSwarm[] swarms;
    readonly int[] readyBots;
    /// <summary>
    /// Both stamps start at the far end of time, so InWindow is false for every stamp until Run
    /// publishes the real window.
    /// </summary>
    long windowStart = long.MaxValue;
    long windowEnd = long.MaxValue;
    volatile bool traffic;
    volatile bool done;

    public BotRun(BotOptions options)
    {
        this.options = options;
        var threads = Math.Min(options.Threads, options.BotCount);
        stats = [.. Enumerable.Range(0, threads).Select(_ => new BotStats())];
        // Whole rooms per thread: a split inside a room would still work, but this keeps a room's traffic on one core.
        var unit = options.Mode is BotMode.Room or BotMode.Echo ? options.PerRoom : 1;
        var units = options.BotCount / unit;
        // Maps units to threads in order and as evenly as integers allow: 10 rooms on 4 threads go
        // 0-2, 3-4, 5-7 and 8-9. The product is taken as a long so that it cannot overflow an int.
        int ThreadOf(int bot) => (int)((long)(bot / unit) * threads / units);
        // The factory and the swarms use the same mapping, so a bot writes into the stats of the
        // thread that pumps it and those stats keep a single writer.
        var bots = BotFactory.Create(options, bot => stats[ThreadOf(bot)]);
        swarms = [.. Enumerable.Range(0, threads).Select(t => new BotSwarm([.. bots.Where((_, i) => ThreadOf(i) == t)]))];
        readyBots = new int[threads];
    }

    public BotReport Run(TextReader goSignal, TextWriter output)
    {
        // The deadline allows one set-up time for the bots, another for the go line, then the
        // window and 30 s to spare: 60 s of set-up and a 20 s window give 170 s.
        using var watchdog = new Timer(_ => Overrun(), null, TimeSpan.FromSeconds(options.SetupSeconds * 2 + options.Seconds + 30), Timeout.InfiniteTimeSpan);
        var pumps = Enumerable.Range(0, swarms.Length).Select(t => new Thread(() => Pump(t)) { IsBackground = true, Name = $"bots {t}" }).ToArray();
        foreach (var pump in pumps)
            pump.Start();
        var setup = Stopwatch.StartNew();
        var nextNote = TimeSpan.FromSeconds(5);
        while (readyBots.Sum() < options.BotCount && setup.Elapsed.TotalSeconds < options.SetupSeconds)
        {
            Thread.Sleep(20);
            if (setup.Elapsed < nextNote)
                continue;
            nextNote += TimeSpan.FromSeconds(5);
            var bots = swarms.SelectMany(swarm => swarm.Bots).ToList();
            Console.Error.WriteLine($"bots {options.FirstRoom}/{options.FirstUser}: {bots.Count(bot => bot.Authenticated)} authenticated, {readyBots.Sum()} ready of {options.BotCount} after {setup.Elapsed.TotalSeconds:0} s");
        }
        output.WriteLine($"ready {readyBots.Sum()}/{options.BotCount}");
        output.Flush();
        // The driver names one window for all its bot processes, so none counts a message another left out.
        var (start, end) = options.Sync ? WaitForGo(goSignal) : Lead(Stamp.Now() + Stopwatch.Frequency / 2);
        traffic = true;
        // Pumps read the start before the end, so the start is written last: a pump that sees the
        // new start also sees the new end, and never pairs a real start with the endless initial
        // one.
        Volatile.Write(ref windowEnd, end);
        Volatile.Write(ref windowStart, start);
        SleepUntil(start);
        var pauseBefore = GC.GetTotalPauseDuration();
        // Generation 0 counts every collection, since collecting an older generation includes the
        // younger ones.
        var collectionsBefore = GC.CollectionCount(0);
        SleepUntil(end);
        var pause = GC.GetTotalPauseDuration() - pauseBefore;
        var collections = GC.CollectionCount(0) - collectionsBefore;
        Thread.Sleep(Drain);
        done = true;
        var seconds = Stopwatch.GetElapsedTime(start, end).TotalSeconds;
        foreach (var pump in pumps)
            pump.Join();
        var report = Report(seconds) with { GcPauseMs = pause.TotalMilliseconds, Collections = collections };
        foreach (var swarm in swarms)
        {
            foreach (var bot in swarm.Bots)
                bot.Dispose();
        }
        return report;
    }

    void Pump(int thread)
    {
        var swarm = swarms[thread];
        var own = stats[thread];
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        var began = false;
        while (!done)
        {
            if (traffic && !began)
            {
                swarm.BeginTraffic();
                began = true;
            }
            // The gap runs from one loop start to the next, so it includes both the step and the
            // sleep; it drives the bots' timers as well as the PumpGaps histogram.
            var now = clock.Elapsed;
            var gap = now - last;
            last = now;
            own.WindowStart = Volatile.Read(ref windowStart);
            own.WindowEnd = Volatile.Read(ref windowEnd);
            var stamp = Stamp.Now();
            if (own.InWindow(stamp))
                own.PumpGaps.Record((long)(gap.TotalMilliseconds * 1000));
            swarm.Step((float)gap.TotalSeconds);
            if (stamp < own.WindowStart)
                readyBots[thread] = swarm.ReadyCount;
            if (clock.Elapsed - now < TimeSpan.FromMilliseconds(PumpPauseMs))
                Thread.Sleep(PumpPauseMs);
        }
    }

    /// <summary>The go line: "go START END" in <see cref="Stamp"/> time.</summary>
    (long Start, long End) WaitForGo(TextReader goSignal)
    {
        // ReadLine has no timeout of its own, so it runs on a task that is waited on for one
        // set-up time. End of input yields null, which becomes an empty word list and takes the
        // exit below.
        var line = Task.Run(goSignal.ReadLine);
        if (!line.Wait(TimeSpan.FromSeconds(options.SetupSeconds)))
            Overrun();
        var words = line.Result?.Split(' ') ?? [];
        if (words.Length == 3 && long.TryParse(words[1], CultureInfo.InvariantCulture, out var start) && long.TryParse(words[2], CultureInfo.InvariantCulture, out var end) && end > start)
            return (start, end);
        Console.Error.WriteLine($"bots: expected 'go START END', got '{line.Result}'");
        Environment.Exit(2);
        return default;
    }

    (long Start, long End) Lead(long start) => (start, start + (long)(options.Seconds * Stopwatch.Frequency));

    static void SleepUntil(long stamp)
    {
        var left = Stopwatch.GetElapsedTime(Stamp.Now(), stamp);
        if (left > TimeSpan.Zero)
            Thread.Sleep(left);
    }

    BotReport Report(double seconds)
    {
        var total = new BotStats();
        foreach (var own in stats)
            total.Add(own);
        var bots = swarms.SelectMany(swarm => swarm.Bots).ToList();
        return new BotReport(
            options.Mode.ToString().ToLowerInvariant(), bots.Count,
            bots.Count(bot => bot.Authenticated), bots.Count(bot => bot.Ready), bots.Count(bot => bot.Received > 0),
            seconds, total.RecordsSent, total.CallsSent,
            total.Records.ToCounts(), total.Calls.ToCounts(), total.PumpGaps.ToCounts());
    }

    static void Overrun()
    {
        Console.Error.WriteLine("bots: deadline passed, exiting");
        Environment.Exit(3);
    }
}
