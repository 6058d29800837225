/*
 * Checks the animation system that drives the animators, first through engine frames and then by
 * calling its Advance directly. The first test compares a running, a disabled and a hidden
 * animator on one shared controller. The second puts fifty animators on a controller with fades,
 * events, a behaviour, root motion and a second layer, and measures that advancing them allocates
 * nothing. The nested Mover and Receiver take the root motion and the events without allocating
 * themselves.
 */
using Orvanta.Tests.Shared;
using System.Numerics;
using Orvanta.Engine.Animation;
using Orvanta.Engine.Core;

namespace Orvanta.Engine.Tests.Animation;

public sealed class AnimationSystemTests : IDisposable
{
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    [Fact]
    public void The_engine_advances_each_enabled_animator_once_per_frame()
    {
        var controller = AnimKit.Sample();
        var (running, log) = AnimKit.Spawn(t, controller, "running");
        var (disabled, _) = AnimKit.Spawn(t, controller, "disabled");
        var (hidden, _) = AnimKit.Spawn(t, controller, "hidden");
        disabled.Enabled = false;
        hidden.GameObject.SetActive(false);
        t.Tick(30);
        // Thirty frames take the state to half its length and past both footstep events.
        Assert.Equal(0.5f, running.GetCurrentState(0).NormalizedTime, 4);
        Assert.Equal(new[] { "FootStep(0)", "FootStep(1)" }, log.Entries);
        Assert.Equal(0f, disabled.GetCurrentState(0).NormalizedTime);
        Assert.Equal(0f, hidden.GetCurrentState(0).NormalizedTime);
    }

    sealed class Mover : Component, IAnimatorMoveReceiver
    {
        public Vector3 Total;
        public void OnAnimatorMove(Animator animator) => Total += animator.DeltaPosition;
    }

    sealed class Receiver : Component
    {
        /// <summary>
        /// Step adds its int, Swing adds 1 and Note adds the length of its text, 2 for "ab".
        /// </summary>
        public int Count;
        void Step(int i) => Count += i;
        void Swing() => Count++;
        void Note(string s) => Count += s.Length;
    }

    [Fact]
    public void Advancing_animators_allocates_nothing_once_warmed_up()
    {
        // Step, Swing and Note are not methods of the EventLog that Spawn adds, so its list does
        // not grow during the measurement. Missing has no method on these objects, which takes in
        // the case of an event nobody receives.
        var c = AnimKit.Parse("""
            { "parameters": [ { "name": "flag", "type": "bool" }, { "name": "speed", "type": "float", "default": 1 } ],
              "layers": [
                { "name": "Base", "states": [
                  { "name": "Walk", "length": 0.5, "loop": true, "speedParameter": "speed",
                    "rootMotion": [ { "time": 0, "velocity": [0, 0, 1] }, { "time": 0.5, "velocity": [0, 0, 2], "turn": 10 } ],
                    "events": [ { "time": 0, "function": "Step", "int": 1 }, { "time": 0.5, "function": "Note", "string": "ab" } ],
                    "behaviours": [ { "type": "KeepBool", "boolName": "flag", "status": true } ],
                    "transitions": [ { "to": "Swing", "exitTime": 0.9, "duration": 0.2 } ] },
                  { "name": "Swing", "length": 0.3,
                    "events": [ { "time": 0.5, "function": "Swing" }, { "time": 0.9, "function": "Missing", "fireOnExit": true } ],
                    "transitions": [ { "to": "Walk", "exitTime": 0.7, "duration": 0.3 } ] } ] },
                { "name": "Top", "weight": 0.5, "states": [ { "name": "Idle", "loop": true } ] } ] }
            """);
        var animators = new List<Animator>();
        for (int i = 0; i < 50; i++)
        {
            var (a, _) = AnimKit.Spawn(t, c, "a" + i);
            a.GameObject.AddComponent<Receiver>();
            a.GameObject.AddComponent<Mover>();
            a.ApplyRootMotion = i % 2 == 0;
            animators.Add(a);
        }
        // The frame and the 300 direct advances come before the measurement, so that whatever is
        // built on first use already exists.
        t.Tick();
        var system = t.Engine.Animation;
        for (int i = 0; i < 300; i++) system.Advance(t.Engine.Clock);

        Assert.Equal(0, Allocations.Least(() =>
        {
            for (int i = 0; i < 1000; i++)
            {
                foreach (var a in animators) a.SetFloat("speed", 1.5f, 0.3f, 1f / 60);
                system.Advance(t.Engine.Clock);
            }
        }));
        // Animators standing still would allocate nothing either; this count shows that events
        // were really delivered.
        Assert.True(animators[0].GetComponent<Receiver>()!.Count > 100);
    }
}
