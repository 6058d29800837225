/*
 * Covers the animator's parameters by name: defaults, damped floats, triggers, refused writes, and
 * the effect of a speed parameter on playback. The cases share the sample controller, whose action
 * states sit on layer 5. Parameter writes show at once in the getters, while their effect on
 * states appears only after the animator is advanced.
 */
using Orvanta.Engine.Diagnostics;

namespace Orvanta.Engine.Tests.Animation;

public sealed class ParameterTests : IDisposable
{
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    // Reference values worked out apart from the engine (double precision) from the formula on FloatDamper.
    [Theory]
    [InlineData(0.4f, 0.02f, 1, 0.004556f)]
    [InlineData(0.4f, 0.02f, 10, 0.263336f)]
    [InlineData(0.4f, 0.02f, 20, 0.592994f)]
    [InlineData(0.4f, 0.02f, 50, 0.959323f)]
    [InlineData(0.2f, 0.02f, 10, 0.59292f)]
    public void A_damped_float_follows_the_critically_damped_formula(float dampTime, float dt, int steps, float expected)
    {
        var (animator, _) = AnimKit.Spawn(t, AnimKit.Sample());
        // Each call moves the value by one dt and keeps a velocity for the next. From rest the
        // first step covers 0.0046, but ten cover 0.2633, far more than ten times as much, because
        // speed builds up.
        for (int i = 0; i < steps; i++) animator.SetFloat("vertical", 1f, dampTime, dt);
        Assert.Equal(expected, animator.GetFloat("vertical"), 4);
    }

    [Fact]
    public void A_damped_float_never_passes_its_target_and_settles_on_it()
    {
        var (animator, _) = AnimKit.Spawn(t, AnimKit.Sample());
        // The undamped set puts the value at 1 at once, giving the fall towards 0 its starting
        // point.
        animator.SetFloat("vertical", 1f);
        float previous = 1f;
        for (int i = 0; i < 300; i++)
        {
            animator.SetFloat("vertical", 0f, 0.2f, 1f / 60);
            float v = animator.GetFloat("vertical");
            // The upper bound is the previous value, so this catches a rise on the way as well as
            // a drop below the target.
            Assert.InRange(v, 0f, previous);
            previous = v;
            // Index 29 is the thirtieth step, 0.5 s in.
            if (i == 29) Assert.Equal(0.040708f, v, 4);
        }
        Assert.Equal(0f, previous, 4);
        // A plain set forgets the velocity: damping from there starts at rest.
        animator.SetFloat("vertical", 0.5f, 0.2f, 0.02f);
        animator.SetFloat("vertical", 0f);
        animator.SetFloat("vertical", 1f, 0.4f, 0.02f);
        // The same result as a single step from rest in the formula cases; velocity left from the
        // move towards 0.5 would make it larger.
        Assert.Equal(0.004556f, animator.GetFloat("vertical"), 4);
    }

    [Fact]
    public void Parameters_start_at_their_defaults_and_wrong_names_or_kinds_are_warned_once()
    {
        using var capture = new LogCapture(t.Engine.Log);
        var (animator, _) = AnimKit.Spawn(t, AnimKit.Sample());
        Assert.Equal((true, true, 1f, 0), (animator.GetBool("onGround"), animator.GetBool("canMove"), animator.GetFloat("attackSpeed"), animator.GetInt("comboId")));
        for (int i = 0; i < 3; i++)
        {
            animator.SetBool("comboId", true);
            animator.SetFloat("speed", 1f);
            animator.SetFloat("vertical", float.NaN);
            Assert.Equal(0, animator.GetInt("comboId"));
        }
        Assert.Equal(0f, animator.GetFloat("vertical"));
        var warnings = capture.Messages(LogLevel.Warning).ToList();
        // One warning for each kind of mistake over three rounds: wrong kind, unknown name and a
        // NaN value. The refused NaN leaves "vertical" at 0.
        Assert.Equal(3, warnings.Count);
        Assert.Contains(warnings, w => w.Contains("'comboId' is an int parameter, not a bool"));
        Assert.Contains(warnings, w => w.Contains("has no parameter 'speed'"));
        Assert.Contains(warnings, w => w.Contains("float 'vertical' refused the value NaN"));
    }

    [Fact]
    public void A_trigger_stays_set_until_a_transition_uses_it()
    {
        var (animator, _) = AnimKit.Spawn(t, AnimKit.Sample());
        animator.Play("death");
        animator.SetTrigger("hit");
        // One zero-length update both applies the pending Play and takes the any-state transition
        // out of death, which uses up the trigger.
        animator.Advance(0f);
        // Any-state transitions may leave death too; the trigger is used by the one that does.
        Assert.Equal("damage_1", animator.GetCurrentState(5).Name);
        Assert.False(animator.GetTrigger("hit"));
        animator.SetTrigger("hit");
        animator.ResetTrigger("hit");
        animator.Advance(0.1f);
        // Time has run on from the entry into damage_1, so the trigger that was set and then reset
        // started nothing.
        Assert.Equal(0.2f, animator.GetCurrentState(5).NormalizedTime, 4);
    }

    [Theory]
    [InlineData(1f, 1f, 0.5f, 0.5f)]
    [InlineData(2f, 1f, 0.5f, 1f)]
    [InlineData(2f, 0.5f, 0.5f, 0.5f)]
    [InlineData(1f, -1f, 0.5f, 0f)]
    [InlineData(-3f, 1f, 0.5f, 0f)]
    public void Normalized_time_moves_by_the_state_speed_its_parameter_and_the_animator_speed(float attackSpeed, float animatorSpeed, float seconds, float normalized)
    {
        var (animator, _) = AnimKit.Spawn(t, AnimKit.Sample());
        animator.SetFloat("attackSpeed", attackSpeed);
        animator.Speed = animatorSpeed;
        // The state lasts 1 s, so normalized time is the product of seconds and both speeds: 0.5 ×
        // 2 × 0.5 = 0.5. When either speed is negative it stays at 0 and does not run below the
        // start.
        animator.Play("Attack1");
        animator.Run(seconds, 0.05f);
        var state = animator.GetCurrentState(5);
        // Length reads 1 for every attackSpeed: it is not scaled by the playback speed.
        Assert.Equal(("Attack1", "Attack", 1f, false), (state.Name, state.Tag, state.Length, state.Loop));
        Assert.Equal(normalized, state.NormalizedTime, 4);
    }

    [Fact]
    public void Normalized_time_counts_passes_of_a_loop()
    {
        var (animator, _) = AnimKit.Spawn(t, AnimKit.Sample());
        animator.Play("Flying");
        animator.Run(3f, 0.1f);
        // The whole part counts finished passes: 3 s is two passes of 1.2 s and half of a third.
        Assert.Equal(2.5f, animator.GetCurrentState(5).NormalizedTime, 3);
        Assert.True(animator.GetCurrentState(5).Loop);
    }
}
