using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orvanta.Engine;
using Orvanta.Engine.Core;
using Orvanta.Engine.Navigation;
using Orvanta.Game.Player;

namespace Orvanta.Bench.Arena;

/// <summary>
/// Scaffolding of the arena fight benchmark: the arena headless with a local hero and remote
/// copies, a navigation grid baked around its walls, and a crowd of enemies, one frame of one
/// physics step (50 a second). Reported: simulated seconds per wall-clock second (goal: 10 or
/// more on one core with 5 heroes and 100 enemies) and allocated bytes per frame (goal: none).
/// The crowd comes from <see cref="SpawnEnemies"/>; until the enemy components exist it is the
/// navigation+physics stand-in <see cref="NavChaserStandIn"/>, so these rows measure navigation
/// and physics only, not AI, animators or particles.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Columns))]
public class ArenaCrowdBenchmarks
{
    /// <summary>Makes the given number of enemies in the built arena and returns their objects.</summary>
    public static Func<World, int, IEnumerable<GameObject>> SpawnEnemies { get; set; } = NavChaserStandIn.Spawn;

    GameEngine engine = null!;

    [Params(5)]
    public int Heroes { get; set; }

    [Params(25, 100, 400)]
    public int Enemies { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        engine = BenchArena.Start(Heroes);
        // One frame first: the heroes take their layer, which the grid leaves out like the crowd's.
        engine.Tick(BenchArena.Step);
        var settings = NavGridSettings.Covering(new Vector3(-15, 0, -15), new Vector3(15, 0, 15)) with
        {
            AgentRadius = 0.4f,
            ObstacleLayers = LayerMask.Everything.Without(StateManager.PlayerLayer).Without(NavChaserStandIn.Layer),
        };
        engine.Navigation.Grid = NavGrid.Bake(settings, new PhysicsObstacleQuery(engine.Physics));
        int spawned = SpawnEnemies(engine.World, Enemies).Count();
        if (spawned != Enemies) throw new InvalidOperationException($"The spawner made {spawned} enemies, not {Enemies}.");
        // Two simulated seconds: the crowd starts moving and closes in.
        for (int i = 0; i < 100; i++) engine.Tick(BenchArena.Step);
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    [Benchmark(Description = "arena frame: crowd chasing the hero (navigation+physics stand-in)")]
    public void Frame() => engine.Tick(BenchArena.Step);

    sealed class Columns : BenchmarkDotNet.Configs.ManualConfig
    {
        public Columns() => AddColumn(new SimulatedSpeedColumn());
    }
}
