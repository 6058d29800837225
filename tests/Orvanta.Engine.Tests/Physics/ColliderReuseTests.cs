using System.Numerics;
using Orvanta.Engine.Physics;
using Orvanta.Tests.Shared;

namespace Orvanta.Engine.Tests.Physics;

/// <summary>A collider switched off keeps its body and shape; switched on again it must behave as new.</summary>
public sealed class ColliderReuseTests : IDisposable
{
    readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>The ways combat switches volumes: a weapon's child volume, a hazard's trigger on its own body, a loose trigger.</summary>
    public static TheoryData<string> Toggles => new() { "weapon volume object", "trigger on a kinematic body", "standalone trigger collider" };

    /// <summary>A walker body on the floor and, overlapping it, a trigger volume set up the given way; returns the switch.</summary>
    internal static Action<bool> TriggerBeside(PhysicsScene scene, string how, bool listen = true)
    {
        scene.Ground();
        var walker = scene.Character("Walker", Vector3.Zero);
        if (listen) scene.Listen(walker.GameObject);
        switch (how)
        {
            case "weapon volume object":
            {
                var holder = scene.Ball("Holder", new Vector3(0, 1, 3), gravity: false);
                holder.IsKinematic = true;
                var volume = scene.Box("Volume", new Vector3(0, 1, 0), new Vector3(1, 1, 1), trigger: true);
                volume.Transform.SetParent(holder.Transform);
                return on => volume.SetActive(on);
            }
            case "trigger on a kinematic body":
            {
                var hazard = scene.Box("Volume", new Vector3(0, 0.5f, 0), new Vector3(2, 1, 2), trigger: true);
                var body = hazard.AddComponent<Rigidbody>();
                body.IsKinematic = true;
                body.UseGravity = false;
                var box = hazard.GetComponent<BoxCollider>()!;
                return on => box.Enabled = on;
            }
            default:
            {
                var box = scene.Box("Volume", new Vector3(0, 1, 0), new Vector3(1, 1, 1), trigger: true).GetComponent<BoxCollider>()!;
                return on => box.Enabled = on;
            }
        }
    }

    [Theory]
    [MemberData(nameof(Toggles))]
    public void Every_return_enters_again_and_every_leave_exits(string how)
    {
        var toggle = TriggerBeside(scene, how);
        scene.Steps(2);
        scene.Contacts.Clear();

        for (int i = 0; i < 5; i++)
        {
            toggle(false);
            scene.Steps();
            toggle(true);
            scene.Steps();
        }

        Assert.Equal(5, scene.Contacts.Count(l => l == "Walker exit Volume"));
        Assert.Equal(5, scene.Contacts.Count(l => l == "Walker enter Volume"));
        Assert.Equal(["Walker exit Volume", "Walker enter Volume", "Walker stay Volume"], scene.Contacts.Where(l => l.EndsWith("Volume")).Take(3));
    }

    [Fact]
    public void A_collider_moved_or_resized_while_off_comes_back_where_and_as_big_as_it_is_now()
    {
        var wall = scene.Box("Wall", new Vector3(0, 0, 5), new Vector3(4, 4, 1));
        var box = wall.GetComponent<BoxCollider>()!;
        scene.Steps();
        box.Enabled = false;
        Assert.False(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 20, out _));

        wall.Transform.Position = new Vector3(0, 0, 8);
        box.Size = new Vector3(4, 4, 3);
        box.Enabled = true;

        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 20, out var hit));
        Assert.Equal(6.5f, hit.Distance, 3);
        wall.Transform.LocalScale = new Vector3(1, 1, 2);
        box.Enabled = false;
        box.Enabled = true;
        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 20, out hit));
        Assert.Equal(5f, hit.Distance, 3);
    }

    [Fact]
    public void A_collider_of_a_body_switched_off_and_on_still_holds_the_body_up()
    {
        scene.Ground();
        var ball = scene.Ball("Ball", new Vector3(0, 0.25f, 0));
        scene.Steps(10);
        var sphere = ball.GetComponent<SphereCollider>()!;
        sphere.Enabled = false;
        sphere.Enabled = true;

        scene.Steps(50);

        Assert.Equal(0.25f, ball.Position.Y, 1);
    }

    [Fact]
    public void Destroying_a_collider_frees_its_kept_body_even_when_it_was_off()
    {
        var world = scene.Physics.EnsureWorld();
        int empty = world.RigidBodies.Count;
        var on = scene.Box("On", Vector3.Zero, Vector3.One);
        var off = scene.Box("Off", new Vector3(3, 0, 0), Vector3.One);
        scene.Steps();
        off.SetActive(false);
        Assert.Equal(empty + 2, world.RigidBodies.Count);

        scene.World.Destroy(on);
        scene.World.Destroy(off);
        scene.Steps();

        Assert.Equal(empty, world.RigidBodies.Count);
    }
}

/// <summary>Apart from the other tests, whose garbage would start collections in the middle of a measurement.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationMeasurements
{
    public const string Name = "Allocation measurements";
}

[Collection(AllocationMeasurements.Name)]
public sealed class ColliderReuseGarbageTests : IDisposable
{
    readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    [Theory]
    [MemberData(nameof(ColliderReuseTests.Toggles), MemberType = typeof(ColliderReuseTests))]
    public void Switching_a_collider_off_and_on_allocates_nothing_after_the_first_time(string how)
    {
        // No listener: the log's lines would be the only garbage.
        var toggle = ColliderReuseTests.TriggerBeside(scene, how, listen: false);
        scene.Steps(2);
        toggle(false);
        scene.Steps();
        toggle(true);
        scene.Steps();

        // Only the switching is counted; the steps between make every return a real one, with its
        // contacts found again.
        long allocated = long.MaxValue;
        // The least of a few rounds: the runtime may allocate now and then while it recompiles a method.
        for (int round = 0; round < 3 && allocated > 0; round++)
        {
            allocated = 0;
            for (int i = 0; i < 100; i++)
            {
                allocated += Allocations.Least(() => toggle(false), rounds: 1);
                scene.Steps();
                allocated += Allocations.Least(() => toggle(true), rounds: 1);
                scene.Steps();
            }
        }
        Assert.Equal(0, allocated);
    }
}
