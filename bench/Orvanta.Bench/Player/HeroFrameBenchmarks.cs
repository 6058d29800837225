using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orvanta.Engine;
using Orvanta.Engine.Storage;
using Orvanta.Game;
using Orvanta.Game.Content;
using Orvanta.Game.Scenes.Arena;

namespace Orvanta.Bench.Player;

/// <summary>
/// One engine frame of 0.02 s (one physics step and one frame pass) in the arena with one local
/// hero and a number of remote copies. The cost per hero is the difference between the rows over
/// the number of heroes added. Goal: nothing allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class HeroFrameBenchmarks
{
    GameEngine engine = null!;

    [Params(1, 5)]
    public int Heroes { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var folder = Path.Combine(Path.GetTempPath(), "orvanta-bench-" + Guid.NewGuid().ToString("N"));
        engine = new GameEngine(new EngineOptions(StoragePaths.ForDataDir(folder)) { Headless = true });
        GameSetup.Register(engine);
        engine.Scenes.LoadSceneNow(ArenaScene.Name);
        var knight = HeroClassLoader.Load(ContentPaths.Hero("knight"));
        for (int i = 1; i < Heroes; i++)
        {
            var copy = ArenaHero.Build(engine.World, knight, new Vector3(i * 2f, 0, 2));
            copy.isLocal = false;
        }
        for (int i = 0; i < 100; i++) engine.Tick(0.02f);
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    [Benchmark(Description = "arena frame (one physics step)")]
    public void Frame() => engine.Tick(0.02f);
}
