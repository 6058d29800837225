/*
 * Checks how an animation event finds and calls methods by name on the components of the
 * animator's object. Each case builds a one-layer controller from JSON, spawns an animator with
 * it, adds receiver components and advances time past the events. What arrived is then read from
 * the receivers' own records or from the captured log.
 */
using Orvanta.Engine.Animation;
using Orvanta.Engine.Core;
using Orvanta.Engine.Diagnostics;

namespace Orvanta.Engine.Tests.Animation;

public sealed class EventReceiverTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no engine, world or log carries
    /// over to the next.
    /// </summary>
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    sealed class Receivers : ReceiverBase
    {
        public void TakeInt(int i) => Calls.Add($"int {i}");
        public void TakeFloat(float f) => Calls.Add($"float {f}");
        /// <summary>
        /// Private on purpose of the case: the event must reach it all the same.
        /// </summary>
        void TakeString(string s) => Calls.Add($"string {s}");
        public void TakeEvent(AnimationEvent e) => Calls.Add($"event {e.FunctionName} {e.StringParameter} {e.State.Name}");
        public void TakeNothing() => Calls.Add("nothing");
        public void Hit() => Calls.Add("Hit()");
        public void Hit(int i) => Calls.Add($"Hit({i})");
        public override void Shared() => Calls.Add("derived");
        public int NotVoid() => 1;
    }

    class ReceiverBase : Component
    {
        /// <summary>
        /// Base and derived methods write to this one list, so it also holds the order of the
        /// calls.
        /// </summary>
        public readonly List<string> Calls = new();
        protected void FromBase(string s) => Calls.Add($"base {s}");
        public virtual void Shared() => Calls.Add("base");
    }

    [Fact]
    public void Each_receiver_method_gets_the_argument_its_parameter_asks_for()
    {
        // The two Hit entries differ only in carrying an int, and that picks the overload: Hit(2)
        // with it, Hit() without. Where there is a single method its parameter decides:
        // TakeNothing drops the 4, and TakeInt without a value gets 0.
        var c = AnimKit.OneLayer("""
            [ { "name": "A", "events": [
                { "time": 0.1, "function": "TakeInt", "int": 3 }, { "time": 0.1, "function": "TakeFloat", "float": 1.5 },
                { "time": 0.1, "function": "TakeString", "string": "x" }, { "time": 0.1, "function": "TakeEvent", "string": "y" },
                { "time": 0.1, "function": "TakeNothing", "int": 4 }, { "time": 0.1, "function": "TakeInt" },
                { "time": 0.2, "function": "Hit", "int": 2 }, { "time": 0.2, "function": "Hit" },
                { "time": 0.3, "function": "FromBase", "string": "z" }, { "time": 0.3, "function": "Shared" } ] } ]
            """);
        var (animator, _) = AnimKit.Spawn(t, c);
        var r = animator.GameObject.AddComponent<Receivers>();
        animator.Advance(0.5f);
        Assert.Equal(new[]
        {
            "int 3", "float 1.5", "string x", "event TakeEvent y A", "nothing", "int 0",
            "Hit(2)", "Hit()", "base z", "derived",
        }, r.Calls);
    }

    sealed class Thrower : Component
    {
        void Boom() => throw new InvalidOperationException("kaput");
    }

    sealed class Counter : Component
    {
        public int Booms;
        void Boom() => Booms++;
    }

    [Fact]
    public void A_missing_receiver_is_warned_once_and_a_failing_one_is_logged_without_stopping_the_rest()
    {
        using var capture = new LogCapture(t.Engine.Log);
        var c = AnimKit.OneLayer("""[ { "name": "A", "loop": true, "events": [ { "time": 0.5, "function": "Nowhere" }, { "time": 0.6, "function": "Boom" } ] } ]""");
        var (animator, _) = AnimKit.Spawn(t, c);
        animator.GameObject.AddComponent<Thrower>();
        var counter = animator.GameObject.AddComponent<Counter>();
        // Twelve steps of 0.25 make three passes, and each pass crosses 0.5 and 0.6 once.
        animator.Run(3f, 0.25f);

        var warning = Assert.Single(capture.Messages(LogLevel.Warning));
        Assert.Contains("'Nowhere' of state 'L/A' on 'hero' has no receiver", warning);
        // Failures are logged at each pass, unlike the missing receiver, which is warned of once
        // for all three.
        Assert.Equal(3, capture.Messages(LogLevel.Error).Count(m => m.Contains("Boom") && m.Contains("kaput")));
        Assert.Equal(3, counter.Booms);
    }

    [Fact]
    public void Events_reach_every_enabled_component_with_the_method()
    {
        var c = AnimKit.OneLayer("""[ { "name": "A", "events": [ { "time": 0.5, "function": "Boom" } ] } ]""");
        var (animator, _) = AnimKit.Spawn(t, c);
        var on = animator.GameObject.AddComponent<Counter>();
        var off = animator.GameObject.AddComponent<Counter>();
        var child = t.Engine.World.CreateObject("child", animator.Transform).AddComponent<Counter>();
        off.Enabled = false;
        animator.Advance(1f);
        // The disabled component and the one on the child object both stay at 0: events do not go
        // down the hierarchy.
        Assert.Equal((1, 0, 0), (on.Booms, off.Booms, child.Booms));
    }
}
