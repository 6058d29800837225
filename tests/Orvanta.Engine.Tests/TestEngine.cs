/*
 * Runs a GameEngine without a display for tests, which advance it by calling Tick. Its data goes
 * to a randomly named folder that Dispose deletes.
 */
using Orvanta.Engine.Storage;

namespace Orvanta.Engine.Tests;

/// <summary>A headless engine over a throwaway data folder, stepped at 60 frames a second.</summary>
public sealed class TestEngine : IDisposable
{
    public const float FrameTime = 1f / 60;

    public TestEngine(int seed = 1, float fixedStep = 0.02f)
    {
        Folder = Path.Combine(Path.GetTempPath(), "orvanta-test-" + Guid.NewGuid().ToString("N"));
        Engine = new GameEngine(new EngineOptions(StoragePaths.ForDataDir(Folder)) { Headless = true, Seed = seed, FixedDeltaTime = fixedStep });
    }

    public GameEngine Engine { get; }
    public string Folder { get; }

    public void Tick(int frames = 1, float frameTime = FrameTime)
    {
        for (int i = 0; i < frames; i++) Engine.Tick(frameTime);
    }

    public void Dispose()
    {
        // Closed before the folder is deleted, so the engine is no longer using its files by then.
        Engine.Dispose();
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }
}
