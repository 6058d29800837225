using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Orvanta.Bots;

namespace Orvanta.Bench.Realtime.Load;

/// <summary>
/// Bot processes of one scenario: started together, told to go together once all are set up,
/// and killed if one outlives its deadline.
/// </summary>
sealed class BotProcesses : IDisposable
{
    readonly List<(Process Process, Task<BotReport?> Report, TaskCompletionSource<string> Ready)> bots = [];

    public BotProcesses(IEnumerable<IReadOnlyList<string>> argumentsPerProcess)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Orvanta.Bots.dll");
        foreach (var arguments in argumentsPerProcess)
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardInput = true, RedirectStandardOutput = true, UseShellExecute = false };
            start.ArgumentList.Add(dll);
            foreach (var argument in arguments.Append("--sync"))
                start.ArgumentList.Add(argument);
            var process = Process.Start(start) ?? throw new InvalidOperationException("cannot start a bot process");
            var ready = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
            bots.Add((process, ReadReport(process, ready), ready));
        }
    }

    /// <summary>Waits until every process has set up its bots; returns how many of them are ready.</summary>
    public int WaitReady(TimeSpan timeout)
    {
        var all = Task.WhenAll(bots.Select(bot => bot.Ready.Task));
        if (!all.Wait(timeout))
            throw new TimeoutException("bot processes did not finish setting up");
        return all.Result.Sum(line => int.Parse(line.Split(' ', '/')[1]));
    }

    /// <summary>Names the measured window to every process, in the monotonic clock all processes share.</summary>
    public void Go(long windowStart, long windowEnd)
    {
        foreach (var (process, _, _) in bots)
        {
            process.StandardInput.WriteLine(string.Create(CultureInfo.InvariantCulture, $"go {windowStart} {windowEnd}"));
            process.StandardInput.Flush();
        }
    }

    /// <summary>The processes' reports; a process that sends none within the timeout is killed and fails the run.</summary>
    public IReadOnlyList<BotReport> WaitReports(TimeSpan timeout)
    {
        var all = Task.WhenAll(bots.Select(bot => bot.Report));
        if (!all.Wait(timeout))
            throw new TimeoutException("bot processes did not report in time");
        return [.. all.Result.Select(report => report ?? throw new InvalidOperationException("a bot process ended without its report"))];
    }

    public void Dispose()
    {
        foreach (var (process, _, _) in bots)
        {
            if (!process.WaitForExit(TimeSpan.FromSeconds(10)))
                process.Kill(entireProcessTree: true);
            process.Dispose();
        }
    }

    static async Task<BotReport?> ReadReport(Process process, TaskCompletionSource<string> ready)
    {
        while (await process.StandardOutput.ReadLineAsync() is { } line)
        {
            if (line.StartsWith("ready ", StringComparison.Ordinal))
                ready.TrySetResult(line);
            else if (line.StartsWith('{'))
                return JsonSerializer.Deserialize<BotReport>(line);
        }
        ready.TrySetException(new InvalidOperationException("a bot process ended before it was set up"));
        return null;
    }
}
