/*
 * Checks how a Rigidbody and its colliders answer to forces, drag, sleep, frozen axes, kinematic
 * moves, teleports, switching on and off, and bad values. A test builds objects through the scene
 * helpers, changes the body or its transform, runs Steps so the simulation takes the change in,
 * and then reads the result back from the body, the transform, the physics counts or the log. The
 * expected numbers rest on a step of 0.02 s.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Diagnostics;
using Orvanta.Engine.Physics;

namespace Orvanta.Engine.Tests.Physics;

public sealed class BodyTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no bodies or log lines carry
    /// over from one test to the next.
    /// </summary>
    readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]            // 10 N on 2 kg for one 0.02 s step
    [InlineData(ForceMode.Acceleration, 0.2f)]     // 10 u/s² for one step
    [InlineData(ForceMode.Impulse, 5f)]            // 10 N·s on 2 kg
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Forces_change_velocity_by_their_mode(ForceMode mode, float expected)
    {
        var ball = scene.Ball("Ball", Vector3.Zero, gravity: false);
        ball.Mass = 2;
        ball.Drag = 0;
        scene.Steps();

        ball.AddForce(new Vector3(10, 0, 0), mode);
        scene.Steps();
        // The second step shows that a force lasts for one step only: 10 / 2 × 0.02 gives 0.1, and
        // a force still acting would have made it 0.2.
        scene.Steps();

        Assert.Equal(expected, ball.Velocity.X, 4);
    }

    [Fact]
    public void Drag_takes_its_share_of_velocity_each_step_and_a_character_stops()
    {
        var ball = scene.Ball("Ball", Vector3.Zero, gravity: false);
        ball.Drag = 4;
        ball.Velocity = new Vector3(1, 0, 0);

        scene.Steps();
        // One step keeps 1 - 4 × 0.02 = 0.92 of the velocity. After 60 more, 0.92 to the power 61
        // is about 0.006, under the limit below.
        Assert.Equal(0.92f, ball.Velocity.X, 4);
        scene.Steps(60);
        Assert.True(ball.Velocity.X < 0.01f);
    }

    [Fact]
    public void A_resting_body_falls_asleep_and_a_push_wakes_it()
    {
        // Guards against the per-step drag keeping every body awake for ever.
        scene.Ground();
        var crate = scene.Box("Crate", new Vector3(0, 0.3f, 0), new Vector3(0.5f)).AddComponent<Rigidbody>();
        crate.Drag = 0.5f;
        scene.Steps(150);
        Assert.True(crate.IsSleeping);

        crate.AddForce(new Vector3(0, 0, 2), ForceMode.VelocityChange);
        scene.Steps();
        Assert.False(crate.IsSleeping);
        // At 2 units a second one step covers 0.04, so half of that proves the crate really moved
        // while leaving room for drag and friction.
        Assert.True(crate.Transform.Position.Z > 0.02f);
    }

    [Fact]
    public void Frozen_axes_hold_while_free_ones_turn()
    {
        var ball = scene.Ball("Ball", Vector3.Zero, gravity: false);
        ball.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ | RigidbodyConstraints.FreezePositionY;
        ball.AngularDrag = 0;
        ball.AngularVelocity = new Vector3(3, 2, 3);
        // Gravity is off, so these two pushes are all that could move the ball in Y. One changes
        // velocity at once and the other works through the step, so the frozen axis has to hold
        // against both.
        ball.AddForce(new Vector3(0, 50, 0), ForceMode.VelocityChange);
        ball.AddForce(new Vector3(0, 500, 0), ForceMode.Acceleration);

        scene.Steps(10);

        var spin = ball.AngularVelocity;
        Assert.Equal(0, spin.X, 4);
        Assert.Equal(0, spin.Z, 4);
        Assert.Equal(2, spin.Y, 2);
        Assert.Equal(0, ball.Transform.Position.Y, 4);
        // A turn about Y alone leaves the up vector where it was, so this catches a tilt that
        // crept into the pose even if the spin reads zero.
        var up = Vector3.Transform(Vector3.UnitY, ball.Transform.Rotation);
        Assert.Equal(Vector3.UnitY, up, new VectorTolerance(1e-3f));
    }

    [Fact]
    public void A_kinematic_body_moves_exactly_where_it_is_sent_and_pushes_what_is_in_the_way()
    {
        scene.Ground();
        var pusher = scene.Box("Pusher", new Vector3(0, 0.5f, 0), Vector3.One);
        var kinematic = pusher.AddComponent<Rigidbody>();
        kinematic.IsKinematic = true;
        var crate = scene.Box("Crate", new Vector3(1.5f, 0.25f, 0), new Vector3(0.5f));
        crate.AddComponent<Rigidbody>();
        scene.Steps(5);

        for (int i = 1; i <= 50; i++)
        {
            // Each target lies 0.04 further on, which is 2 units a second, and the fiftieth is
            // exactly x = 2.
            kinematic.MovePosition(new Vector3(i * 0.04f, 0.5f, 0));
            scene.Steps();
        }

        Assert.Equal(new Vector3(2, 0.5f, 0), pusher.Transform.Position);
        Assert.Equal(new Vector3(2, 0.5f, 0), kinematic.Position);
        // The pusher's front face ends at 2 + 0.5 = 2.5 and the crate is 0.25 deep from its
        // centre, so it should be near 2.75 or beyond; 2.7 allows a little overlap.
        Assert.True(crate.Transform.Position.X > 2.7f, $"the crate was pushed ahead, to x = {crate.Transform.Position.X}");

        // Turning sweeps the short way round, landing exactly on the rotation.
        var quarter = Rotations.Euler(0, 90, 0);
        kinematic.MoveRotation(quarter);
        scene.Steps();
        Assert.True(Rotations.Angle(quarter, pusher.Transform.Rotation) < 0.01f);
        // The sweep shows up as velocity: a quarter turn in one step is 1.5708 / 0.02, about 78.5
        // radians a second.
        Assert.Equal(MathF.PI / 2 / PhysicsScene.Step, kinematic.AngularVelocity.Y, 1);

        // Moving its transform sweeps it too; gravity and impulses do not move it.
        pusher.Transform.Position = new Vector3(2, 0.5f, 1);
        kinematic.AddForce(new Vector3(0, 100, 0), ForceMode.Impulse);
        scene.Steps(3);
        Assert.Equal(new Vector3(2, 0.5f, 1), pusher.Transform.Position);
    }

    [Fact]
    public void Moving_a_dynamic_body_s_transform_takes_the_body_there_keeping_its_velocity()
    {
        var ball = scene.Ball("Ball", Vector3.Zero, gravity: false);
        ball.Velocity = new Vector3(1, 0, 0);
        scene.Steps();

        ball.Transform.Position = new Vector3(10, 5, 0);
        scene.Steps();

        // The step starts from the new place and adds 1 × 0.02 to X, giving 10.02. A body left at
        // its old pose would end near 0.04.
        Assert.Equal(10.02f, ball.Transform.Position.X, 4);
        Assert.Equal(5, ball.Transform.Position.Y, 4);
        Assert.Equal(1, ball.Velocity.X, 4);
    }

    [Fact]
    public void Colliders_join_a_body_added_after_them_and_stand_alone_when_it_goes()
    {
        scene.Ground();
        var go = scene.Box("Crate", new Vector3(0, 2, 0), new Vector3(0.5f));
        Assert.Equal(2, scene.Physics.ColliderCount);
        var rb = go.AddComponent<Rigidbody>();
        scene.Steps(60);
        // Half the crate's height is 0.25, so this is its centre when it rests on the ground at y
        // = 0.
        Assert.InRange(go.Transform.Position.Y, 0.23f, 0.27f);
        Assert.Same(rb, go.GetComponent<BoxCollider>()!.AttachedRigidbody);

        rb.Enabled = false;
        go.Transform.Position = new Vector3(0, 2, 0);
        scene.Steps(30);
        // Compared exactly, because with the body off nothing may move the crate, not even gravity
        // over 30 steps.
        Assert.Equal(2, go.Transform.Position.Y);
        Assert.Null(go.GetComponent<BoxCollider>()!.AttachedRigidbody);
        // The ray runs from y = 3 down to y = 1, so it can meet the crate's top at 2.25 but not
        // the ground.
        Assert.True(scene.Physics.Raycast(new Vector3(0, 3, 0), -Vector3.UnitY, 2, LayerMask.Everything, out var hit));
        Assert.Equal("Crate", hit.GameObject.Name);

        rb.Enabled = true;
        scene.Steps(60);
        Assert.InRange(go.Transform.Position.Y, 0.23f, 0.27f);
        // The ground has a collider but no Rigidbody, so it counts in the first number only.
        Assert.Equal((2, 1), (scene.Physics.ColliderCount, scene.Physics.BodyCount));
        scene.World.Destroy(go);
        scene.Steps();
        Assert.Equal((1, 0), (scene.Physics.ColliderCount, scene.Physics.BodyCount));
    }

    [Fact]
    public void A_transform_made_not_finite_is_logged_once_and_kept_out_of_the_simulation()
    {
        scene.Ground();
        var ball = scene.Ball("Ball", new Vector3(0, 0.25f, 0));
        var bystander = scene.Ball("Bystander", new Vector3(1, 0.25f, 0));
        scene.Steps(10);

        ball.Transform.Position = new Vector3(float.NaN, 0, 0);
        scene.Steps(10);

        // Ten steps ran with the bad position set, so a single match also proves that the error is
        // not repeated each step.
        Assert.Single(scene.Log.Messages(LogLevel.Error), m => m.Contains("'Ball'") && m.Contains("not finite"));
        Assert.True(JitterFinite(ball.Transform.Position), "the body wrote its last good pose back");
        Assert.Equal(new Vector3(1, 0.25f, 0), bystander.Transform.Position, new VectorTolerance(0.01f));
    }

    static bool JitterFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    [Fact]
    public void Values_that_cannot_be_meant_are_refused_with_a_clear_error()
    {
        var ball = scene.Ball("Ball", Vector3.Zero);
        var box = scene.Box("Box", Vector3.Zero, Vector3.One).GetComponent<BoxCollider>()!;

        Assert.Throws<ArgumentOutOfRangeException>(() => ball.Mass = 0);
        Assert.Throws<ArgumentOutOfRangeException>(() => ball.Drag = -1);
        // Assert.Throws wants the exact type, so changing a setter from ArgumentException to
        // ArgumentOutOfRangeException, or back, fails here even though one derives from the other.
        Assert.Throws<ArgumentException>(() => ball.Velocity = new Vector3(float.NaN, 0, 0));
        Assert.Throws<ArgumentException>(() => ball.AddForce(new Vector3(0, float.PositiveInfinity, 0)));
        // A default quaternion is all zeros and has no length, so it describes no rotation.
        Assert.Throws<ArgumentException>(() => ball.MoveRotation(default));
        Assert.Throws<ArgumentOutOfRangeException>(() => box.Size = new Vector3(1, -1, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => box.Bounciness = 2);
        Assert.Throws<ArgumentOutOfRangeException>(() => ball.GetComponent<SphereCollider>()!.Radius = float.NaN);
        // A flat box is allowed: it gets a sliver of thickness, not a broken shape.
        box.Size = new Vector3(1, 0, 1);
        // The step puts the flat box through the simulation before the log is read.
        scene.Steps();
        Assert.Empty(scene.Log.Messages(LogLevel.Error));
    }
}
