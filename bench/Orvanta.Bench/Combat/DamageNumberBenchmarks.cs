using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orvanta.Engine;
using Orvanta.Engine.Storage;
using Orvanta.Game.Combat.Feedback;

namespace Orvanta.Bench.Combat;

/// <summary>
/// A frame of a crowded fight's feedback: four new numbers a frame over a full pool, each taking
/// the oldest label. Goal: nothing allocated; a small fraction of a millisecond.
/// </summary>
[MemoryDiagnoser]
public class DamageNumberBenchmarks
{
    GameEngine engine = null!;
    DamageNumbers numbers = null!;
    int hit;

    [GlobalSetup]
    public void Setup()
    {
        var folder = Path.Combine(Path.GetTempPath(), "orvanta-bench-" + Guid.NewGuid().ToString("N"));
        engine = new GameEngine(new EngineOptions(StoragePaths.ForDataDir(folder)) { Headless = true });
        numbers = engine.World.CreateObject("Numbers").AddComponent<DamageNumbers>();
        for (int i = 0; i < 120; i++) Frame();
    }

    [Benchmark(Description = "damage numbers frame, 4 hits over a full pool")]
    public void Frame()
    {
        for (int i = 0; i < 4; i++, hit++) numbers.Show(new Vector3(hit % 11, 1, hit % 7), 10 + hit % 90, (DamageNumberKind)(hit % 3));
        engine.Tick(1f / 60);
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();
}
