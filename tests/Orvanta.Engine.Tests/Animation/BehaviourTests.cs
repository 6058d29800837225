/*
 * Checks when state behaviours receive enter, update and exit, and what they do to an animator's
 * parameters. The tests spawn an object through AnimKit and step its animator by hand with Advance
 * or Run, not through engine frames. Order is read from the EventLog, which keeps MomentRecorder's
 * moments and animation events in one list. The KeepBool and DetectCombo tests use the sample
 * controller, whose Attack1 has length 1 and leaves at 0.9 with a fade of 0.1, and their step
 * times fall around those moments.
 */
using Orvanta.Engine.Diagnostics;

namespace Orvanta.Engine.Tests.Animation;

public sealed class BehaviourTests : IDisposable
{
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    [Fact]
    public void Enter_update_and_exit_run_in_order_through_a_cross_fade()
    {
        var c = AnimKit.OneLayer("""
            [ { "name": "A", "behaviours": [ { "type": "MomentRecorder" } ], "transitions": [ { "to": "B", "duration": 0.5, "conditions": [ { "parameter": "go", "mode": "true" } ] } ] },
              { "name": "B", "behaviours": [ { "type": "MomentRecorder" } ],
                "events": [ { "time": 0, "function": "Mark", "string": "B event" } ] } ]
            """, """[ { "name": "go", "type": "bool" } ]""");
        var (animator, log) = AnimKit.Spawn(t, c);
        animator.Advance(0.1f);
        animator.SetBool("go", true);
        animator.Advance(0.1f);
        animator.Advance(0.45f);
        // The second step meets the condition and starts the fade: B enters and its event at time
        // 0 fires before either state updates. The third step carries the fade past 0.5 (0.1 +
        // 0.45 = 0.55), so A exits and gets no further update.
        Assert.Equal(new[]
        {
            "A.enter", "A.update",
            "B.enter", "B event", "A.update", "B.update",
            "A.exit", "B.update",
        }, log.Entries);
    }

    [Fact]
    public void A_cut_short_cross_fade_ends_the_fading_state_and_Play_ends_both()
    {
        var c = AnimKit.OneLayer("""
            [ { "name": "A", "behaviours": [ { "type": "MomentRecorder" } ] }, { "name": "B", "behaviours": [ { "type": "MomentRecorder" } ] },
              { "name": "C", "behaviours": [ { "type": "MomentRecorder" } ] } ]
            """);
        var (animator, log) = AnimKit.Spawn(t, c);
        animator.Advance(0.1f);
        animator.CrossFade("B", 1f);
        animator.Advance(0.1f);
        animator.CrossFade("C", 1f);
        animator.Advance(0.1f);
        animator.Play("A");
        animator.Advance(0.1f);
        // The second cross-fade interrupts the first: A, already fading out, exits at once and B
        // becomes the fading state under C. Play has no fade, so B and C both exit before A enters
        // again.
        Assert.Equal(new[]
        {
            "A.enter", "A.update",
            "B.enter", "A.update", "B.update",
            "A.exit", "C.enter", "B.update", "C.update",
            "B.exit", "C.exit", "A.enter", "A.update",
        }, log.Entries);
    }

    [Fact]
    public void KeepBool_holds_its_bool_while_the_attack_plays_and_gives_it_back_when_it_ends()
    {
        var (animator, _) = AnimKit.Spawn(t, AnimKit.Sample());
        animator.Advance(0.1f);
        Assert.True(animator.GetBool("canMove"));
        animator.CrossFade("Attack1", 0.01f);
        animator.Advance(0.1f);
        Assert.False(animator.GetBool("canMove"));
        // 0.1 + 0.7 is 0.8, short of the exit time of 0.9. The 0.4 after it passes the end of the
        // fade at about 1.0, where KeepBool's exit writes the opposite of its status.
        animator.Run(0.7f, 0.1f);
        Assert.False(animator.GetBool("canMove"));
        animator.Run(0.4f, 0.1f);
        Assert.Equal("Empty Override", animator.GetCurrentState(5).Name);
        Assert.True(animator.GetBool("canMove"));
    }

    [Fact]
    public void An_attack_chained_into_the_next_keeps_the_bool_held_across_the_hand_over()
    {
        var (animator, _) = AnimKit.Spawn(t, AnimKit.Sample());
        animator.Play("Attack1");
        animator.Run(0.5f, 0.1f);
        animator.CrossFade("Attack2", 0.05f);
        // The hand-over runs Attack1's exit (which sets canMove) and Attack2's update in one update.
        for (int i = 0; i < 5; i++)
        {
            // Steps of 0.02 pass the end of the 0.05 fade at the third one (0.06); checking after
            // every step would catch a single update that leaves the bool true.
            animator.Advance(0.02f);
            Assert.False(animator.GetBool("canMove"));
        }
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    [InlineData(4, 2)]
    public void DetectCombo_turns_the_combo_count_into_the_follow_up_when_the_attack_ends(int comboId, int getCombo)
    {
        var (animator, _) = AnimKit.Spawn(t, AnimKit.Sample());
        animator.SetInt("comboId", comboId);
        animator.Play("Attack1");
        animator.Run(0.8f, 0.1f);
        // At 0.8 Attack1 has not ended, so the selector is still 0. Its exit then compares comboId
        // with NextInt: 1 is below 2 and gives 0, while 4 gives 2, the value of NextInt and not
        // the count.
        Assert.Equal(0, animator.GetInt("getCombo"));
        animator.Run(0.3f, 0.1f);
        Assert.Equal(getCombo, animator.GetInt("getCombo"));
    }

    [Fact]
    public void A_failing_behaviour_is_logged_and_the_state_plays_on()
    {
        using var capture = new LogCapture(t.Engine.Log);
        var c = AnimKit.OneLayer("""[ { "name": "A", "behaviours": [ { "type": "ThrowingBehaviour" }, { "type": "MomentRecorder" } ] } ]""");
        var (animator, log) = AnimKit.Spawn(t, c);
        animator.Advance(0.5f);
        // The recorder is listed after the throwing behaviour, so its "enter" shows that one
        // failure does not keep the next behaviour from its turn.
        Assert.Equal(new[] { "A.enter", "A.update" }, log.Entries);
        Assert.Equal(0.5f, animator.GetCurrentState(0).NormalizedTime);
        Assert.Contains(capture.Messages(LogLevel.Error), m => m.Contains("ThrowingBehaviour.OnStateEnter") && m.Contains("behaviour broke"));
    }
}
