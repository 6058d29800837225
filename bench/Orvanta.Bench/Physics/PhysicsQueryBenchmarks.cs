/*
 * Lays out a 40 by 40 floor of 400 tiles with its top at y = 0 and 100 pillars standing on it,
 * then times overlap checks and downward rays against them. Setup builds the scene once and keeps
 * only the physics world, which both benchmarks query without ticking the engine. Each benchmark
 * returns its count, so the query results are used and the work cannot be optimised away.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orvanta.Engine;
using Orvanta.Engine.Core;
using Orvanta.Engine.Physics;
using Orvanta.Engine.Storage;

namespace Orvanta.Bench.Physics;

/// <summary>
/// Queries over 500 static boxes: a walkable-grid bake (1,600 box checks, as navigation does) and
/// 50 ground-check rays (one frame of 50 characters). Nothing allocated.
/// </summary>
[MemoryDiagnoser]
public class PhysicsQueryBenchmarks
{
    PhysicsWorld physics = null!;

    [GlobalSetup]
    public void Setup()
    {
        var folder = Path.Combine(Path.GetTempPath(), "orvanta-bench-" + Guid.NewGuid().ToString("N"));
        var engine = new GameEngine(new EngineOptions(StoragePaths.ForDataDir(folder)) { Headless = true });
        physics = engine.Physics;
        for (int x = 0; x < 20; x++)
            for (int z = 0; z < 20; z++)
                Box(engine.World, new Vector3(x * 2 - 19, -0.5f, z * 2 - 19), new Vector3(2, 1, 2));
        for (int i = 0; i < 100; i++)
            Box(engine.World, new Vector3((i % 10) * 4 - 18, 1, (i / 10) * 4 - 18), new Vector3(0.6f, 2, 0.6f));
    }

    [Benchmark(Description = "bake: 40 x 40 CheckBox cells")]
    public int BakeGrid()
    {
        int blocked = 0;
        var half = new Vector3(0.45f, 0.8f, 0.45f);
        // Cell centres run from -19.5 to 19.5, one unit apart. A box spans y 0.1 to 1.7, so it
        // clears the floor and meets only pillars.
        for (int x = 0; x < 40; x++)
            for (int z = 0; z < 40; z++)
                if (physics.CheckBox(new Vector3(x - 19.5f, 0.9f, z - 19.5f), half, LayerMask.Everything)) blocked++;
        return blocked;
    }

    [Benchmark(Description = "50 ground-check rays")]
    public int GroundRays()
    {
        int hits = 0;
        // A ray starts 0.5 above the floor and reaches 0.3 below its top, so the tiles lie within
        // range.
        for (int i = 0; i < 50; i++)
            if (physics.Raycast(new Vector3((i % 10) * 3.7f - 17, 0.5f, (i / 10) * 6.1f - 15), -Vector3.UnitY, 0.8f, LayerMask.Everything, out _)) hits++;
        return hits;
    }

    static void Box(World world, Vector3 position, Vector3 size) =>
        world.CreateObject("box", position, Quaternion.Identity).AddComponent<BoxCollider>().Size = size;
}
