/*
 * Checks how HitStop lowers the engine clock's time scale for a moment and then hands it back. The
 * constructor adds the component and runs one frame; tests call Begin, tick, and read the scale
 * from the clock or tell slowed frames by their DeltaTime. The clock is shared with whatever else
 * sets its scale, which is why a pause can meet a stop in progress.
 */
using Orvanta.Game.Combat.Feedback;

namespace Orvanta.Game.Tests.Combat.Feedback;

public sealed class HitStopTests : IDisposable
{
    readonly TestEngine t = new();
    readonly HitStop stop;

    public HitStopTests()
    {
        stop = t.Engine.World.CreateObject("Hit Stop").AddComponent<HitStop>();
        t.Tick();
    }

    public void Dispose() => t.Dispose();

    float Scale => t.Engine.Clock.TimeScale;

    /// <summary>Frames, from the next one, that run slowed.</summary>
    int SlowedFrames()
    {
        int slowed = 0;
        for (int i = 0; i < 60; i++)
        {
            t.Tick();
            // DeltaTime is scaled by the clock, so a frame under half the normal length counts as
            // slowed.
            if (t.Engine.Clock.DeltaTime < TestEngine.FrameTime * 0.5f) slowed++;
        }
        return slowed;
    }

    [Theory]
    [InlineData(0.06f, 4)] // 0.0667 s of 60 Hz frames cover it
    [InlineData(0.05f, 3)]
    [InlineData(0.08f, 5)]
    public void A_stop_slows_the_next_frames_for_its_unscaled_length_then_gives_the_scale_back(float seconds, int frames)
    {
        stop.Begin(seconds);
        // The scale drops within Begin itself, before the next tick.
        Assert.Equal(stop.Scale, Scale);
        Assert.Equal(frames, SlowedFrames());
        Assert.Equal(1f, Scale);
    }

    [Fact]
    public void Blows_in_a_flurry_never_add_up_to_a_long_freeze()
    {
        int slowed = 0, longestRun = 0, run = 0;
        for (int i = 0; i < 120; i++)
        {
            // Begin is called on every frame, so a stop that a new blow could extend would show as
            // a run longer than 4.
            stop.Begin(0.06f);
            t.Tick();
            bool slow = t.Engine.Clock.DeltaTime < TestEngine.FrameTime * 0.5f;
            slowed += slow ? 1 : 0;
            run = slow ? run + 1 : 0;
            longestRun = Math.Max(longestRun, run);
        }
        Assert.Equal(4, longestRun);
        // Each stop is followed by its rest: at most 4 slowed frames in every 10.
        Assert.InRange(slowed, 1, 120 * 4 / 10);
    }

    [Fact]
    public void A_paused_game_stays_paused_and_a_scale_set_during_a_stop_is_kept()
    {
        t.Engine.Clock.TimeScale = 0;
        stop.Begin(0.06f);
        // At scale 0 the stop is not taken up, so it has no scale to write back over the pause.
        Assert.False(stop.IsHolding);
        t.Tick(10);
        Assert.Equal(0f, Scale);

        t.Engine.Clock.TimeScale = 1;
        stop.Begin(0.06f);
        t.Tick();
        // The scale changes from outside in mid-stop; the stop must let go without putting back
        // the 1 it began from.
        t.Engine.Clock.TimeScale = 0;
        t.Tick(10);
        Assert.False(stop.IsHolding);
        Assert.Equal(0f, Scale);
    }

    [Fact]
    public void A_stop_ended_by_its_object_going_away_gives_the_scale_back()
    {
        stop.Begin(0.08f);
        t.Engine.World.Destroy(stop.GameObject);
        t.Tick();
        Assert.Equal(1f, Scale);
    }
}
