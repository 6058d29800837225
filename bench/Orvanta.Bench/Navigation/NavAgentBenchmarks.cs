using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orvanta.Engine;
using Orvanta.Engine.Navigation;
using Orvanta.Engine.Storage;

namespace Orvanta.Bench.Navigation;

/// <summary>
/// One engine frame with 100 agents chasing a target that circles the map at running speed (about
/// 5 units a second), each told the target's position every frame (as enemies are while chasing). Goal: nothing allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class NavAgentBenchmarks
{
    const int AgentCount = 100;
    readonly List<NavAgent> agents = new();
    GameEngine engine = null!;
    float angle;

    [GlobalSetup]
    public void Setup()
    {
        var folder = Path.Combine(Path.GetTempPath(), "orvanta-bench-" + Guid.NewGuid().ToString("N"));
        engine = new GameEngine(new EngineOptions(StoragePaths.ForDataDir(folder)) { Headless = true });
        var grid = BenchMap.Build();
        engine.Navigation.Grid = grid;
        var random = new Random(3);
        while (agents.Count < AgentCount)
        {
            var at = new Vector3(random.NextSingle() * 128, 0, random.NextSingle() * 128);
            if (!grid.TryWorldToCell(at, out var cell) || !grid.IsWalkable(cell)) continue;
            var agent = engine.World.CreateObject("agent" + agents.Count, at, Quaternion.Identity).AddComponent<NavAgent>();
            agent.StoppingDistance = 1.2f;
            agents.Add(agent);
        }
        for (int i = 0; i < 120; i++) Frame();
    }

    [Benchmark(Description = "100 agents chasing a moving target, one frame")]
    public void Frame()
    {
        angle += 0.002f;
        var target = new Vector3(64 + 40 * MathF.Cos(angle), 0, 64 + 40 * MathF.Sin(angle));
        for (int i = 0; i < agents.Count; i++) agents[i].SetDestination(target);
        engine.Tick(1f / 60);
    }
}
