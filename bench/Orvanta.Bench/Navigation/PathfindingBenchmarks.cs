using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orvanta.Engine.Navigation;

namespace Orvanta.Bench.Navigation;

/// <summary>
/// Path queries (A* with jump points, then straightening) on <see cref="BenchMap"/>, about 43% of
/// it blocked. Goal: a corner-to-corner path under 1 ms, nothing allocated per query.
/// </summary>
[MemoryDiagnoser]
public class PathfindingBenchmarks
{
    readonly List<Vector3> path = new(64);
    NavPathfinder finder = null!;

    [GlobalSetup]
    public void Setup()
    {
        finder = new NavPathfinder(BenchMap.Build());
        // Warms up the result list and the connected-area labels.
        finder.FindPath(BenchMap.Start, BenchMap.FarCorner, path);
        finder.FindPath(BenchMap.Start, BenchMap.WalledIn, path);
    }

    [Benchmark(Description = "path corner to corner, 256x256")]
    public int CornerToCorner()
    {
        finder.FindPath(BenchMap.Start, BenchMap.FarCorner, path);
        return path.Count;
    }

    [Benchmark(Description = "path to a walled-in goal (nearest reachable), 256x256")]
    public int WalledInGoal()
    {
        finder.FindPath(BenchMap.Start, BenchMap.WalledIn, path);
        return path.Count;
    }

    [Benchmark(Description = "path of 20 units")]
    public int ShortHop()
    {
        finder.FindPath(BenchMap.Start, BenchMap.Start + new Vector3(14, 0, 14), path);
        return path.Count;
    }
}
