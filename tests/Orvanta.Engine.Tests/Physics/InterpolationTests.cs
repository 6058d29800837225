/*
 * Checks that DrawPose shows bodies at a pose blended between physics steps while their transforms
 * keep the simulated one. Glider makes a body with steady motion, Frames ticks the whole engine at
 * the drawing rate, and the tests compare the drawn pose with the simulated and interpolated ones.
 * Frame and step lengths differ on purpose, so that ticks end partway through a step.
 */
using System.Numerics;
using Orvanta.Engine.Physics;
using Orvanta.Engine.Rendering;
using Orvanta.Tests.Shared;

namespace Orvanta.Engine.Tests.Physics;

// 50 Hz physics drawn at 60 frames a second: the drawn pose blends the last two steps.
public sealed class InterpolationTests : IDisposable
{
    const float Frame = 1f / 60;
    readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Without gravity or drag the velocity stays constant, so the distance for each frame can be
    /// worked out by hand.
    /// </summary>
    Rigidbody Glider(Vector3 velocity, Vector3 spin = default)
    {
        var ball = scene.Ball("Glider", Vector3.Zero, gravity: false);
        ball.Drag = 0;
        ball.AngularDrag = 0;
        ball.Velocity = velocity;
        ball.AngularVelocity = spin;
        return ball;
    }

    void Frames(int count) { for (int i = 0; i < count; i++) scene.Engine.Tick(Frame); }

    [Fact]
    public void A_body_is_drawn_moving_evenly_each_frame_while_its_transform_moves_in_steps()
    {
        var ball = Glider(new Vector3(6, 0, 0));
        var mesh = scene.World.CreateObject("Mesh", ball.Transform);
        mesh.Transform.LocalPosition = new Vector3(0, 1, 0);
        Frames(10);

        var drawnSteps = new List<float>();
        var simulatedSteps = new List<float>();
        float lastDrawn = DrawPose.LocalToWorld(mesh.Transform).Translation.X, lastSimulated = ball.Transform.Position.X;
        for (int i = 0; i < 12; i++)
        {
            Frames(1);
            float drawn = DrawPose.LocalToWorld(mesh.Transform).Translation.X;
            drawnSteps.Add(drawn - lastDrawn);
            simulatedSteps.Add(ball.Transform.Position.X - lastSimulated);
            (lastDrawn, lastSimulated) = (drawn, ball.Transform.Position.X);
            // Game logic still reads the simulated pose; the child is drawn with its body.
            Assert.Equal(ball.Position.X, ball.Transform.Position.X, 4);
            Assert.Equal(ball.InterpolatedPosition + new Vector3(0, 1, 0), DrawPose.LocalToWorld(mesh.Transform).Translation);
        }
        // Drawn motion is 6 / 60 = 0.1 in each frame, while the transform moves 0.12 for a step or
        // nothing at all.
        Assert.All(drawnSteps, d => Assert.Equal(6 * Frame, d, 3));
        // Twelve frames last 0.2 s but hold only ten steps, so some frames pass without one and
        // the transform stands still.
        Assert.Contains(0f, simulatedSteps);
    }

    [Fact]
    public void A_turning_body_draws_its_children_around_the_blended_pose()
    {
        var ball = Glider(new Vector3(0, 0, 3), spin: new Vector3(0, 2, 0));
        // Tilted first, so the turn does not share its axis with the pose (the order of rotations shows).
        ball.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1f);
        // Seven frames are about 0.1167 s: five steps and some 0.83 of a sixth. The range check
        // below makes sure of this, since at either end the blended pose could match a simulated
        // one and prove nothing.
        Frames(7);
        Assert.InRange(scene.Engine.Clock.StepBlend, 0.05f, 0.95f);

        var offset = new Vector3(1, 0.5f, 0);
        // The same body-space offset is placed by the simulated pose here and by the blended pose
        // below; DrawPose.Point has to carry the first point onto the second.
        var worldPoint = ball.Transform.Position + Vector3.Transform(offset, ball.Transform.Rotation);
        var expected = ball.InterpolatedPosition + Vector3.Transform(offset, ball.InterpolatedRotation);
        var drawn = DrawPose.Point(ball.Transform, worldPoint);
        Assert.True(Vector3.Distance(expected, drawn) < 1e-4f, $"drawn {drawn}, expected {expected}");
        Assert.True(Vector3.Distance(worldPoint, drawn) > 1e-3f, "the blend should differ from the simulated pose mid-step");
    }

    [Fact]
    public void A_jump_set_by_game_code_is_not_drawn_as_motion()
    {
        var ball = Glider(new Vector3(6, 0, 0));
        Frames(10);
        ball.Transform.Position = new Vector3(100, 0, 0);
        // Exactly one step, which starts from the new place.
        scene.Engine.Tick(PhysicsScene.Step);
        float drawn = DrawPose.LocalToWorld(ball.Transform).Translation.X;
        // Blending with the place before the jump, near x = 1, would draw the ball far below 100.
        // The upper bound is where the step ended.
        Assert.InRange(drawn, 100f, ball.Transform.Position.X);
    }

    [Fact]
    public void Objects_no_body_moves_are_drawn_where_they_are_and_drawing_makes_no_garbage()
    {
        var ball = Glider(new Vector3(6, 0, 0));
        var still = scene.World.CreateObject("Still", new Vector3(1, 2, 3), Quaternion.Identity);
        Frames(5);
        Assert.Equal(still.Transform.LocalToWorld, DrawPose.LocalToWorld(still.Transform));

        // The ball is measured, not the still object, so that the calls go through a pose that a
        // body moves.
        Assert.Equal(0, Allocations.Least(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                DrawPose.LocalToWorld(ball.Transform);
                DrawPose.Point(ball.Transform, Vector3.Zero);
            }
        }));
    }
}
