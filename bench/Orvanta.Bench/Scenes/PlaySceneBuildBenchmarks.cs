using BenchmarkDotNet.Attributes;
using Orvanta.Engine;
using Orvanta.Engine.Storage;
using Orvanta.Game;

namespace Orvanta.Bench.Scenes;

/// <summary>
/// Building a play scene and its first frame (the navigation bake, every enemy's set-up): the
/// one frame a scene load blocks. Goal: well under a tenth of a second, so the loading page stays smooth.
/// </summary>
public class PlaySceneBuildBenchmarks
{
    GameEngine engine = null!;

    [Params("tutorial", "town", "crypt", "thornwood")]
    public string Scene { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        var folder = Path.Combine(Path.GetTempPath(), "orvanta-bench-" + Guid.NewGuid().ToString("N"));
        engine = new GameEngine(new EngineOptions(StoragePaths.ForDataDir(folder)) { Headless = true });
        GameSetup.Register(engine);
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    [Benchmark(Description = "build a play scene and run its first frame")]
    public void BuildAndFirstFrame()
    {
        engine.Scenes.LoadSceneNow(Scene);
        engine.Tick(1f / 60);
    }
}
