/*
 * Runs four scenarios one after another, each with its own server in this process and its bots in
 * child processes. Every scenario goes through Measure, which waits for the bots, announces a
 * shared time window and reads the server's meter at both ends of it. Run then prints and saves
 * the report, and its exit code tells whether the bots were still in place. Because the meter
 * covers the whole process, the scenarios must not overlap.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using Orvanta.Bots;
using Orvanta.Realtime.Chat;
using Orvanta.Realtime.Rooms.Server;
using Orvanta.Realtime.Transport;

namespace Orvanta.Bench.Realtime.Load;

/// <summary>
/// The realtime load run (<c>--load</c>, or <c>--load --quick</c>): the servers run here, the
/// bots in separate processes over loopback. Room traffic and the same traffic on bare LiteNetLib,
/// idle sessions, and a world message to every chat user; the report goes to
/// bench/results/realtime-load.md.
/// </summary>
static class RealtimeLoad
{
    /// <summary>
    /// The setup time the bots are given; Measure waits 30 seconds longer, so the bots' own limit
    /// runs out first.
    /// </summary>
    const float SetupSeconds = 90;
    static readonly ServerLimits Unlimited = new() { MaxConcurrentUsers = 1_000_000 };

    public static int Run(IReadOnlyList<string> args)
    {
        var size = LoadSize.FromArguments(args);
        // Read before any bots start, so the report can tell other work on the machine from the
        // load this run causes.
        var loadBefore = LoadReport.MachineLoad();
        var room = RoomTraffic(size);
        Console.WriteLine(LoadReport.TrafficLine(room));
        var echo = EchoTraffic(size);
        Console.WriteLine(LoadReport.TrafficLine(echo));
        var idle = IdleSessions(size);
        var chat = WorldMessage(size);
        Console.WriteLine(LoadReport.TrafficLine(chat));
        var report = LoadReport.Markdown(size, room, echo, idle, chat) + $"\nMachine load average (1, 5, 15 min) before the run: {loadBefore}; after: {LoadReport.MachineLoad()}.\n";
        var path = Path.Combine(RepositoryRoot(), "bench", "results", "realtime-load.md");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, report);
        Console.WriteLine(report);
        Console.WriteLine($"written to {path}");
        // Returns 0 only if every scenario ended with its full number of bots ready; throughput
        // and latency do not affect the code.
        return room.Ready == room.Bots && echo.Ready == echo.Bots && chat.Ready == chat.Bots && idle.Sessions == size.IdleSessions ? 0 : 1;
    }

    static TrafficResult RoomTraffic(LoadSize size)
    {
        using var server = new RoomServer(new BotCredential(), new RoomServerOptions { Limits = Unlimited });
        server.Start(new IPEndPoint(IPAddress.Loopback, 0));
        return Measure("room server", size, RoomArguments(size, server.Port, "room"), out _);
    }

    static TrafficResult EchoTraffic(LoadSize size)
    {
        using var server = new RawRelayServer(size.PerRoom);
        return Measure("raw LiteNetLib relay", size, RoomArguments(size, server.Port, "echo"), out _);
    }

    static IdleResult IdleSessions(LoadSize size)
    {
        using var server = new RoomServer(new BotCredential(), new RoomServerOptions { Limits = Unlimited });
        server.Start(new IPEndPoint(IPAddress.Loopback, 0));
        // Two seconds of the server without sessions give the baseline that the result later
        // subtracts from the CPU measured with them.
        var empty = ServerMeter.Now();
        Thread.Sleep(TimeSpan.FromSeconds(2));
        var baseline = empty.CoresUntil(ServerMeter.Now());
        // Forces a collection, as Measure does once the bots are ready, so the difference counts
        // live memory and not garbage.
        var heapBefore = GC.GetTotalMemory(true);
        // The query is lazy, but the processes start only when Measure enumerates it, after the
        // baseline has been taken.
        var arguments = size.Split(size.IdleSessions).Select(part => Arguments(server.Port, "idle", size, "--users", part.Count, "--first-user", part.First));
        var traffic = Measure("idle sessions", size, arguments, out var heapAfter);
        // Heap growth over ready sessions: 50,000,000 bytes over 5000 sessions gives 10,000 each.
        // The lower bound of 1 avoids dividing by zero when none is ready.
        return new IdleResult(traffic.Ready, traffic.ServerCores, baseline, (heapAfter - heapBefore) / (double)Math.Max(1, traffic.Ready));
    }

    static TrafficResult WorldMessage(LoadSize size)
    {
        using var server = new ChatServer(new BotCredential(), Unlimited);
        server.Start(new IPEndPoint(IPAddress.Loopback, 0));
        var arguments = size.Split(size.ChatUsers).Select(part =>
        {
            var common = Arguments(server.Port, "chat", size, "--users", part.Count, "--first-user", part.First);
            // Only the first part starts at 0, so exactly one process is told to publish.
            return part.First == 0 ? [.. common, "--publisher"] : common;
        });
        return Measure("chat world channel", size, arguments, out _);
    }

    /// <summary>Starts the bots, waits until they are set up, then measures the server over the window they measure in.</summary>
    static TrafficResult Measure(string name, LoadSize size, IEnumerable<IReadOnlyList<string>> arguments, out long heapWhenReady)
    {
        // Disposal also runs when a wait below times out, and kills processes that do not exit by
        // themselves.
        using var bots = new BotProcesses(arguments);
        var setUp = bots.WaitReady(TimeSpan.FromSeconds(SetupSeconds + 30));
        heapWhenReady = GC.GetTotalMemory(true);
        // The bots start their traffic on go; the window opens once the heroes' creations have settled.
        var windowStart = Stopwatch.GetTimestamp() + Stopwatch.Frequency;
        // The window is in Stopwatch ticks, so the seconds are multiplied by the clock's
        // frequency. It opens one second after this point.
        var windowEnd = windowStart + (long)(size.Seconds * Stopwatch.Frequency);
        bots.Go(windowStart, windowEnd);
        SleepUntil(windowStart);
        var start = ServerMeter.Now();
        SleepUntil(windowEnd);
        var end = ServerMeter.Now();
        // SetUp is the count before the window, while Ready comes from the reports after it, so
        // the two together show bots lost during the run.
        return TrafficResult.Merge(name, bots.WaitReports(TimeSpan.FromSeconds(60)), start, end) with { SetUp = setUp };
    }

    /// <summary>
    /// Splits whole rooms, so one room's bots share a process: 1000 rooms over 4 processes gives
    /// 250 each, starting at 0, 250, 500 and 750.
    /// </summary>
    static IEnumerable<IReadOnlyList<string>> RoomArguments(LoadSize size, int port, string mode) =>
        size.Split(size.Rooms).Select(part => Arguments(port, mode, size, "--rooms", part.Count, "--first-room", part.First, "--per-room", size.PerRoom));

    /// <summary>
    /// Numbers are written in the invariant culture, so the seconds never carry a decimal comma.
    /// </summary>
    static IReadOnlyList<string> Arguments(int port, string mode, LoadSize size, params object[] more) =>
    [
        "--server", $"127.0.0.1:{port}", "--mode", mode,
        "--seconds", size.Seconds.ToString(CultureInfo.InvariantCulture), "--setup", SetupSeconds.ToString(CultureInfo.InvariantCulture),
        "--threads", size.ThreadsPerProcess.ToString(CultureInfo.InvariantCulture),
        .. more.Select(value => Convert.ToString(value, CultureInfo.InvariantCulture)!),
    ];

    static void SleepUntil(long stamp)
    {
        // Negative once the stamp has passed, in which case there is no sleep.
        var left = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), stamp);
        if (left > TimeSpan.Zero)
            Thread.Sleep(left);
    }

    /// <summary>
    /// Walks up from the current directory to the one holding the solution file, so the report
    /// lands in the same place from any subfolder; without a match the current directory is used.
    /// </summary>
    static string RepositoryRoot()
    {
        for (var directory = new DirectoryInfo(Environment.CurrentDirectory); directory != null; directory = directory.Parent)
        {
            if (File.Exists(Path.Combine(directory.FullName, "Orvanta.sln")))
                return directory.FullName;
        }
        return Environment.CurrentDirectory;
    }
}
