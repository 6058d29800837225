using BenchmarkDotNet.Attributes;
using Orvanta.Engine;
using Orvanta.Engine.Core;
using Orvanta.Engine.Storage;

namespace Orvanta.Bench.Engine;

/// <summary>
/// One frame's physics-step and frame moments for 10,000 components, through the engine's dispatch
/// and through a plain loop making the same calls (the baseline). Goal: at most 2x the baseline,
/// nothing allocated per frame. The plain loop holds the components by their base type, as any
/// list of mixed components would, so both make the same virtual calls (a list of the sealed type
/// would let the compiler inline the empty bodies and measure nothing but the loop).
/// </summary>
[MemoryDiagnoser]
public class FrameDispatchBenchmarks
{
    const int ComponentCount = 10_000;
    readonly List<Component> plain = new();
    GameEngine engine = null!;

    public sealed class EmptyMoments : Component
    {
        public int calls;
        protected internal override void OnPhysicsStep() => calls++;
        protected internal override void OnFrame() => calls++;
    }

    [GlobalSetup]
    public void Setup()
    {
        var folder = Path.Combine(Path.GetTempPath(), "orvanta-bench-" + Guid.NewGuid().ToString("N"));
        engine = new GameEngine(new EngineOptions(StoragePaths.ForDataDir(folder)) { Headless = true });
        for (int i = 0; i < ComponentCount; i++)
            plain.Add(engine.World.CreateObject("c" + i).AddComponent<EmptyMoments>());
        // Starts the components so they take moments.
        engine.Tick(0.02f);
    }

    [Benchmark(Baseline = true, Description = "plain loop")]
    public void PlainLoop()
    {
        for (int i = 0; i < plain.Count; i++) plain[i].OnPhysicsStep();
        for (int i = 0; i < plain.Count; i++) plain[i].OnFrame();
    }

    [Benchmark(Description = "engine dispatch")]
    public void EngineDispatch()
    {
        engine.World.RunPhysicsStep();
        engine.World.RunFrame();
    }

    [Benchmark(Description = "whole engine frame (one physics step)")]
    public void WholeFrame() => engine.Tick(0.02f);
}
