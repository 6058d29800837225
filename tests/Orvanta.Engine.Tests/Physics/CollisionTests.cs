using System.Numerics;
using Orvanta.Engine.Physics;

namespace Orvanta.Engine.Tests.Physics;

public sealed class CollisionTests : IDisposable
{
    readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_dropped_crate_touches_once_keeps_touching_and_parts_once_when_lifted()
    {
        var ground = scene.Ground();
        var crate = scene.Box("Crate", new Vector3(0, 1.5f, 0), new Vector3(0.5f));
        crate.AddComponent<Rigidbody>();
        var crateLog = scene.Listen(crate);
        var groundLog = scene.Listen(ground);

        scene.Steps(60);
        // One landing, one enter; the ground joined first, so its components hear first.
        Assert.Equal(["Ground touch Crate", "Crate touch Ground"], scene.Contacts.Where(l => !l.Contains("touching")).ToArray());
        Assert.Equal(scene.Contacts.Count(l => l == "Crate touching Ground"), scene.Contacts.Count(l => l == "Ground touching Crate"));
        Assert.InRange(scene.Contacts.Count(l => l == "Crate touching Ground"), 30, 59);

        // Each side sees itself as the collider, with the normal pushing it away from the other.
        Assert.Equal(Vector3.UnitY, crateLog.LastCollision.Normal, new VectorTolerance(1e-3f));
        Assert.Equal(-Vector3.UnitY, groundLog.LastCollision.Normal, new VectorTolerance(1e-3f));
        Assert.Same(ground.GetComponent<BoxCollider>(), crateLog.LastCollision.Other);
        Assert.InRange(crateLog.LastCollision.Point.Y, -0.02f, 0.02f);

        scene.Contacts.Clear();
        crate.Transform.Position = new Vector3(0, 3, 0);
        scene.Steps();
        Assert.Equal(["Ground part Crate", "Crate part Ground"], scene.Contacts);
    }

    [Fact]
    public void A_body_sliding_along_the_ground_stays_in_touch()
    {
        // Guards against contact points that Jitter2 drops as a body slides reading as lift-offs.
        scene.Ground();
        var body = scene.Character("Hero", Vector3.Zero);
        scene.Listen(body.GameObject);
        scene.Steps(20);
        scene.Contacts.Clear();

        for (int i = 0; i < 50; i++)
        {
            body.Velocity = new Vector3(4, body.Velocity.Y, 0);
            scene.Steps();
        }

        Assert.All(scene.Contacts, l => Assert.Equal("Hero touching Ground", l));
        Assert.Equal(50, scene.Contacts.Count);
    }

    [Fact]
    public void Impact_reports_the_closing_speed()
    {
        scene.Ground();
        var ball = scene.Ball("Ball", new Vector3(0, 2, 0));
        var log = scene.Listen(ball.GameObject);
        scene.Steps(40);

        // Fell 1.75 units: about 5.9 units a second at impact, measured before the ground stopped it.
        Assert.Equal(1, scene.Contacts.Count(l => l == "Ball touch Ground"));
        Assert.InRange(log.FirstTouch.RelativeVelocity.Y, -6.2f, -5.5f);
        Assert.Equal(0, log.FirstTouch.RelativeVelocity.X, 3);
    }
}
