/*
 * Checks the engine's tweens by running a headless test engine one frame at a time and reading the
 * moved transform, the faded alpha or the handle after a known number of frames. A frame lasts a
 * sixtieth of a second, so durations translate to exact counts: 0.5 s is 30 frames and 0.25 s is
 * 15. Tests share a mover object and a completion counter that callbacks raise. xUnit builds a new
 * instance for each test, so engine, mover and counter start fresh and Dispose shuts the engine
 * down afterwards.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Diagnostics;
using Orvanta.Engine.Tweening;

namespace Orvanta.Engine.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    readonly TestEngine t = new();
    readonly Transform mover;
    /// <summary>
    /// Raised by OnComplete callbacks, so a test can tell a callback that never ran (0) from one
    /// that ran twice (2).
    /// </summary>
    int completions;

    sealed class RunOnFrame : Component
    {
        public Action? Run;
        /// <summary>
        /// Run is cleared after it is invoked, so the action happens in one frame only, from inside
        /// the frame loop rather than between ticks.
        /// </summary>
        protected internal override void OnFrame() { Run?.Invoke(); Run = null; }
    }

    sealed class FadingText : Component, IFadable
    {
        public float Alpha { get; set; }
    }

    public TweenTests() => mover = t.Engine.World.CreateObject("mover").Transform;

    public void Dispose() => t.Dispose();

    Tweener Tweens => t.Engine.Tweens;

    // A half-second move is 30 frames of the test engine.
    TweenHandle MoveRight() =>
        Tweens.MoveLocal(mover, new Vector3(4f, 0f, 0f), 0.5f).OnComplete(() => completions++);

    [Fact]
    public void A_quad_out_move_is_three_quarters_there_at_half_time_and_ends_exactly_at_its_duration()
    {
        var move = MoveRight();
        t.Tick(15);
        // The default ease is quad out: at half time progress is 1 - (1 - 0.5)² = 0.75, and 0.75
        // of 4 is 3. A linear move would be at 2.
        Assert.Equal(3f, mover.LocalPosition.X, 4);
        // Brings the count to 29 frames, one short of the end, so the next tick alone must finish
        // the move.
        t.Tick(14);
        Assert.True(move.IsActive);
        Assert.Equal(0, completions);
        t.Tick();
        Assert.Equal(new Vector3(4f, 0f, 0f), mover.LocalPosition);
        Assert.False(move.IsActive);
        // Another 30 frames prove that a finished tween does not call back again.
        t.Tick(30);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_tween_made_during_a_frame_starts_counting_in_the_next()
    {
        mover.LocalPosition = new Vector3(1f, 2f, 3f);
        TweenHandle move = default;
        var starter = t.Engine.World.CreateObject("starter").AddComponent<RunOnFrame>();
        starter.Run = () => move = Tweens.MoveLocal(mover, new Vector3(1f, 2f, 7f), 0.5f, Ease.Linear);
        // The tween is made inside this frame, which must not count towards it, so the mover still
        // stands at its start.
        t.Tick();
        Assert.Equal(new Vector3(1f, 2f, 3f), mover.LocalPosition);
        t.Tick();
        // One counted frame of 30 covers a thirtieth of the way from 3 to 7. Then 28 more make 29,
        // still active, and the last one ends it.
        Assert.Equal(3f + 4f / 30f, mover.LocalPosition.Z, 5);
        t.Tick(28);
        Assert.True(move.IsActive);
        t.Tick();
        Assert.False(move.IsActive);
    }

    [Fact]
    public void Kill_completing_jumps_to_the_end_and_calls_back_once()
    {
        var move = MoveRight();
        t.Tick(5);
        move.Kill(complete: true);
        Assert.Equal(new Vector3(4f, 0f, 0f), mover.LocalPosition);
        Assert.Equal(1, completions);
        // The tween is already over, so a second completing kill must neither move anything nor
        // raise the counter to 2.
        move.Kill(complete: true);
        t.Tick(60);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Kill_without_completing_freezes_where_it_is()
    {
        var move = MoveRight();
        t.Tick(15);
        move.Kill();
        t.Tick(60);
        Assert.Equal(3f, mover.LocalPosition.X, 4);
        Assert.Equal(0, completions);
        Assert.False(move.IsActive);
    }

    [Fact]
    public void A_stale_handle_does_not_reach_the_tween_that_reuses_its_place()
    {
        var first = MoveRight();
        first.Kill();
        // The frame between the kill and the next tween gives the engine a chance to free the
        // first one's place for reuse.
        t.Tick();
        var second = Tweens.MoveLocal(mover, Vector3.Zero, 1f);
        // If the old handle were matched by place alone, this would end the second tween. Only the
        // first has a callback, and its plain kill must have dropped that too.
        first.Kill(complete: true);
        Assert.False(first.IsActive);
        Assert.True(second.IsActive);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void A_destroyed_target_stops_its_tweens_silently()
    {
        using var log = new LogCapture(t.Engine.Log);
        var text = t.Engine.World.CreateObject("text").AddComponent<FadingText>();
        var move = MoveRight();
        var fade = Tweens.Fade(text, 0f, 1f, 0.5f).OnComplete(() => completions++);
        var spin = Tweens.RotateForever(mover, 90f);
        t.Tick(10);
        t.Engine.World.Destroy(mover.GameObject);
        t.Engine.World.Destroy(text.GameObject);
        // No frame has run since the targets were destroyed, so even a completing kill this early
        // must not call back.
        move.Kill(complete: true);
        t.Tick(60);
        Assert.False(move.IsActive || fade.IsActive || spin.IsActive);
        Assert.Equal(0, completions);
        // Stopping must be silent: a tween that still wrote to its destroyed target and had the
        // failure logged would show up here.
        Assert.Empty(log.Entries);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_fade_sets_its_start_at_once_and_ends_on_its_value()
    {
        var text = t.Engine.World.CreateObject("text").AddComponent<FadingText>();
        text.Alpha = 0.3f;
        var fade = Tweens.Fade(text, 0f, 1f, 0.5f);
        // The start value replaces 0.3 before any frame runs, so the text is not drawn once with
        // its old alpha.
        Assert.Equal(0f, text.Alpha);
        t.Tick(15);
        // Half time gives half the alpha, so a fade is linear by default, unlike a move, which
        // would be at 0.75.
        Assert.Equal(0.5f, text.Alpha, 4);
        t.Tick(15);
        Assert.Equal(1f, text.Alpha);
        Assert.False(fade.IsActive);

        // Takes the current alpha, 1, as its start and reaches 0.2 after 15 frames.
        Tweens.FadeTo(text, 0.2f, 0.25f);
        t.Tick(15);
        Assert.Equal(0.2f, text.Alpha);
    }

    /// <summary>
    /// Yaw is read back within 0 to 360. At 360 degrees a second, 150 frames are 2.5 s or 900
    /// degrees, which is two full turns and 180. At -45, 120 frames give -90, read as 270.
    /// </summary>
    [Theory]
    [InlineData(90f, 60, 90f)]
    [InlineData(360f, 150, 180f)]
    [InlineData(-45f, 120, 270f)]
    public void Endless_rotation_turns_at_its_rate(float degreesPerSecond, int frames, float expectedYaw)
    {
        var spin = Tweens.RotateForever(mover, degreesPerSecond);
        t.Tick(frames);
        Assert.Equal(expectedYaw, mover.LocalEulerAngles.Y, 1);
        Assert.True(spin.IsActive);
    }

    [Fact]
    public void Endless_rotation_turns_about_its_own_axis_from_where_it_started_and_stops_where_it_is()
    {
        mover.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        var spin = Tweens.RotateForever(mover, 90f, Vector3.UnitZ).OnComplete(() => completions++);
        t.Tick(60);
        // The start rotation stands on the left and the spin on the right, so the spin is about
        // the object's own Z axis. Swapped, it would turn about the parent's axis.
        var expected = Rotations.Euler(90f, 0f, 0f) * Rotations.Euler(0f, 0f, 90f);
        Assert.True(Rotations.Angle(expected, mover.LocalRotation) < 0.1f);
        // An endless rotation has no end value to jump to: completing it leaves the rotation alone
        // but still calls back once.
        spin.Kill(complete: true);
        t.Tick(30);
        Assert.True(Rotations.Angle(expected, mover.LocalRotation) < 0.1f);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Unscaled_tweens_run_while_the_game_time_is_stopped()
    {
        // Stops scaled time only. After 30 frames the unscaled move is done, while the scaled one
        // is still active at its start.
        t.Engine.Clock.TimeScale = 0f;
        var other = t.Engine.World.CreateObject("other").Transform;
        var scaled = Tweens.MoveLocal(other, Vector3.One, 0.5f);
        MoveRight().SetUnscaled();
        t.Tick(30);
        Assert.Equal(1, completions);
        Assert.Equal(Vector3.Zero, other.LocalPosition);
        Assert.True(scaled.IsActive);
    }

    [Fact]
    public void A_callback_may_start_the_next_tween_and_a_failing_one_is_logged_without_stopping_others()
    {
        using var log = new LogCapture(t.Engine.Log);
        // Out and back without end, as a looping moving element does.
        void Out() => Tweens.MoveLocal(mover, Vector3.UnitX, 0.25f).OnComplete(Back);
        void Back() { mover.LocalPosition = Vector3.Zero; completions++; Out(); }
        Out();
        var other = t.Engine.World.CreateObject("other").Transform;
        Tweens.MoveLocal(other, Vector3.One, 0.1f).OnComplete(() => throw new InvalidOperationException("boom"));
        // Each leg is 0.25 s, so legs end at frames 15, 30 and 45 and the fourth is under way at
        // 46. The throwing tween ends near frame 6, well before the first leg.
        t.Tick(46);
        Assert.Equal(3, completions);
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("boom"));
        // The one left is the current leg; the tween whose callback threw is gone as well.
        Assert.Equal(1, Tweens.ActiveCount);
    }

    [Fact]
    public void A_delay_calls_back_once_after_its_time_unless_its_owner_is_destroyed_first()
    {
        var owner = t.Engine.World.CreateObject("owner");
        Tweens.Delay(0.5f, () => completions++);
        // Adds 100 so that a wrongly fired owned delay shows in the total as 101 instead of
        // passing for the other one.
        Tweens.Delay(0.5f, () => completions += 100, owner);
        t.Engine.World.Destroy(owner);
        t.Tick(29);
        Assert.Equal(0, completions);
        t.Tick(60);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_zero_duration_move_lands_in_the_frame_it_is_made()
    {
        Tweens.MoveLocal(mover, Vector3.One, 0f).OnComplete(() => completions++);
        t.Tick();
        Assert.Equal(Vector3.One, mover.LocalPosition);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Bad_arguments_are_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Tweens.MoveLocal(mover, Vector3.One, -1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => Tweens.MoveLocal(mover, Vector3.One, float.NaN));
        Assert.Throws<ArgumentException>(() => Tweens.RotateForever(mover, 90f, Vector3.Zero));
        Assert.Throws<ArgumentOutOfRangeException>(() => Tweens.RotateForever(mover, float.NaN));
        // Refused calls must throw before anything is registered, or a half-made tween would be
        // counted here.
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void The_default_handle_is_no_tween()
    {
        var none = default(TweenHandle);
        Assert.False(none.IsActive);
        // A default handle accepts every call and ignores it, so a field that was never assigned
        // can be killed or configured without a check.
        none.Kill(complete: true);
        none.OnComplete(() => completions++).SetEase(Ease.Linear).SetUnscaled();
        Assert.Equal(0, completions);
    }
}
