/*
 * Gives a test a real engine without a window, with a fixed seed and a uniquely named temporary
 * folder, so that tests running side by side don't share stored data.
 */
using Orvanta.Engine;
using Orvanta.Engine.Storage;

namespace Orvanta.Rendering.Tests;

/// <summary>A headless engine with a data folder of its own, removed afterwards.</summary>
internal sealed class HeadlessScene : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "orvanta-rendering-test-" + Guid.NewGuid().ToString("N"));

    public HeadlessScene() => Engine = new GameEngine(new EngineOptions(StoragePaths.ForDataDir(folder)) { Headless = true, Seed = 1 });

    public GameEngine Engine { get; }

    public void Dispose()
    {
        // The engine is disposed first, as files it still held open could keep the folder from
        // being deleted.
        Engine.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
