/*
 * Checks when requests to play a state take effect and what happens to bad ones. Play and
 * CrossFade only record a request, which the next Advance or engine tick applies. A request for an
 * unknown state or layer changes nothing and is warned of once.
 */
using Orvanta.Engine.Diagnostics;

namespace Orvanta.Engine.Tests.Animation;

public sealed class PlaybackTests : IDisposable
{
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    [Fact]
    public void Play_and_CrossFade_apply_at_the_next_update_and_the_last_call_wins()
    {
        var (animator, _) = AnimKit.Spawn(t, AnimKit.Sample());
        Assert.Equal("Empty Override", animator.GetCurrentState(5).Name);
        animator.CrossFade("Rolls", 0.2f);
        animator.Play("Attack1");
        Assert.Equal("Empty Override", animator.GetCurrentState(5).Name);
        // A zero step applies the request without moving time. The later Play has replaced the
        // cross fade, so no transition is running, and layer 0 is untouched.
        animator.Advance(0f);
        Assert.Equal("Attack1", animator.GetCurrentState(5).Name);
        Assert.False(animator.IsInTransition(5));
        Assert.Equal("Locomotion", animator.GetCurrentState(0).Name);
    }

    [Fact]
    public void Through_the_engine_a_play_from_a_frame_moment_shows_in_the_same_frame()
    {
        var (animator, _) = AnimKit.Spawn(t, AnimKit.Sample());
        t.Tick();
        animator.Play("Attack1");
        t.Tick();
        Assert.Equal("Attack1", animator.GetCurrentState(5).Name);
        // The tick applies the Play and then advances the 1 s state by one frame.
        Assert.Equal(TestEngine.FrameTime, animator.GetCurrentState(5).NormalizedTime, 4);
    }

    [Fact]
    public void Unknown_states_and_layers_are_warned_once_and_ignored()
    {
        using var capture = new LogCapture(t.Engine.Log);
        var (animator, _) = AnimKit.Spawn(t, AnimKit.Sample());
        for (int i = 0; i < 3; i++)
        {
            animator.Play("Atack1");
            // Attack1 exists, but not on layer 2, so this is a mistake separate from the misspelt
            // name and from layer 9: three warnings in all.
            animator.CrossFade("Attack1", 0.1f, layer: 2);
            Assert.False(animator.GetCurrentState(9).IsValid);
            animator.Advance(0.1f);
        }
        Assert.Equal("Empty Override", animator.GetCurrentState(5).Name);
        Assert.Equal(3, capture.Messages(LogLevel.Warning).Count());
        Assert.Contains(capture.Messages(LogLevel.Warning), m => m.Contains("no state 'Atack1'"));
        Assert.Contains(capture.Messages(LogLevel.Warning), m => m.Contains("layer 9 does not exist"));
    }
}
