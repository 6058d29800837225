/*
 * Checks how velocity and turn curves of animation states become movement of the object. Each
 * Advance works out the motion of that step, blended over layers and cross fades, and exposes it
 * as deltas and a velocity. With ApplyRootMotion on, the motion goes to the transform, or to a
 * move receiver on the object in its place. With it off, the deltas can still be read but nothing
 * moves.
 */
using System.Numerics;
using Orvanta.Engine.Animation;
using Orvanta.Engine.Core;

namespace Orvanta.Engine.Tests.Animation;

public sealed class RootMotionTests : IDisposable
{
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    sealed class MoveReceiver : Component, IAnimatorMoveReceiver
    {
        public int Calls;
        public Vector3 Moved;
        public void OnAnimatorMove(Animator animator)
        {
            Calls++;
            // Adds up the steps handed over, so the total can be compared with how far the object
            // itself moved.
            Moved += animator.DeltaPosition;
        }
    }

    /// <summary>
    /// Compares by distance, as rotated and summed floats rarely match exactly.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Root_motion_moves_the_object_along_its_own_axes_by_the_curve()
    {
        var c = AnimKit.OneLayer("""[ { "name": "Walk", "loop": true, "rootMotion": [ { "time": 0, "velocity": [0, 0, 2] } ] } ]""");
        var (animator, _) = AnimKit.Spawn(t, c);
        // A quarter turn about Y points the object's forward Z along world X. So 0.25 s at speed 2
        // is 0.5 on local Z and 0.5 on world X.
        animator.Transform.Rotation = Rotations.Euler(0, 90, 0);
        animator.ApplyRootMotion = true;
        animator.Advance(0.25f);
        AssertNear(new Vector3(0, 0, 0.5f), animator.LocalDeltaPosition);
        AssertNear(new Vector3(0.5f, 0, 0), animator.DeltaPosition);
        AssertNear(new Vector3(2f, 0, 0), animator.Velocity);
        animator.Run(0.75f, 0.25f);
        // Both runs together last 1 s, hence 2 units in all.
        AssertNear(new Vector3(2f, 0, 0), animator.Transform.Position);
    }

    [Theory]
    [InlineData(1.5f, 0.01f)]
    [InlineData(1.5f, 1.5f)]
    [InlineData(2.5f, 0.05f)]
    [InlineData(2.5f, 2.5f)]
    public void Long_steps_move_as_far_as_short_ones(float seconds, float step)
    {
        // Speed rises 0 to 2 over a pass: 1 unit per pass. The loop keeps going; the other stops at its end.
        var c = AnimKit.OneLayer("""
            [ { "name": "Loop", "loop": true, "rootMotion": [ { "time": 0, "velocity": [0, 0, 0] }, { "time": 1, "velocity": [0, 0, 2] } ] },
              { "name": "Once", "rootMotion": [ { "time": 0, "velocity": [0, 0, 0] }, { "time": 1, "velocity": [0, 0, 2] } ] } ]
            """);
        var (looping, _) = AnimKit.Spawn(t, c, "loop");
        var (once, _) = AnimKit.Spawn(t, c, "once");
        // A spawned animator begins in the first state, "Loop", so the other one has to be played.
        once.Play("Once");
        looping.ApplyRootMotion = once.ApplyRootMotion = true;
        looping.Run(seconds, step);
        once.Run(seconds, step);
        // Within a pass the distance is the integral of 2t: t².
        float whole = MathF.Floor(seconds), part = seconds - whole;
        // For 2.5 s this is 2 + 0.5² = 2.25. A single step of that length must add up the whole
        // passes it skips, not just the difference between its two ends.
        Assert.Equal(whole + part * part, looping.Transform.Position.Z, 3);
        Assert.Equal(1f, once.Transform.Position.Z, 3);
    }

    [Fact]
    public void A_turn_curve_turns_the_object_and_DeltaRotation_reports_it()
    {
        var c = AnimKit.OneLayer("""[ { "name": "Spin", "loop": true, "rootMotion": [ { "time": 0, "turn": 90 } ] } ]""");
        var (animator, _) = AnimKit.Spawn(t, c);
        animator.ApplyRootMotion = true;
        animator.Advance(0.5f);
        // The curve gives degrees per second: half a second at 90 turns by 45.
        Assert.Equal(45f, animator.DeltaTurn, 3);
        Assert.Equal(45f, Rotations.Angle(Quaternion.Identity, animator.DeltaRotation), 2);
        Assert.Equal(45f, animator.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void A_receiver_takes_the_motion_instead_of_the_transform_and_nothing_moves_with_root_motion_off()
    {
        var (animator, _) = AnimKit.Spawn(t, AnimKit.Sample());
        var receiver = animator.GameObject.AddComponent<MoveReceiver>();
        animator.Play("Rolls");
        animator.Advance(0.2f);
        Assert.Equal(0, receiver.Calls);
        Assert.Equal(Vector3.Zero, animator.Transform.Position);
        // The motion is worked out even while it is switched off: 0.8 units in 0.2 s.
        AssertNear(new Vector3(0, 0, 0.8f), animator.DeltaPosition);

        animator.ApplyRootMotion = true;
        animator.Advance(0.2f);
        Assert.Equal(1, receiver.Calls);
        // Holds the second step only, since the receiver was not called before root motion was
        // switched on.
        AssertNear(new Vector3(0, 0, 0.8f), receiver.Moved);
        Assert.Equal(Vector3.Zero, animator.Transform.Position);
    }

    [Theory]
    [InlineData("Run", 1f, 3f)]
    [InlineData("Run", 0.5f, 2f)]
    [InlineData("Stand", 1f, 1f)]
    public void Upper_layers_replace_the_motion_below_by_their_weight_while_they_move(string upper, float weight, float speed)
    {
        var c = AnimKit.Parse("""
            { "layers": [
                { "name": "Base", "states": [ { "name": "Walk", "loop": true, "rootMotion": [ { "time": 0, "velocity": [0, 0, 1] } ] } ] },
                { "name": "Top", "states": [ { "name": "Stand", "loop": true }, { "name": "Run", "loop": true, "rootMotion": [ { "time": 0, "velocity": [0, 0, 3] } ] } ] } ] }
            """);
        var (animator, _) = AnimKit.Spawn(t, c);
        animator.Play(upper, 1);
        animator.SetLayerWeight(1, weight);
        animator.Advance(0.5f);
        // The weight blends from the lower speed to the upper: 1 + (3 − 1) × 0.5 = 2. Stand has no
        // motion curve, so the base speed of 1 stays even at full weight.
        AssertNear(new Vector3(0, 0, speed), animator.Velocity);
    }

    [Fact]
    public void A_cross_fade_blends_the_motion_of_both_states()
    {
        var c = AnimKit.OneLayer("""
            [ { "name": "Slow", "loop": true, "rootMotion": [ { "time": 0, "velocity": [0, 0, 1] } ] },
              { "name": "Fast", "loop": true, "rootMotion": [ { "time": 0, "velocity": [0, 0, 3] } ] } ]
            """);
        var (animator, _) = AnimKit.Spawn(t, c);
        animator.Advance(0.1f);
        animator.CrossFadeInFixedTime("Fast", 1f);
        animator.Run(0.5f, 0.01f);
        // Halfway through the 1 s fade the speed is the mean of 1 and 3. One 0.01 s step shifts
        // the blend by 0.02, hence the single decimal.
        Assert.Equal(2f, animator.Velocity.Z, 1);
        // Takes the total to 1.1 s, past the end of the fade, so only Fast is left.
        animator.Run(0.6f, 0.01f);
        Assert.Equal(3f, animator.Velocity.Z, 3);
    }
}
