using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Attributes;
using Orvanta.Engine;

namespace Orvanta.Bench.Arena;

/// <summary>
/// The arena fight: the arena headless with a local hero and remote copies and a crowd of the
/// game's enemies (AI, navigation, physics, animators, particles) fighting them, one frame of one
/// physics step (50 a second). Reported: simulated seconds per wall-clock second (goal: 10 or
/// more on one core with 5 heroes and 100 enemies) and allocated bytes per frame (goal: none).
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Columns))]
public class ArenaCrowdBenchmarks
{
    // Frames of each measured fight. Left alone, enemies that lose sight of a hero behind them
    // stand idle for good, so each fight starts fresh rather than running on into that quiet.
    const int FightFrames = 250;

    GameEngine engine = null!;

    [Params(5)]
    public int Heroes { get; set; }

    [Params(25, 100, 400)]
    public int Enemies { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        engine = BenchArena.Start(Heroes);
        engine.Tick(BenchArena.Step);
    }

    // A new crowd, given one simulated second to notice the heroes and close in.
    [IterationSetup]
    public void NewCrowd()
    {
        EnemyCrowd.Replace(engine.World, Enemies);
        for (int i = 0; i < 50; i++) engine.Tick(BenchArena.Step);
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    [Benchmark(Description = "arena frame: a crowd of enemies fighting the heroes", OperationsPerInvoke = FightFrames)]
    public void Frame()
    {
        for (int i = 0; i < FightFrames; i++) engine.Tick(BenchArena.Step);
    }

    sealed class Columns : BenchmarkDotNet.Configs.ManualConfig
    {
        public Columns()
        {
            AddColumn(new SimulatedSpeedColumn());
            // A crowd is rebuilt before each measured fight.
            AddJob(Job.Default.WithInvocationCount(1).WithUnrollFactor(1).WithIterationCount(8).WithWarmupCount(2));
        }
    }
}
