namespace Orvanta.Engine.Diagnostics;

public enum LogLevel { Information, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message, int Frame);

/// <summary>
/// The developer log. Lines go to every attached sink; tests attach a <see cref="LogCapture"/>.
/// </summary>
public sealed class Log
{
    readonly List<Action<LogEntry>> sinks = new();
    Func<int> frameSource = () => 0;

    public event Action<LogEntry> Written { add => sinks.Add(value); remove => sinks.Remove(value); }

    /// <summary>Lets log lines carry the frame they were written in.</summary>
    public void SetFrameSource(Func<int> frame) => frameSource = frame;

    public void Info(string message) => Write(LogLevel.Information, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message, frameSource());
        for (int i = 0; i < sinks.Count; i++) sinks[i](entry);
    }

    /// <summary>Writes lines to a text writer (the console) with a level prefix.</summary>
    public static Action<LogEntry> ToWriter(TextWriter writer, LogLevel minimum = LogLevel.Information) => e =>
    {
        if (e.Level < minimum) return;
        string prefix = e.Level switch { LogLevel.Warning => "warning", LogLevel.Error => "error", _ => "info" };
        writer.WriteLine($"[{prefix}] {e.Message}");
    };
}

/// <summary>Keeps every line written to a log, for tests and the dump.</summary>
public sealed class LogCapture : IDisposable
{
    readonly Log log;
    readonly List<LogEntry> entries = new();

    public LogCapture(Log log)
    {
        this.log = log;
        log.Written += entries.Add;
    }

    public IReadOnlyList<LogEntry> Entries => entries;

    public IEnumerable<string> Messages(LogLevel level) =>
        entries.Where(e => e.Level == level).Select(e => e.Message);

    public void Dispose() => log.Written -= entries.Add;
}
