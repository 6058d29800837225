/*
 * Measures how long world positions take to read after a change at the top of a hierarchy. Setup
 * hangs 200 chains of five transforms under one root and lists them parent before child. Each
 * measured call moves the root, which affects every listed transform, and then reads them all.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orvanta.Engine;
using Orvanta.Engine.Core;
using Orvanta.Engine.Storage;

namespace Orvanta.Bench.Engine;

/// <summary>World positions of 1,000 objects, 200 chains five deep under one root, after the root moves.</summary>
[MemoryDiagnoser]
public class TransformBenchmarks
{
    readonly List<Transform> all = new();
    Transform root = null!;
    float step;

    [GlobalSetup]
    public void Setup()
    {
        var folder = Path.Combine(Path.GetTempPath(), "orvanta-bench-" + Guid.NewGuid().ToString("N"));
        var engine = new GameEngine(new EngineOptions(StoragePaths.ForDataDir(folder)) { Headless = true });
        root = engine.World.CreateObject("root").Transform;
        for (int chain = 0; chain < 200; chain++)
        {
            var parent = root;
            for (int depth = 0; depth < 5; depth++)
            {
                var t = engine.World.CreateObject($"n{chain}.{depth}", parent).Transform;
                t.LocalPosition = new Vector3(chain * 0.1f, 1, 0.5f);
                // Turns add up down a chain: 0, 10, 20, 30 and 40 degrees locally make 100 degrees
                // at the fifth link.
                t.LocalRotation = Rotations.Euler(0, 10 * depth, 0);
                all.Add(t);
                parent = t;
            }
        }
    }

    [Benchmark(Description = "move root, read 1,000 world positions")]
    public Vector3 MoveRootAndRead()
    {
        // Keeps growing across calls so that the root gets a new position each time.
        step += 0.01f;
        root.Position = new Vector3(step, 0, 0);
        var sum = Vector3.Zero;
        for (int i = 0; i < all.Count; i++) sum += all[i].Position;
        // Returning the sum keeps the reads from being discarded as unused work.
        return sum;
    }
}
