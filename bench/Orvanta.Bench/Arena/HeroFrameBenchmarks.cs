using BenchmarkDotNet.Attributes;
using Orvanta.Engine;

namespace Orvanta.Bench.Arena;

/// <summary>
/// One engine frame of 0.02 s (one physics step and one frame pass) in the arena with one local
/// hero and remote copies, as in a room. The cost per remote hero is the difference between the
/// rows over the number of heroes added. Goal: nothing allocated per frame.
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
        engine = BenchArena.Start(Heroes);
        for (int i = 0; i < 100; i++) engine.Tick(BenchArena.Step);
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    [Benchmark(Description = "arena frame (one physics step)")]
    public void Frame() => engine.Tick(BenchArena.Step);
}
