using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Physics;

namespace Orvanta.Engine.Tests.Physics;

/// <summary>What a game character asks of its body: standing still, walls that stop it, no tunnelling.</summary>
public sealed class CharacterBodyTests : IDisposable
{
    readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    public enum Driving { Resting, VelocitySetEachStep, HeldOnGroundEachFrame }

    [Theory]
    [InlineData(Driving.Resting)]
    [InlineData(Driving.VelocitySetEachStep)]
    [InlineData(Driving.HeldOnGroundEachFrame)]
    public void A_character_stands_on_the_ground_without_jitter(Driving driving)
    {
        scene.Ground();
        // Feet on the ground, settled, then held there through the transform every frame: a body
        // that Jitter2's position setter moved would lose its contact and sink through the floor.
        var body = scene.Character("Hero", driving == Driving.HeldOnGroundEachFrame ? Vector3.Zero : new Vector3(0, 0.05f, 0));
        scene.Steps(20);
        body.GameObject.AddComponent(new Driver(body, driving));
        for (int i = 0; i < 30; i++)
        {
            scene.Steps();
            Assert.True(body.Position.Y > -0.015f, $"sank to {body.Position.Y} in step {i}");
        }

        float low = float.MaxValue, high = float.MinValue;
        for (int i = 0; i < 100; i++)
        {
            scene.Steps();
            // The simulation's pose: the transform may have been put back on the ground since.
            float y = body.Position.Y;
            Assert.InRange(body.Velocity.Y, -0.05f, 0.05f);
            low = MathF.Min(low, y);
            high = MathF.Max(high, y);
        }

        Assert.InRange(high - low, 0, 0.001f);
        Assert.InRange(low, -0.02f, 0.001f);
        Assert.Equal(Quaternion.Identity, body.Transform.Rotation);
    }

    [Fact]
    public void Walking_into_a_wall_stops_at_the_wall_and_walking_along_it_slides()
    {
        scene.Ground();
        scene.Box("Wall", new Vector3(2, 1, 0), new Vector3(0.2f, 2, 20));   // face at x = 1.9
        var body = scene.Character("Hero", Vector3.Zero);
        var walk = body.GameObject.AddComponent(new Walker(body, new Vector3(4, 0, 0)));

        scene.Steps(100);
        Assert.InRange(body.Transform.Position.X, 1.9f - 0.4f - 0.03f, 1.9f - 0.4f + 0.015f);
        Assert.InRange(body.Transform.Position.Z, -0.01f, 0.01f);

        // Pressing into the wall keeps the speed along it, less what the ground's friction takes
        // each step (friction × g × step ≈ 0.1), as in free walking; the wall itself does not rub.
        walk.Velocity = new Vector3(3, 0, 3);
        float z = body.Transform.Position.Z;
        scene.Steps(50);
        Assert.InRange((body.Transform.Position.Z - z) / (50 * PhysicsScene.Step), 2.8f, 3.05f);
        Assert.True(body.Transform.Position.X < 1.9f - 0.4f + 0.015f);

        // Even pressing almost straight at it.
        walk.Velocity = new Vector3(4, 0, 0.5f);
        z = body.Transform.Position.Z;
        scene.Steps(50);
        Assert.InRange((body.Transform.Position.Z - z) / (50 * PhysicsScene.Step), 0.38f, 0.51f);
        Assert.True(Rotations.Angle(Quaternion.Identity, body.Transform.Rotation) < 0.01f, "the frozen body stayed upright");
    }

    public enum Mover { Character, Crate, SmallBall, SweptPellet }

    [Theory]
    [InlineData(Mover.Character, 10)]
    [InlineData(Mover.Crate, 10)]
    [InlineData(Mover.SmallBall, 10)]
    [InlineData(Mover.SweptPellet, 40)]
    public void Nothing_tunnels_through_a_thin_wall(Mover mover, float speed)
    {
        scene.Ground();
        scene.Box("Wall", new Vector3(0, 1, 3), new Vector3(10, 2, 0.2f));   // z 2.9 .. 3.1
        var body = Make(mover);
        body.GameObject.AddComponent(new Walker(body, new Vector3(0, 0, speed)));

        float furthest = float.MinValue;
        for (int i = 0; i < 60; i++)
        {
            scene.Steps();
            furthest = MathF.Max(furthest, body.Transform.Position.Z);
        }

        Assert.True(furthest < 2.9f, $"{mover} reached z = {furthest}");
    }

    Rigidbody Make(Mover mover)
    {
        switch (mover)
        {
            case Mover.Character: return scene.Character("Hero", Vector3.Zero);
            case Mover.Crate:
            {
                var go = scene.Box("Crate", new Vector3(0, 0.2f, 0), new Vector3(0.3f));
                var rb = go.AddComponent<Rigidbody>();
                rb.Constraints = RigidbodyConstraints.FreezeRotation;
                return rb;
            }
            case Mover.SmallBall: return scene.Ball("Ball", new Vector3(0, 1, 0), radius: 0.1f, gravity: false);
            default:
            {
                // Moves 0.8 a step, four times its own size: only a swept body stops.
                var rb = scene.Ball("Pellet", new Vector3(0, 1, 0), radius: 0.05f, gravity: false);
                rb.ContinuousCollision = true;
                return rb;
            }
        }
    }

    /// <summary>Drives a body the way the game's character code does, every physics step.</summary>
    sealed class Driver(Rigidbody body, Driving driving) : Component
    {
        protected internal override void OnPhysicsStep()
        {
            if (driving == Driving.VelocitySetEachStep) body.Velocity = new Vector3(0, body.Velocity.Y, 0);
        }

        protected internal override void OnFrame()
        {
            if (driving != Driving.HeldOnGroundEachFrame) return;
            // The ground check: a ray from half a unit up, the feet put where it lands.
            var p = Transform.Position;
            if (Engine.Physics.Raycast(p + new Vector3(0, 0.5f, 0), -Vector3.UnitY, 0.8f, LayerMask.Everything, out var hit))
                Transform.Position = hit.Point;
        }
    }

    sealed class Walker(Rigidbody body, Vector3 velocity) : Component
    {
        public Vector3 Velocity { get; set; } = velocity;

        protected internal override void OnPhysicsStep() => body.Velocity = new Vector3(Velocity.X, body.Velocity.Y, Velocity.Z);
    }
}
