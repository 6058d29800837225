using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orvanta.Engine;
using Orvanta.Engine.Particles;
using Orvanta.Engine.Physics;
using Orvanta.Engine.Storage;

namespace Orvanta.Bench.Particles;

/// <summary>
/// One particle update of 20 emitters kept at 200 live particles each (4,000 particles under
/// gravity, half of them world space, half local), without and with collisions against a floor
/// and 20 pillars (every particle casts a ray each update). Goal: nothing allocated; well under a
/// millisecond without collisions.
/// </summary>
[MemoryDiagnoser]
public class ParticleBenchmarks
{
    const int Emitters = 20, PerEmitter = 200;
    const float Frame = 1f / 60;
    GameEngine engine = null!;
    readonly List<ParticleSystem> systems = new();

    [Params(false, true)]
    public bool Collisions;

    [GlobalSetup]
    public void Setup()
    {
        var folder = Path.Combine(Path.GetTempPath(), "orvanta-bench-" + Guid.NewGuid().ToString("N"));
        engine = new GameEngine(new EngineOptions(StoragePaths.ForDataDir(folder)) { Headless = true, Seed = 1 });
        var world = engine.World;
        world.CreateObject("Floor", new Vector3(0, -0.5f, 0), Quaternion.Identity).AddComponent<BoxCollider>().Size = new Vector3(60, 1, 60);
        for (int i = 0; i < 20; i++)
            world.CreateObject("Pillar", new Vector3(i % 5 * 6 - 12, 1.5f, i / 5 * 6 - 9), Quaternion.Identity).AddComponent<BoxCollider>().Size = new Vector3(1, 3, 1);
        for (int i = 0; i < Emitters; i++)
        {
            var s = world.CreateObject("Emitter " + i, new Vector3(i % 5 * 6 - 11, 2, i / 5 * 6 - 8), Quaternion.Identity).AddComponent<ParticleSystem>();
            s.MaxParticles = PerEmitter;
            // Born as fast as they die: the pool stays full.
            s.StartLifetime = FloatRange.Constant(1);
            s.RateOverTime = PerEmitter;
            s.Shape = EmitterShape.Sphere;
            s.StartSpeed = new FloatRange(1, 4);
            s.GravityModifier = 1;
            s.SimulationSpace = i % 2 == 0 ? ParticleSpace.World : ParticleSpace.Local;
            s.Collision = Collisions;
            s.CollisionResponse = i % 2 == 0 ? ParticleCollisionResponse.Die : ParticleCollisionResponse.Bounce;
            systems.Add(s);
        }
        // Fill the pools.
        for (int i = 0; i < 90; i++) engine.Tick(Frame);
    }

    [Benchmark(Description = "20 emitters x 200 particles, one update")]
    public int Update()
    {
        engine.Particles.Advance(engine.Clock);
        int alive = 0;
        for (int i = 0; i < systems.Count; i++) alive += systems[i].ParticleCount;
        return alive;
    }
}
