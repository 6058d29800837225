using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orvanta.Engine;
using Orvanta.Engine.Core;
using Orvanta.Engine.Physics;
using Orvanta.Engine.Storage;

namespace Orvanta.Bench.Physics;

/// <summary>
/// Switching colliders off and on again, as combat does many times a second: a swing opening and
/// closing the four trigger volumes on a hero's weapon (objects switched on and off), and a
/// hazard closing and reopening the trigger on its kinematic body (the collider switched off and
/// on). Goal: nothing allocated; the kept body and shapes go back into the simulation.
/// </summary>
[MemoryDiagnoser]
public class ColliderToggleBenchmarks
{
    readonly List<GameObject> volumes = new();
    GameEngine engine = null!;
    BoxCollider hazardTrigger = null!;

    [GlobalSetup]
    public void Setup()
    {
        var folder = Path.Combine(Path.GetTempPath(), "orvanta-bench-" + Guid.NewGuid().ToString("N"));
        engine = new GameEngine(new EngineOptions(StoragePaths.ForDataDir(folder)) { Headless = true });
        var world = engine.World;
        world.CreateObject("Floor", new Vector3(0, -0.5f, 0), Quaternion.Identity).AddComponent<BoxCollider>().Size = new Vector3(20, 1, 20);

        var hero = world.CreateObject("Hero", Vector3.Zero, Quaternion.Identity);
        var capsule = hero.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0, 0.9f, 0);
        hero.AddComponent<Rigidbody>().Constraints = RigidbodyConstraints.FreezeRotation;
        var weapon = world.CreateObject("Weapon", hero.Transform);
        for (int i = 0; i < 4; i++)
        {
            var v = world.CreateObject("Volume " + i, weapon.Transform);
            v.Transform.LocalPosition = new Vector3(0, 1, 0.5f + i * 0.4f);
            var box = v.AddComponent<BoxCollider>();
            box.Size = new Vector3(0.4f, 0.4f, 0.4f);
            box.IsTrigger = true;
            volumes.Add(v);
        }

        var hazard = world.CreateObject("Hazard", new Vector3(0, 0.5f, 0), Quaternion.Identity);
        var body = hazard.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        hazardTrigger = hazard.AddComponent<BoxCollider>();
        hazardTrigger.IsTrigger = true;
        hazardTrigger.Size = new Vector3(2, 1, 2);
        for (int i = 0; i < 10; i++) engine.Tick(0.02f);
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    [Benchmark(Description = "swing: 4 weapon volumes closed and opened")]
    public void Swing()
    {
        for (int i = 0; i < volumes.Count; i++) volumes[i].SetActive(false);
        for (int i = 0; i < volumes.Count; i++) volumes[i].SetActive(true);
    }

    [Benchmark(Description = "hazard: body's trigger off and on")]
    public void Hazard()
    {
        hazardTrigger.Enabled = false;
        hazardTrigger.Enabled = true;
    }
}
