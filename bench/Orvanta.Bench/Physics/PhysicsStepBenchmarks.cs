using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orvanta.Engine;
using Orvanta.Engine.Core;
using Orvanta.Engine.Physics;
using Orvanta.Engine.Storage;

namespace Orvanta.Bench.Physics;

/// <summary>
/// One physics step of a play area: 50 walking character capsules (velocity set every step, as
/// the game does) among 500 static boxes (400 floor tiles, 100 pillars), beside an empty world's
/// step. Single-threaded. Goal: about 1 ms a step, nothing allocated.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmarks
{
    const float Step = 0.02f;
    readonly List<Rigidbody> walkers = new();
    PhysicsWorld empty = null!;
    PhysicsWorld area = null!;
    float time;

    [GlobalSetup]
    public void Setup()
    {
        empty = NewEngine().Physics;
        empty.EnsureWorld();

        var engine = NewEngine();
        area = engine.Physics;
        var world = engine.World;
        for (int x = 0; x < 20; x++)
            for (int z = 0; z < 20; z++)
                Box(world, new Vector3(x * 2 - 19, -0.5f, z * 2 - 19), new Vector3(2, 1, 2));
        for (int i = 0; i < 100; i++)
            Box(world, new Vector3((i % 10) * 4 - 18, 1, (i / 10) * 4 - 18), new Vector3(0.6f, 2, 0.6f));
        for (int i = 0; i < 50; i++)
        {
            var go = world.CreateObject("walker" + i, new Vector3((i % 10) * 4 - 16, 0, (i / 10) * 6 - 15), Quaternion.Identity);
            var capsule = go.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.4f;
            capsule.Height = 1.8f;
            capsule.Center = new Vector3(0, 0.9f, 0);
            var rb = go.AddComponent<Rigidbody>();
            rb.Mass = 70;
            rb.Constraints = RigidbodyConstraints.FreezeRotation;
            walkers.Add(rb);
        }
        // Settle onto the floor, then measure walking.
        for (int i = 0; i < 50; i++) area.Simulate(Step);
    }

    [Benchmark(Baseline = true, Description = "empty world step")]
    public void EmptyStep() => empty.Simulate(Step);

    [Benchmark(Description = "step: 50 walking capsules, 500 static boxes")]
    public void AreaStep()
    {
        time += Step;
        for (int i = 0; i < walkers.Count; i++)
        {
            // Each walks a circle of about 3 units, so the crowd stays among the pillars.
            float a = time + i;
            var rb = walkers[i];
            rb.Velocity = new Vector3(3 * MathF.Cos(a), rb.Velocity.Y, 3 * MathF.Sin(a));
        }
        area.Simulate(Step);
    }

    static GameEngine NewEngine()
    {
        var folder = Path.Combine(Path.GetTempPath(), "orvanta-bench-" + Guid.NewGuid().ToString("N"));
        return new GameEngine(new EngineOptions(StoragePaths.ForDataDir(folder)) { Headless = true });
    }

    static void Box(World world, Vector3 position, Vector3 size) =>
        world.CreateObject("box", position, Quaternion.Identity).AddComponent<BoxCollider>().Size = size;
}
