/*
 * Times one frame of animation work for a shared population of 200 objects that Setup builds once.
 * Setup parses the JSON controller, gives each object a Hook, an Animator and a ProceduralModel,
 * then ticks the engine once and runs warm-up frames. Each measured call of AdvanceAnimators feeds
 * parameters and attack starts by a running frame counter, then advances only the animation
 * system. During that advance, state behaviours, events and root motion call back into HoldBool
 * and Hook. AdvanceAndPose does the same work and then poses the models, so the gap between the
 * two results is the posing cost.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orvanta.Engine;
using Orvanta.Engine.Animation;
using Orvanta.Engine.Animation.Models;
using Orvanta.Engine.Core;
using Orvanta.Engine.Storage;

namespace Orvanta.Bench.Animation;

/// <summary>
/// One frame of 200 animators: locomotion with footstep events and root motion on the base layer,
/// attacks cross-faded in on an upper layer with collider events, a bool-keeping behaviour and exit
/// transitions, a damped float per animator; then the same with 200 procedural models posed.
/// Goal: nothing allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class AnimatorBenchmarks
{
    const int Count = 200;
    /// <summary>
    /// Attack1 has no incoming transition, so it is entered only by the CrossFade call in
    /// AdvanceAnimators. Its name occurs on the Actions layer alone. No state or transition here
    /// refers to "vertical": writing it costs the damping but does not change which state plays.
    /// </summary>
    const string Controller = """
        { "parameters": [ { "name": "vertical", "type": "float" }, { "name": "canMove", "type": "bool", "default": true } ],
          "layers": [
            { "name": "Base", "states": [ { "name": "Locomotion", "length": 1, "loop": true,
                "rootMotion": [ { "time": 0, "velocity": [0, 0, 1] }, { "time": 0.5, "velocity": [0, 0, 1.5] }, { "time": 1, "velocity": [0, 0, 1] } ],
                "events": [ { "time": 0, "function": "FootStep", "int": 0 }, { "time": 0.5, "function": "FootStep", "int": 1 } ] } ] },
            { "name": "Spare1", "weight": 0 }, { "name": "Spare2", "weight": 0 }, { "name": "Spare3", "weight": 0 }, { "name": "Spare4", "weight": 0 },
            { "name": "Actions", "defaultState": "Empty Override", "states": [
              { "name": "Empty Override", "loop": true },
              { "name": "Attack1", "tag": "Attack", "length": 0.8,
                "rootMotion": [ { "time": 0, "velocity": [0, 0, 0] }, { "time": 0.4, "velocity": [0, 0, 2] }, { "time": 0.6, "velocity": [0, 0, 0] } ],
                "events": [ { "time": 0.3, "function": "OpenDamageColliders" }, { "time": 0.6, "function": "CloseDamageColliders", "fireOnExit": true } ],
                "behaviours": [ { "type": "HoldBool", "boolName": "canMove", "status": false } ],
                "transitions": [ { "to": "Empty Override", "exitTime": 0.9, "duration": 0.1 } ] } ] } ] }
        """;

    readonly List<Animator> animators = new();
    readonly List<ProceduralModel> models = new();
    GameEngine engine = null!;
    int frame;

    /// <summary>
    /// Keeps a bool at one value while a state runs and flips it on exit. With the controller's
    /// status of false, canMove is written false on each update of Attack1 and true when it ends.
    /// The field names match the behaviour's JSON keys, so rename both together.
    /// </summary>
    public sealed class HoldBool : StateBehaviour
    {
        public string boolName = "";
        public bool status;
        public override void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer) => animator.SetBool(boolName, status);
        public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) => animator.SetBool(boolName, !status);
    }

    public sealed class Hook : Component, IAnimatorMoveReceiver
    {
        /// <summary>
        /// Running totals that give the callbacks a visible effect. FootStep adds 1 for event value
        /// 0 and 2 for value 1, so a full Locomotion loop adds 3. Opened returns to its earlier
        /// value once each open is matched by a close.
        /// </summary>
        public int Steps, Opened;
        public Vector3 Moved;
        void FootStep(int foot) => Steps += foot + 1;
        void OpenDamageColliders() => Opened++;
        void CloseDamageColliders() => Opened--;
        public void OnAnimatorMove(Animator animator) => Moved += animator.DeltaPosition;
    }

    [GlobalSetup]
    public void Setup()
    {
        var folder = Path.Combine(Path.GetTempPath(), "orvanta-bench-" + Guid.NewGuid().ToString("N"));
        engine = new GameEngine(new EngineOptions(StoragePaths.ForDataDir(folder)) { Headless = true });
        // Comes before Parse, which receives this registry and meets "HoldBool" as a behaviour
        // type in the controller.
        engine.Animation.Behaviours.Register<HoldBool>();
        var controller = AnimatorControllerLoader.Parse(Controller, "bench.json", engine.Animation.Behaviours);
        for (int i = 0; i < Count; i++)
        {
            var go = engine.World.CreateObject("hero" + i);
            go.AddComponent<Hook>();
            var animator = go.AddComponent<Animator>();
            animator.Controller = controller;
            animator.ApplyRootMotion = true;
            animators.Add(animator);
            models.Add(ProceduralModel.Build(go));
        }
        // Sets the frame time the system reads and warms every path up.
        engine.Tick(1f / 60);
        for (int i = 0; i < 200; i++) AdvanceAnimators();
    }

    [Benchmark(Description = "200 animators, one frame")]
    public void AdvanceAnimators()
    {
        frame++;
        for (int i = 0; i < animators.Count; i++)
        {
            var a = animators[i];
            // Integer division holds the target for 60 frames at a time: 0 for frames 0 to 59, 1
            // for 60 to 119, then 0 again, so the damped value keeps having somewhere to go.
            a.SetFloat("vertical", (frame / 60) % 2, 0.2f, 1f / 60);
            // Each animator starts an attack about once a second, staggered.
            if ((frame + i) % 60 == 0) a.CrossFade("Attack1", 0.05f);
        }
        // The clock is not ticked here, so each call reuses the frame time left by the Tick in
        // Setup. With 200 animators spread over 60 slots, three or four attacks start in each
        // call.
        engine.Animation.Advance(engine.Clock);
    }

    [Benchmark(Description = "200 animators and their models posed, one frame")]
    public void AdvanceAndPose()
    {
        AdvanceAnimators();
        for (int i = 0; i < models.Count; i++) models[i].Apply(models[i].ComputePose());
    }
}
