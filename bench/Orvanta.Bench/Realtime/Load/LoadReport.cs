/*
 * Turns the measured results of a load run into text: one console line per traffic scenario and a
 * markdown document with tables for room traffic, idle sessions and chat. Both go through
 * Invariant and Ms, so numbers keep a decimal point whatever the machine's culture.
 */
using System.Globalization;
using System.Text;
using Orvanta.Bots;

namespace Orvanta.Bench.Realtime.Load;

/// <summary>The load run's markdown report and its console lines.</summary>
static class LoadReport
{
    /// <summary>
    /// A fraction of 1 asks for the highest percentile, which serves as the maximum pump gap.
    /// </summary>
    public static string TrafficLine(TrafficResult result) => Invariant(
        $"{result.Name}: {result.Ready}/{result.Bots} ready, {result.DeliveredPerSecond:0} delivered/s, records p99 {Ms(result.Records, 0.99)} ms, p99.9 {Ms(result.Records, 0.999)} ms, server {result.ServerCores * 100:0}% of a core, server allocates {result.ServerAllocatedMBps:0.0} MB/s, GC pauses server {result.ServerGcPauseMs:0} ms / bots {result.BotGcPauseMs:0} ms, pump gap max {Ms(result.PumpGaps, 1)} ms");

    public static string Markdown(LoadSize size, TrafficResult room, TrafficResult echo, IdleResult idle, TrafficResult chat)
    {
        var text = new StringBuilder();
        text.AppendLine("# Realtime load").AppendLine();
        text.AppendLine(Invariant($"{size.Rooms} rooms x {size.PerRoom} bots, hero records at 20 Hz and one remote call a second per bot, measured {size.Seconds:0} s; bots in {size.BotProcesses} processes over loopback on {Environment.ProcessorCount} cores. Latency is send to receipt, including the receiving bot's pump interval (bot pump gap p99 shown)."));
        text.AppendLine();
        text.AppendLine("| server | bots set up / still in place at the end | offered/s | delivered/s | delivered of sent | records p50 / p99 / p99.9 ms | calls p99 / p99.9 ms | server CPU (cores) | server GC pauses ms | bot pump gap p99 ms |");
        text.AppendLine("|---|---|---|---|---|---|---|---|---|---|");
        // The room server and the raw relay share one row format, so their figures can be compared
        // column by column.
        foreach (var result in new[] { room, echo })
        {
            // Each message should reach every other bot in the room: 100 sent in rooms of 5 make
            // 400 expected deliveries. The division below uses at least 1, so a run that sent
            // nothing shows 0% instead of failing to divide.
            var expected = (result.RecordsSent + result.CallsSent) * (double)(size.PerRoom - 1);
            text.AppendLine(Invariant(
                $"| {result.Name} | {result.SetUp} / {result.Ready} of {result.Bots} | {expected / result.Seconds:0} | {result.DeliveredPerSecond:0} | {(result.Records.Count + result.Calls.Count) / Math.Max(1, expected) * 100:0.0}% | {Ms(result.Records, 0.5)} / {Ms(result.Records, 0.99)} / {Ms(result.Records, 0.999)} | {Ms(result.Calls, 0.99)} / {Ms(result.Calls, 0.999)} | {result.ServerCores:0.00} | {result.ServerGcPauseMs:0} | {Ms(result.PumpGaps, 0.99)} |"));
        }
        text.AppendLine();
        // The lower bounds of 1 delivery and 0.001 cores keep the ratios finite when the relay
        // delivered nothing or used no measurable CPU.
        text.AppendLine(Invariant($"Room server throughput is {room.DeliveredPerSecond / Math.Max(1, echo.DeliveredPerSecond) * 100:0}% of the raw relay's (goal: at least 50%), at {room.ServerCores / Math.Max(0.001, echo.ServerCores):0.0}x its CPU."));
        text.AppendLine();
        text.AppendLine("| idle sessions | server CPU (cores) | empty server (cores) | CPU per session | sessions per core | managed memory per session |");
        text.AppendLine("|---|---|---|---|---|---|");
        // Cores times a million gives microseconds of CPU per second: 0.00002 cores prints as
        // 20.0. If the sessions added no measurable CPU, sessions per core prints as Infinity.
        text.AppendLine(Invariant($"| {idle.Sessions} | {idle.Cores:0.000} | {idle.EmptyCores:0.000} | {idle.CoresPerSession * 1e6:0.0} µs/s | {idle.SessionsPerCore:0} | {idle.BytesPerSession / 1024:0.0} KiB |"));
        text.AppendLine();
        text.AppendLine("| chat | ready | world messages | deliveries | p50 / p99 / p99.9 ms | server CPU (cores) |");
        text.AppendLine("|---|---|---|---|---|---|");
        // Deliveries are compared with messages times all users, the sender included: 20 messages
        // to 5000 users expect 100000.
        text.AppendLine(Invariant($"| {chat.Bots} users on one channel | {chat.Ready}/{chat.Bots} | {chat.RecordsSent} | {chat.Records.Count} of {chat.RecordsSent * chat.Bots} | {Ms(chat.Records, 0.5)} / {Ms(chat.Records, 0.99)} / {Ms(chat.Records, 0.999)} | {chat.ServerCores:0.00} |"));
        return text.ToString();
    }

    /// <summary>The load averages, where the system tells them: other work on the machine skews every figure here.</summary>
    public static string MachineLoad() =>
        File.Exists("/proc/loadavg") ? string.Join(", ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";

    /// <summary>
    /// Divides the percentile by 1000 to print milliseconds, so the histogram's values are taken as
    /// microseconds: 1500 prints as 1.5.
    /// </summary>
    static string Ms(LatencyHistogram histogram, double fraction) => (histogram.Percentile(fraction) / 1000.0).ToString("0.0", CultureInfo.InvariantCulture);

    /// <summary>
    /// Taking a FormattableString delays the formatting of an interpolated string until the culture
    /// is given here; a plain string parameter would already have been formatted in the current
    /// culture.
    /// </summary>
    static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
