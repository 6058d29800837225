/*
 * Gives each storage test its own folder path, the storage paths below it and a log whose messages
 * can be read back. The folder is not created here, so tests can check that nothing was written.
 */
using Orvanta.Engine.Diagnostics;
using Orvanta.Engine.Storage;

namespace Orvanta.Engine.Tests.Storage;

/// <summary>A throwaway folder with storage paths and a captured log, removed on dispose.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        // The random name keeps tests that run at the same time apart.
        Root = Path.Combine(Path.GetTempPath(), "orvanta-storage-" + Guid.NewGuid().ToString("N"));
        Paths = StoragePaths.ForDataDir(Root);
        // Log is set by its initialiser, which runs before this body, so it can be captured here.
        Capture = new LogCapture(Log);
    }

    public string Root { get; }
    public StoragePaths Paths { get; }
    public Log Log { get; } = new();
    public LogCapture Capture { get; }

    public IEnumerable<string> Warnings => Capture.Messages(LogLevel.Warning);
    public IEnumerable<string> Errors => Capture.Messages(LogLevel.Error);

    /// <summary>Every file under the root, relative, sorted.</summary>
    public string[] Files() => Directory.Exists(Root)
        ? Directory.GetFiles(Root, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(Root, f)).Order().ToArray()
        : [];

    public void Dispose()
    {
        Capture.Dispose();
        if (Directory.Exists(Root)) Directory.Delete(Root, recursive: true);
    }
}
