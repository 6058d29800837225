/*
 * Pins down when animation events fire: at which normalized time, how often and in what order.
 * Each case spawns an animator on a small JSON controller, plays or cross-fades states while
 * stepping time, and compares the log that came with the animator against the expected sequence.
 * Order matters in these comparisons, not just the set of events.
 */
namespace Orvanta.Engine.Tests.Animation;

public sealed class EventTests : IDisposable
{
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    /// <summary>
    /// Builds the inside of a JSON events array, one Mark event per pair. Labels go in unescaped,
    /// so they must not hold quotes or backslashes.
    /// </summary>
    static string Marks(params (float Time, string Label)[] marks) =>
        string.Join(", ", marks.Select(m => $$"""{ "time": {{AnimKit.Num(m.Time)}}, "function": "Mark", "string": "{{m.Label}}" }"""));

    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.07f)]
    [InlineData(0.3f)]
    [InlineData(1f)]
    [InlineData(3f)]
    public void Each_event_of_a_state_fires_once_whatever_the_step(float step)
    {
        var c = AnimKit.OneLayer($$"""[ { "name": "A", "length": 1, "events": [ {{Marks((0, "start"), (0.25f, "a"), (0.5f, "b"), (1, "end"))}} ] } ]""");
        var (animator, log) = AnimKit.Spawn(t, c);
        // The state ends at 1 and the run goes on to 3, so "end" must not repeat while the state
        // rests there. With step 3 a single update crosses all four events.
        animator.Run(3f, step);
        Assert.Equal(new[] { "start", "a", "b", "end" }, log.Entries);
    }

    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.25f)]
    [InlineData(0.625f)]
    [InlineData(1.25f)]
    [InlineData(2.5f)]
    public void A_loop_fires_its_0_event_at_each_start_and_its_1_event_at_each_end_even_over_skipped_loops(float step)
    {
        // The events are listed out of time order, yet must fire by time, with the end of one pass
        // before the start of the next. In one step of 2.5 that is two whole passes, then start
        // and mid.
        var c = AnimKit.OneLayer($$"""[ { "name": "A", "length": 1, "loop": true, "events": [ {{Marks((1, "end"), (0, "start"), (0.5f, "mid"))}} ] } ]""");
        var (animator, log) = AnimKit.Spawn(t, c);
        animator.Run(2.5f, step);
        Assert.Equal("start mid end start mid end start mid", string.Join(" ", log.Entries));
        Assert.Equal(2.5f, animator.GetCurrentState(0).NormalizedTime, 4);
    }

    [Fact]
    public void A_state_cut_short_fires_only_its_unreached_exit_events_and_the_new_state_fires_from_its_start()
    {
        var c = AnimKit.OneLayer($$"""
            [ { "name": "Attack", "length": 1, "events": [ { "time": 0.3, "function": "OpenDamageColliders" }, { "time": 0.8, "function": "Mark", "string": "late" },
                                                           { "time": 0.6, "function": "CloseDamageColliders", "fireOnExit": true } ] },
              { "name": "Skill", "length": 1, "events": [ {{Marks((0, "skill start"))}} ] } ]
            """);
        var (animator, log) = AnimKit.Spawn(t, c);
        animator.Run(0.4f, 0.1f);
        // Attack is left at 0.4. Its close at 0.6 is marked fireOnExit and fires ahead of the new
        // state's start; the unmarked event at 0.8 is dropped.
        animator.CrossFade("Skill", 0.5f);
        animator.Run(1f, 0.1f);
        Assert.Equal(new[] { "Open", "Close", "skill start" }, log.Entries);

        // Past the close already: leaving does not close twice.
        log.Clear();
        animator.Play("Attack");
        animator.Run(0.7f, 0.1f);
        animator.Play("Skill");
        animator.Advance(0.1f);
        Assert.Equal(new[] { "Open", "Close", "skill start" }, log.Entries);
    }

    [Fact]
    public void Restarting_a_state_closes_the_old_pass_and_fires_the_start_again()
    {
        var c = AnimKit.OneLayer("""
            [ { "name": "A", "length": 1, "events": [ { "time": 0, "function": "OpenDamageColliders" }, { "time": 0.9, "function": "CloseDamageColliders", "fireOnExit": true } ] } ]
            """);
        var (animator, log) = AnimKit.Spawn(t, c);
        animator.Advance(0.5f);
        // Playing the state that is already current counts as leaving it, so the close at 0.9
        // fires before the second open.
        animator.Play("A");
        animator.Advance(0.5f);
        Assert.Equal(new[] { "Open", "Close", "Open" }, log.Entries);
    }

    [Fact]
    public void Play_from_a_normalized_time_fires_the_event_there_and_none_before()
    {
        var c = AnimKit.OneLayer($$"""[ { "name": "Idle" }, { "name": "A", "length": 2, "events": [ {{Marks((0.25f, "early"), (0.5f, "here"), (0.75f, "later"))}} ] } ]""");
        var (animator, log) = AnimKit.Spawn(t, c);
        animator.Play("A", 0, 0.5f);
        // A zero step applies the pending Play and fires the event lying exactly on the entry
        // time.
        animator.Advance(0f);
        Assert.Equal(new[] { "here" }, log.Entries);
        // Event times are fractions of the length: 0.5 s of a 2 s state moves from 0.5 to 0.75,
        // just onto "later".
        animator.Advance(0.5f);
        Assert.Equal(new[] { "here", "later" }, log.Entries);
    }
}
