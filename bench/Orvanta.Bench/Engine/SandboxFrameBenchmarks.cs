using BenchmarkDotNet.Attributes;
using Orvanta.Engine;
using Orvanta.Engine.Storage;
using Orvanta.Game;

namespace Orvanta.Bench.Engine;

/// <summary>
/// One headless frame of the sandbox scene: physics with a walking body, animator and model, the
/// navigation agent, the screen UI and the frame services together. Goal: nothing allocated.
/// </summary>
[MemoryDiagnoser]
public class SandboxFrameBenchmarks
{
    GameEngine engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        var folder = Path.Combine(Path.GetTempPath(), "orvanta-bench-" + Guid.NewGuid().ToString("N"));
        engine = new GameEngine(new EngineOptions(StoragePaths.ForDataDir(folder)) { Headless = true });
        GameSetup.Register(engine);
        engine.Scenes.LoadSceneNow("sandbox");
        for (int i = 0; i < 120; i++) engine.Tick(1f / 60);
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    [Benchmark(Description = "sandbox frame")]
    public void Frame() => engine.Tick(1f / 60);
}
