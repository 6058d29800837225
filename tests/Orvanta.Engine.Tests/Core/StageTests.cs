/*
 * Follows a component from construction to destruction and checks that calls made in the wrong
 * stage are refused with a reason. Probe writes each lifecycle hook to the shared moments list, so
 * the order and number of hooks can be compared at the end. Creation happens when the object is
 * active, the first frame comes with a tick, and destruction takes two steps: Destroy marks the
 * component and the next Tick finishes it. A component that was never created skips the middle
 * step.
 */
using Orvanta.Engine.Core;

namespace Orvanta.Engine.Tests.Core;

public sealed class StageTests : IDisposable
{
    readonly TestEngine t = new();
    readonly List<string> moments = new();

    public void Dispose() => t.Dispose();

    sealed class Probe : Component
    {
        /// <summary>
        /// Null for probes added by type alone, which then record nothing; tests that care about
        /// the hooks pass the list in.
        /// </summary>
        public List<string>? Moments;
        protected internal override void OnCreated() => Moments?.Add("Created");
        protected internal override void OnFirstFrame() => Moments?.Add("FirstFrame");
        protected internal override void OnFrame() => Moments?.Add("Frame");
        protected internal override void OnDestroyed() => Moments?.Add("Destroyed");
    }

    /// <summary>
    /// Never finishes, so a routine that was started despite the refusal would still be counted
    /// when the test checks that none are running.
    /// </summary>
    static IEnumerator<object?> Idle() { while (true) yield return null; }

    World World => t.Engine.World;

    [Fact]
    public void A_component_walks_its_stages_in_order_and_switching_off_keeps_its_stage()
    {
        var go = World.CreateObject("go");
        // Adding to an inactive object holds the component at Constructed, which makes that stage
        // visible; on activation it moves to Created without a tick.
        go.SetActive(false);
        var p = go.AddComponent(new Probe { Moments = moments });
        Assert.Equal(ComponentStage.Constructed, p.Stage);

        go.SetActive(true);
        Assert.Equal((ComponentStage.Created, true), (p.Stage, p.IsActiveAndEnabled));

        t.Tick();
        Assert.Equal(ComponentStage.Started, p.Stage);

        // The tick while disabled must add nothing, which is why the final list holds a single
        // "Frame" although three ticks ran. Being disabled shows in IsActiveAndEnabled, not in the
        // stage.
        p.Enabled = false;
        t.Tick();
        Assert.Equal((ComponentStage.Started, false), (p.Stage, p.IsActiveAndEnabled));
        p.Enabled = true;

        // Between this call and the next tick the component is Destroying: already reported as
        // going away, but OnDestroyed has yet to run.
        World.Destroy(p);
        Assert.Equal(ComponentStage.Destroying, p.Stage);
        Assert.True(p.IsDestroyingOrDestroyed);
        t.Tick();
        Assert.Equal(ComponentStage.Destroyed, p.Stage);
        Assert.Null(go.GetComponent<Probe>());
        Assert.Equal(new[] { "Created", "FirstFrame", "Frame", "Destroyed" }, moments);
    }

    [Fact]
    public void A_component_that_was_never_created_is_destroyed_at_once_without_its_moments()
    {
        var go = World.CreateObject("asleep");
        go.SetActive(false);
        var p = go.AddComponent(new Probe { Moments = moments });
        // No hook has run for this component, so there is nothing to pair with OnDestroyed and it
        // reaches Destroyed without waiting for a tick.
        World.Destroy(go);
        Assert.Equal(ComponentStage.Destroyed, p.Stage);
        t.Tick();
        Assert.Empty(moments);
        Assert.Empty(World.ComponentsOfExactType(typeof(Probe)));
    }

    /// <summary>
    /// The first string of each row must match a case of the switch in the test below exactly, or
    /// that row fails with ArgumentOutOfRangeException. The second is the start of the expected
    /// message. A destroyed component still counts as being on its old object, hence "already on
    /// 'other'" for both of those rows.
    /// </summary>
    public static TheoryData<string, string> Refusals => new()
    {
        { "add to an object being destroyed", "Cannot add Probe to 'target': it is being destroyed." },
        { "add to a destroyed object", "Cannot add Probe to 'target': it is destroyed." },
        { "add a component already on an object", "Probe is already on 'other'" },
        { "add a destroyed component again", "Probe is already on 'other'" },
        { "start a routine on a component being destroyed", "Cannot start a routine on Probe: it is being destroyed." },
        { "start a routine on a destroyed component", "Cannot start a routine on Probe: it is destroyed." },
        { "start a routine on a component not on an object", "Cannot start a routine on Probe: it is not on an object." },
        { "destroy a component not on an object", "Cannot destroy Probe: it is not on an object." },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Calls_in_the_wrong_stage_are_refused_with_the_reason(string call, string message)
    {
        var target = World.CreateObject("target");
        var other = World.CreateObject("other");
        var onOther = other.AddComponent<Probe>();
        var loose = new Probe();
        t.Tick();
        // Setup such as Destroy and Tick sits inside the delegates because it differs by row: a
        // Tick after Destroy gives the destroyed case, leaving it out gives the one still being
        // destroyed.
        Action act = call switch
        {
            "add to an object being destroyed" => () => { World.Destroy(target); target.AddComponent<Probe>(); },
            "add to a destroyed object" => () => { World.Destroy(target); t.Tick(); target.AddComponent<Probe>(); },
            "add a component already on an object" => () => target.AddComponent(onOther),
            "add a destroyed component again" => () => { World.Destroy(onOther); t.Tick(); target.AddComponent(onOther); },
            "start a routine on a component being destroyed" => () => { World.Destroy(onOther); onOther.StartRoutine(Idle()); },
            "start a routine on a destroyed component" => () => { World.Destroy(onOther); t.Tick(); onOther.StartRoutine(Idle()); },
            "start a routine on a component not on an object" => () => t.Engine.Routines.Start(loose, Idle()),
            "destroy a component not on an object" => () => World.Destroy(loose),
            _ => throw new ArgumentOutOfRangeException(nameof(call)),
        };
        var e = Assert.Throws<InvalidOperationException>(act);
        // Only the beginning is compared, since some of the expected texts stop before the end of
        // the sentence.
        Assert.StartsWith(message, e.Message);
        Assert.Equal(0, t.Engine.Routines.Count);
    }
}
