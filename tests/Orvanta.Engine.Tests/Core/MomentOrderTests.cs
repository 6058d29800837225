/*
 * Checks in which order, and how often, the engine calls the moments of components. Recorders
 * write "id.moment" into the list shared by the test, and each test ticks the engine and compares
 * that list with the expected order. Physics runs in fixed steps of 0.02 s, so the number of steps
 * in a tick depends on its frame time and on what earlier ticks left over. Tests that need an
 * exact number of steps therefore pass a frame time.
 */
using Orvanta.Engine.Core;
using Orvanta.Engine.Diagnostics;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.Tests.Core;

public sealed class MomentOrderTests : IDisposable
{
    readonly TestEngine t = new();
    readonly List<string> events = new();

    public void Dispose() => t.Dispose();

    sealed class Recorder : Component
    {
        public List<string> Events = null!;
        public string Id = "";
        /// <summary>
        /// Lets a test act from inside a frame, such as creating, destroying or throwing while the
        /// engine goes through the components.
        /// </summary>
        public Action<Recorder>? OnFrameDo;
        void Add(string moment) => Events?.Add($"{Id}.{moment}");
        protected internal override void OnCreated() => Add("Created");
        protected internal override void OnEnabled() => Add("Enabled");
        protected internal override void OnFirstFrame() => Add("FirstFrame");
        protected internal override void OnPhysicsStep() => Add("PhysicsStep");
        protected internal override void OnFrame() { Add("Frame"); OnFrameDo?.Invoke(this); }
        protected internal override void OnLateFrame() => Add("LateFrame");
        protected internal override void OnGui(ImmediateGui gui) => Add("Gui");
        protected internal override void OnDisabled() => Add("Disabled");
        protected internal override void OnDestroyed() => Add("Destroyed");
    }

    /// <summary>
    /// The lower number puts this type before the recorders, which declare no order.
    /// </summary>
    [ExecutionOrder(-10)]
    sealed class Early : Component
    {
        public List<string> Events = null!;
        protected internal override void OnFrame() => Events.Add("early.Frame");
    }

    /// <summary>
    /// Looks for a Recorder at the moment of creation, so it shows whether components added after
    /// it were already there.
    /// </summary>
    sealed class SiblingReader : Component
    {
        public bool SawSibling;
        protected internal override void OnCreated() => SawSibling = GetComponent<Recorder>() is not null;
    }

    Recorder Add(string id, GameObject? on = null)
    {
        var go = on ?? t.Engine.World.CreateObject(id);
        // Events and Id are set in the initializer because AddComponent on an active object calls
        // OnCreated at once, and that already records.
        var r = go.AddComponent(new Recorder { Events = events, Id = id });
        return r;
    }

    [Fact]
    public void A_frame_runs_physics_steps_then_frame_late_and_gui_passes()
    {
        Add("a");
        // 0.02 s give one physics step and the 0.04 s after it give two. FirstFrame comes once,
        // before the first physics step.
        t.Tick(frameTime: 0.02f);
        t.Tick(frameTime: 0.04f);
        Assert.Equal(new[]
        {
            "a.Created", "a.Enabled", "a.FirstFrame", "a.PhysicsStep", "a.Frame", "a.LateFrame", "a.Gui",
            "a.PhysicsStep", "a.PhysicsStep", "a.Frame", "a.LateFrame", "a.Gui",
        }, events);
    }

    /// <summary>
    /// 60 ticks are one second, which holds 50 steps of 0.02 s at full speed and 25 at half. Frames
    /// do not depend on the scale and still run when time stands still.
    /// </summary>
    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.5f, 25)]
    [InlineData(0f, 0)]
    public void Physics_steps_follow_scaled_time(float timeScale, int expectedSteps)
    {
        Add("a");
        t.Engine.Clock.TimeScale = timeScale;
        t.Tick(60);
        Assert.Equal(expectedSteps, events.Count(e => e == "a.PhysicsStep"));
        Assert.Equal(60, events.Count(e => e == "a.Frame"));
    }

    /// <summary>
    /// 0.1 s hold 5 steps. Longer stalls are cut to 0.25 s, which holds 12 whole steps with half a
    /// step left over. Unscaled time is cut as well, so it does not follow the wall clock through a
    /// stall.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 5, 0.1f)]
    [InlineData(1f, 12, 0.25f)]
    [InlineData(30f, 12, 0.25f)]
    public void A_stalled_frame_catches_up_at_most_a_quarter_second(float stall, int expectedSteps, float expectedDelta)
    {
        Add("a");
        t.Tick(frameTime: stall);
        Assert.Equal(expectedSteps, events.Count(e => e == "a.PhysicsStep"));
        Assert.Equal(expectedDelta, t.Engine.Clock.DeltaTime, 5);
        Assert.Equal(expectedDelta, t.Engine.Clock.UnscaledTime, 5);
    }

    [Fact]
    public void A_component_created_during_a_frame_is_created_at_once_and_starts_before_its_next_frame()
    {
        var maker = Add("maker");
        // Clearing the action after its first run keeps the second tick from making another child.
        maker.OnFrameDo = m => { Add("child"); m.OnFrameDo = null; };
        t.Tick(frameTime: 0.02f);
        t.Tick(frameTime: 0.02f);
        // The child misses the rest of the frame it was made in, including LateFrame and Gui. In
        // the next tick its FirstFrame comes before any physics step; the list is cut after the
        // Frame moments.
        var sinceChild = events.SkipWhile(e => e != "child.Created").ToList();
        Assert.Equal(new[]
        {
            "child.Created", "child.Enabled", "maker.LateFrame", "maker.Gui",
            "child.FirstFrame", "maker.PhysicsStep", "child.PhysicsStep", "maker.Frame", "child.Frame",
        }, sinceChild.Take(9));
    }

    [Fact]
    public void Destroying_during_iteration_stops_moments_now_and_tears_down_at_the_end_of_the_frame()
    {
        var killer = Add("killer");
        var victim = Add("victim");
        var child = Add("child", t.Engine.World.CreateObject("victim child", victim.Transform));
        t.Tick();
        // Drops the creation and start moments, so the list covers only the tick in which the
        // victim is destroyed.
        events.Clear();
        killer.OnFrameDo = _ => t.Engine.World.Destroy(victim.GameObject);
        t.Tick();
        // Physics runs before Frame, so the victim and its child still get a step before the
        // killer acts; those entries are filtered out. After that they get nothing but their
        // teardown, child before parent, once the killer's Gui is done.
        Assert.Equal(new[]
        {
            "killer.PhysicsStep", "killer.Frame", "killer.LateFrame", "killer.Gui",
            "child.Disabled", "child.Destroyed", "victim.Disabled", "victim.Destroyed",
        }, events.Where(e => !e.StartsWith("victim.PhysicsStep") && !e.StartsWith("child.PhysicsStep")));
        Assert.True(victim.GameObject.IsDestroyed);
        Assert.True(child.GameObject.IsDestroyed);
        Assert.DoesNotContain(victim.GameObject, t.Engine.World.Objects);
        Assert.Null(t.Engine.World.Find("victim"));
    }

    [Fact]
    public void Inactive_objects_and_disabled_components_get_no_moments_until_switched_on()
    {
        var parent = t.Engine.World.CreateObject("parent");
        parent.SetActive(false);
        var r = Add("r", t.Engine.World.CreateObject("r", parent.Transform));
        // Even OnCreated waits while a parent is inactive. It comes with SetActive(true), before
        // any tick.
        t.Tick(3);
        Assert.Empty(events);

        parent.SetActive(true);
        Assert.Equal(new[] { "r.Created", "r.Enabled" }, events);
        r.Enabled = false;
        t.Tick();
        Assert.Equal(new[] { "r.Created", "r.Enabled", "r.Disabled" }, events);

        // The recorder was disabled before it ever had a frame, so FirstFrame is still due and
        // follows the second Enabled.
        r.Enabled = true;
        t.Tick(frameTime: 0.02f);
        Assert.Equal(new[] { "r.Enabled", "r.FirstFrame", "r.PhysicsStep", "r.Frame" }, events.Skip(3).Take(4));
    }

    /// <summary>
    /// The reader is added before the recorder it looks for, so it can only find it if creation
    /// waits for the whole template.
    /// </summary>
    [Fact]
    public void Templates_hold_back_created_moments_until_the_whole_object_is_built()
    {
        t.Engine.Templates.Register("pair", go =>
        {
            go.AddComponent<SiblingReader>();
            go.AddComponent(new Recorder { Events = events, Id = "tpl" });
        });
        var made = t.Engine.World.Instantiate("pair", new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity);
        Assert.True(made.GetComponent<SiblingReader>()!.SawSibling);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), made.Transform.Position);
        Assert.Throws<KeyNotFoundException>(() => t.Engine.World.Instantiate("nope", default, System.Numerics.Quaternion.Identity));
    }

    [Fact]
    public void Execution_order_runs_earlier_types_first()
    {
        // The recorder is created first, so the order of creation alone would put it ahead of
        // Early.
        Add("a");
        t.Engine.World.CreateObject("e").AddComponent(new Early { Events = events });
        t.Tick();
        Assert.Equal("early.Frame", events.First(e => e.EndsWith(".Frame")));
    }

    [Fact]
    public void A_failing_component_is_logged_and_the_others_still_run()
    {
        using var capture = new LogCapture(t.Engine.Log);
        // The failing component comes before the good one, so its exception must be caught per
        // component for the good one to get its frame. The log entry names the type, the moment
        // and the object.
        Add("bad").OnFrameDo = _ => throw new InvalidOperationException("boom");
        Add("good");
        t.Tick();
        Assert.Contains("good.Frame", events);
        Assert.Contains(capture.Messages(LogLevel.Error), m => m.Contains("Recorder.OnFrame on 'bad' failed") && m.Contains("boom"));
    }
}
