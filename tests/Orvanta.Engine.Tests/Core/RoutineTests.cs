/*
 * Pins down when routines run, what they can wait for and what ends them. Most tests start an
 * iterator on the shared host component, advance the engine with Tick, and compare the log, whose
 * entries carry the frame number at which each step ran. The clock starts at frame 0 and nothing
 * moves it but Tick, so an entry such as "resumed@2" states exactly which tick resumed the
 * routine.
 */
using Orvanta.Engine.Core;
using Orvanta.Engine.Routines;

namespace Orvanta.Engine.Tests.Core;

public sealed class RoutineTests : IDisposable
{
    readonly TestEngine t = new();
    readonly List<string> log = new();
    readonly Host host;

    sealed class Host : Component { }

    public RoutineTests() => host = t.Engine.World.CreateObject("host").AddComponent<Host>();

    public void Dispose() => t.Dispose();

    IEnumerator<object?> Steps(params object?[]? waits)
    {
        log.Add($"start@{t.Engine.Clock.FrameCount}");
        // A lone null argument binds to the params array itself, so Steps(null) arrives with no
        // array at all; the fallback turns that into a single null wait, which means one frame.
        foreach (var w in waits ?? [null])
        {
            yield return w;
            log.Add($"resumed@{t.Engine.Clock.FrameCount}");
        }
    }

    [Fact]
    public void Runs_to_its_first_wait_at_once_then_once_per_frame()
    {
        host.StartRoutine(Steps(null, null));
        Assert.Equal(new[] { "start@0" }, log);
        t.Tick(3);
        Assert.Equal(new[] { "start@0", "resumed@1", "resumed@2" }, log);
    }

    sealed class Starter : Component
    {
        public Func<IEnumerator<object?>>? InPhysicsStep, InFrame;
        /// <summary>
        /// The field is cleared before the routine starts, so the body runs once although the hook
        /// is called again in later steps.
        /// </summary>
        protected internal override void OnPhysicsStep() { if (InPhysicsStep is { } body) { InPhysicsStep = null; StartRoutine(body()); } }
        protected internal override void OnFrame() { if (InFrame is { } body) { InFrame = null; StartRoutine(body()); } }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_routine_started_during_a_frame_first_resumes_in_the_next_frame(bool fromPhysicsStep)
    {
        var starter = t.Engine.World.CreateObject("starter").AddComponent<Starter>();
        // Two frames pass first, so the body set below starts in frame 3. The log must then show
        // the first resume in frame 4, whichever hook started the routine, and never a second step
        // within frame 3.
        t.Tick(2);
        if (fromPhysicsStep) starter.InPhysicsStep = () => Steps(null, null);
        else starter.InFrame = () => Steps(null, null);
        t.Tick(3, frameTime: 0.02f);
        Assert.Equal(new[] { "start@3", "resumed@4", "resumed@5" }, log);
    }

    [Theory]
    [InlineData(1f, 1f, 60)]
    [InlineData(0.5f, 1f, 120)]
    [InlineData(1f, 0.5f, 30)]
    public void Seconds_count_scaled_time(float timeScale, float seconds, int expectedFrame)
    {
        // Each frame adds 1/60 of a second times the scale. At scale 0.5 a one-second wait gains
        // 1/120 per frame and so needs 120 frames; the 200 ticks below cover the longest case.
        t.Engine.Clock.TimeScale = timeScale;
        host.StartRoutine(Steps(Wait.Seconds(seconds)));
        t.Tick(200);
        // Float sums of 1/60 may land a frame late, never early.
        int resumed = int.Parse(log[1].Split('@')[1]);
        Assert.InRange(resumed, expectedFrame, expectedFrame + 1);
    }

    [Fact]
    public void Real_seconds_ignore_the_time_scale()
    {
        // Scaled time stands still at 0, so only real time can end the wait: 0.5 seconds at 1/60
        // per frame is 30 frames.
        t.Engine.Clock.TimeScale = 0f;
        host.StartRoutine(Steps(Wait.RealSeconds(0.5f)));
        t.Tick(40);
        Assert.InRange(int.Parse(log[1].Split('@')[1]), 30, 31);
    }

    [Fact]
    public void Frames_conditions_and_nested_routines_wait_as_told()
    {
        bool open = false;
        IEnumerator<object?> Inner()
        {
            log.Add("inner");
            yield return Wait.Frames(2);
            log.Add($"inner done@{t.Engine.Clock.FrameCount}");
        }
        IEnumerator<object?> Outer()
        {
            yield return Inner();
            log.Add($"after inner@{t.Engine.Clock.FrameCount}");
            yield return Wait.Until(() => open);
            log.Add($"opened@{t.Engine.Clock.FrameCount}");
        }
        // Inner starts in frame 0 and ends in frame 2, and Outer goes on in that same frame
        // without losing one. The condition turns true only after frame 5, so the tick for frame 6
        // is the first to see it.
        host.StartRoutine(Outer());
        t.Tick(5);
        open = true;
        t.Tick();
        Assert.Equal(new[] { "inner", "inner done@2", "after inner@2", "opened@6" }, log);
    }

    [Fact]
    public void A_routine_can_wait_for_another()
    {
        // This routine ends in frame 3, and the one that yields its handle must resume in that
        // frame as well.
        var first = host.StartRoutine(Steps(Wait.Frames(3)));
        IEnumerator<object?> Second() { yield return first; log.Add($"second@{t.Engine.Clock.FrameCount}"); }
        host.StartRoutine(Second());
        t.Tick(5);
        Assert.Contains("second@3", log);
    }

    [Fact]
    public void Stopping_one_all_or_the_owner_ends_routines()
    {
        var a = host.StartRoutine(Steps(null, null, null));
        var b = host.StartRoutine(Steps(null, null, null));
        a.Stop();
        t.Tick();
        Assert.False(a.IsRunning);
        Assert.True(b.IsRunning);

        // Stopping all routines and deactivating the object both take effect without a tick; after
        // destroying the owner, the test ticks once before it checks.
        host.StopAllRoutines();
        Assert.False(b.IsRunning);

        var c = host.StartRoutine(Steps(null, null, null));
        host.GameObject.SetActive(false);
        Assert.False(c.IsRunning);

        host.GameObject.SetActive(true);
        var d = host.StartRoutine(Steps(null, null, null));
        t.Engine.World.Destroy(host.GameObject);
        t.Tick();
        Assert.False(d.IsRunning);
        Assert.Equal(0, t.Engine.Routines.Count);
    }

    [Fact]
    public void Starting_on_an_inactive_object_is_refused()
    {
        host.GameObject.SetActive(false);
        Assert.Throws<InvalidOperationException>(() => host.StartRoutine(Steps(null)));
    }
}
