/*
 * Checks when an animator leaves one state for another and how much time is left over for the
 * state it enters. Nearly all tests write a small controller as JSON, build it with
 * AnimKit.OneLayer and spawn an animator for it in the test's own engine; one uses AnimKit.Sample.
 * A test then sets parameters, moves time on with Advance and reads the current state, the next
 * state or the fade progress. Parameters must be set before the Advance that is meant to see them.
 * NormalizedTime counts passes of a state, so 0.5 s in a state of length 2 reads 0.25.
 */
namespace Orvanta.Engine.Tests.Animation;

public sealed class TransitionTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no engine or animator state
    /// carries over between cases.
    /// </summary>
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    const string Parameters = """[ { "name": "b", "type": "bool" }, { "name": "n", "type": "int" }, { "name": "f", "type": "float" }, { "name": "go", "type": "trigger" } ]""";

    /// <summary>
    /// Each row gives a condition, the value set on the parameter, and whether B must be reached.
    /// The rows where both numbers are equal pin the comparisons as strict: 2 is neither greater
    /// nor less than 2.
    /// </summary>
    [Theory]
    [InlineData("b", "true", null, 1f, true)]
    [InlineData("b", "true", null, 0f, false)]
    [InlineData("b", "false", null, 0f, true)]
    [InlineData("b", "false", null, 1f, false)]
    [InlineData("n", "greater", 2f, 3f, true)]
    [InlineData("n", "greater", 2f, 2f, false)]
    [InlineData("n", "less", 2f, 1f, true)]
    [InlineData("n", "less", 2f, 2f, false)]
    [InlineData("n", "equals", 2f, 2f, true)]
    [InlineData("n", "equals", 2f, 3f, false)]
    [InlineData("n", "notEquals", 2f, 3f, true)]
    [InlineData("n", "notEquals", 2f, 2f, false)]
    [InlineData("f", "greater", 0.5f, 0.6f, true)]
    [InlineData("f", "greater", 0.5f, 0.5f, false)]
    [InlineData("f", "less", 0.5f, 0.4f, true)]
    [InlineData("f", "equals", 0.5f, 0.5f, true)]
    [InlineData("f", "notEquals", 0.5f, 0.5f, false)]
    public void Conditions_decide_whether_a_transition_is_taken(string parameter, string mode, float? value, float set, bool taken)
    {
        // A bool condition carries no number, so a null value leaves the "value" key out of the
        // JSON altogether instead of writing null.
        string test = value is null ? $$"""{ "parameter": "{{parameter}}", "mode": "{{mode}}" }""" : $$"""{ "parameter": "{{parameter}}", "mode": "{{mode}}", "value": {{AnimKit.Num(value.Value)}} }""";
        var c = AnimKit.OneLayer($$"""[ { "name": "A", "loop": true, "transitions": [ { "to": "B", "conditions": [ {{test}} ] } ] }, { "name": "B", "loop": true } ]""", Parameters);
        var (animator, _) = AnimKit.Spawn(t, c);
        switch (parameter)
        {
            // One float column serves all three parameter types: nonzero means true for the bool,
            // and the int gets the value cast.
            case "b": animator.SetBool("b", set != 0); break;
            case "n": animator.SetInt("n", (int)set); break;
            default: animator.SetFloat("f", set); break;
        }
        // The transition has neither a duration nor an exit time, so a single step is enough to
        // make B current.
        animator.Advance(0.1f);
        Assert.Equal(taken ? "B" : "A", animator.GetCurrentState(0).Name);
    }

    [Fact]
    public void An_exit_time_transition_starts_at_its_exit_time_and_the_rest_of_the_step_plays_on()
    {
        var c = AnimKit.OneLayer("""[ { "name": "A", "length": 1, "transitions": [ { "to": "B", "exitTime": 0.75 } ] }, { "name": "B", "length": 2 } ]""");
        var (animator, _) = AnimKit.Spawn(t, c);
        animator.Advance(0.5f);
        Assert.Equal(("A", 0.5f), (animator.GetCurrentState(0).Name, animator.GetCurrentState(0).NormalizedTime));
        // A stands at 0.5 and needs 0.25 s to reach its exit time of 0.75. The other 0.25 s of the
        // step go to B, whose length is 2, so B reads 0.25 / 2 = 0.125.
        animator.Advance(0.5f);
        Assert.Equal("B", animator.GetCurrentState(0).Name);
        Assert.Equal(0.125f, animator.GetCurrentState(0).NormalizedTime, 4);
    }

    [Fact]
    public void A_loop_leaves_at_the_exit_time_of_the_first_pass_where_the_conditions_hold()
    {
        var c = AnimKit.OneLayer("""
            [ { "name": "A", "length": 1, "loop": true, "transitions": [ { "to": "B", "exitTime": 0.5, "conditions": [ { "parameter": "b", "mode": "true" } ] } ] },
              { "name": "B", "length": 1 } ]
            """, Parameters);
        var (animator, _) = AnimKit.Spawn(t, c);
        // The exit time of the first pass, 0.5, goes by here while b is still false, so that
        // chance is lost.
        animator.Advance(0.75f);
        animator.SetBool("b", true);
        // This step runs from 0.75 to 1.25 passes. The condition holds now, but the next exit
        // point is at 1.5, so A must stay.
        animator.Advance(0.5f);
        Assert.Equal("A", animator.GetCurrentState(0).Name);
        // A would run on from 1.25 to 1.75 and crosses 1.5 after 0.25 s. B gets the remaining 0.25
        // s, which is 0.25 of its length of 1.
        animator.Advance(0.5f);
        Assert.Equal("B", animator.GetCurrentState(0).Name);
        Assert.Equal(0.25f, animator.GetCurrentState(0).NormalizedTime, 4);
    }

    /// <summary>
    /// Unlike a loop, a state that plays once has no later pass in which to meet its exit time
    /// again. Having passed it must therefore keep counting, or A could never leave once b is set
    /// late.
    /// </summary>
    [Fact]
    public void A_finished_state_leaves_as_soon_as_its_conditions_hold()
    {
        var c = AnimKit.OneLayer("""
            [ { "name": "A", "length": 1, "transitions": [ { "to": "B", "exitTime": 0.9, "conditions": [ { "parameter": "b", "mode": "true" } ] } ] }, { "name": "B" } ]
            """, Parameters);
        var (animator, _) = AnimKit.Spawn(t, c);
        // Time runs on past the end of a state that does not loop: 3 s at length 1 read as 3, not
        // as 1.
        animator.Advance(3f);
        Assert.Equal(("A", 3f), (animator.GetCurrentState(0).Name, animator.GetCurrentState(0).NormalizedTime));
        animator.SetBool("b", true);
        // A step of zero length still evaluates transitions, so no time has to pass before the
        // state changes.
        animator.Advance(0f);
        Assert.Equal("B", animator.GetCurrentState(0).Name);
    }

    [Fact]
    public void A_cross_fade_lasts_its_duration_in_passes_of_the_source()
    {
        var c = AnimKit.OneLayer("""
            [ { "name": "A", "length": 2, "loop": true, "transitions": [ { "to": "B", "duration": 0.25, "conditions": [ { "parameter": "b", "mode": "true" } ] } ] },
              { "name": "B", "length": 1, "loop": true } ]
            """, Parameters);
        var (animator, _) = AnimKit.Spawn(t, c);
        animator.SetBool("b", true);
        // The duration of 0.25 is measured in passes of A, which lasts 2 s, so the fade takes 0.5
        // s and is half done after 0.25 s. Until it ends, A stays the current state and B is the
        // next one.
        animator.Advance(0.25f);
        Assert.True(animator.IsInTransition(0));
        Assert.Equal(("A", "B"), (animator.GetCurrentState(0).Name, animator.GetNextState(0).Name));
        Assert.Equal(0.5f, animator.GetTransitionProgress(0), 4);
        // The fade ends partway through this step. B has been playing since the fade began, so it
        // reads 0.25 + 0.5 = 0.75 and not just the time since the fade ended.
        animator.Advance(0.5f);
        Assert.False(animator.IsInTransition(0));
        Assert.Equal("B", animator.GetCurrentState(0).Name);
        Assert.Equal(0.75f, animator.GetCurrentState(0).NormalizedTime, 4);
        Assert.False(animator.GetNextState(0).IsValid);
    }

    /// <summary>
    /// Setting n to 2 in mid-fade fulfils B's own transition to C. With canInterrupt that is acted
    /// on at once; without it, B must first become current, so C is only reached after the fade.
    /// </summary>
    [Theory]
    [InlineData(false, "B", "C")]
    [InlineData(true, "C", "C")]
    public void Only_an_interruptible_cross_fade_is_cut_short_by_the_destinations_transitions(bool canInterrupt, string midFade, string afterFade)
    {
        var c = AnimKit.OneLayer($$"""
            [ { "name": "A", "transitions": [ { "to": "B", "duration": 1, "canInterrupt": {{(canInterrupt ? "true" : "false")}}, "conditions": [ { "parameter": "n", "mode": "equals", "value": 1 } ] } ] },
              { "name": "B", "transitions": [ { "to": "C", "conditions": [ { "parameter": "n", "mode": "equals", "value": 2 } ] } ] },
              { "name": "C" } ]
            """, Parameters);
        var (animator, _) = AnimKit.Spawn(t, c);
        animator.SetInt("n", 1);
        animator.Advance(0.1f);
        animator.SetInt("n", 2);
        animator.Advance(0.1f);
        // The state being headed for is the next one during a fade and the current one otherwise.
        // Reading it this way covers both the fade to B that goes on and the direct switch to C.
        Assert.Equal(midFade, animator.IsInTransition(0) ? animator.GetNextState(0).Name : animator.GetCurrentState(0).Name);
        animator.Advance(1f);
        Assert.Equal(afterFade, animator.GetCurrentState(0).Name);
    }

    [Fact]
    public void Any_state_transitions_go_first_leave_the_playing_state_alone_and_consume_triggers()
    {
        var (animator, _) = AnimKit.Spawn(t, AnimKit.Sample());
        animator.Advance(0.1f);
        animator.SetTrigger("hit");
        animator.Advance(0.1f);
        Assert.Equal("damage_1", animator.GetCurrentState(5).Name);
        Assert.False(animator.GetTrigger("hit"));
        // The hit transition may restart its state; a second hit starts it again.
        animator.Advance(0.1f);
        animator.SetTrigger("hit");
        animator.Advance(0.05f);
        // Only the 0.05 s since the second hit count, and they read as 0.1 of a pass. Without the
        // restart the time since the first hit would be included and the value would be larger.
        Assert.Equal(0.1f, animator.GetCurrentState(5).NormalizedTime, 4);

        animator.SetBool("dead", true);
        // The condition stays true for the whole run. If the transition could enter the state that
        // is already playing, death would start again at each step and its time would stay near
        // zero.
        animator.Run(1f, 0.1f);
        Assert.Equal("death", animator.GetCurrentState(5).Name);
        Assert.True(animator.GetCurrentState(5).NormalizedTime > 0.45f, "death must not restart while dead stays set");
    }

    /// <summary>
    /// A and B lead to each other on the same condition, so with b set there is always another
    /// transition ready, even within one step. Each state marks its start with an event at time 0,
    /// which makes the number of entries countable.
    /// </summary>
    [Fact]
    public void Transitions_that_chain_without_end_do_not_hang_the_update()
    {
        var c = AnimKit.OneLayer("""
            [ { "name": "A", "events": [ { "time": 0, "function": "Mark", "string": "A" } ], "transitions": [ { "to": "B", "conditions": [ { "parameter": "b", "mode": "true" } ] } ] },
              { "name": "B", "events": [ { "time": 0, "function": "Mark", "string": "B" } ], "transitions": [ { "to": "A", "conditions": [ { "parameter": "b", "mode": "true" } ] } ] } ]
            """, Parameters);
        var (animator, log) = AnimKit.Spawn(t, c);
        animator.SetBool("b", true);
        animator.Advance(0.1f);
        animator.Advance(0.1f);
        // Reaching this line shows that both updates returned. The lower bound demands that states
        // were really entered, and the upper one that the chain was cut off: at most 40 marks in
        // two updates.
        Assert.InRange(log.Entries.Count, 2, 40);
    }
}
