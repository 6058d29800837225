using System.Numerics;
using Orvanta.Engine.Core;

namespace Orvanta.Engine.Animation;

/// <summary>
/// Plays a controller on its object: parameter values, the playing state of every layer,
/// animation events sent by method name to the object's components, state behaviours and root
/// motion. The <see cref="AnimationSystem"/> advances every enabled animator once per frame pass.
/// </summary>
/// <remarks>
/// <see cref="Play"/> and <see cref="CrossFade"/> take effect at the animator's next update (in the
/// frame pass of the same frame when called from a physics step or frame moment, since the
/// animation system runs after those); until then the layer reports its old state, and a later call
/// on the same layer replaces an earlier one. Calls made from events or behaviours during an update
/// therefore wait for the next update. <c>Advance(0)</c> applies waiting calls at once.
/// Per update the layers run in order; within a layer events fire in time order.
/// </remarks>
public sealed partial class Animator : Component
{
    AnimatorController? controller;
    LayerPlayer[] layers = [];
    bool[] bools = [];
    int[] ints = [];
    float[] floats = [];
    float[] dampVelocity = [];
    bool advancing;

    /// <summary>The controller played; setting another one starts every layer afresh with default parameter values.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (value == controller) return;
            if (advancing) throw new InvalidOperationException($"The controller of '{GameObject?.Name}' cannot change during its own update.");
            controller = value;
            Rebuild();
        }
    }

    /// <summary>Playback speed of every layer (negative counts as 0: states do not play backwards).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Whether root motion moves the object (through its <see cref="IAnimatorMoveReceiver"/>s, or the transform itself).</summary>
    public bool ApplyRootMotion { get; set; }

    public int LayerCount => layers.Length;

    /// <summary>Advances every layer by <paramref name="deltaTime"/> seconds (times <see cref="Speed"/>), then delivers root motion.</summary>
    public void Advance(float deltaTime)
    {
        // A receiver that advances its own animator from an event would re-enter; it is ignored.
        if (controller is null || advancing) return;
        if (!(deltaTime > 0f) || !float.IsFinite(deltaTime)) deltaTime = 0f;
        float speed = Speed > 0f && float.IsFinite(Speed) ? Speed : 0f;
        double seconds = (double)deltaTime * speed;
        var motion = Vector4.Zero;
        advancing = true;
        try
        {
            for (int i = 0; i < layers.Length; i++)
            {
                var layer = layers[i];
                layer.Update(seconds);
                float w = layer.Weight;
                motion = motion * (1f - w * layer.MotionCoverage) + layer.Motion * w;
            }
        }
        finally
        {
            advancing = false;
        }
        SetRootMotion(motion, deltaTime);
        DeliverRootMotion();
    }

    void Rebuild()
    {
        DeltaPosition = Vector3.Zero;
        DeltaRotation = Quaternion.Identity;
        LocalDeltaPosition = Vector3.Zero;
        DeltaTurn = 0f;
        if (controller is null)
        {
            layers = [];
            bools = [];
            ints = [];
            floats = [];
            dampVelocity = [];
            return;
        }
        var parameters = controller.ParameterArray;
        bools = new bool[parameters.Length];
        ints = new int[parameters.Length];
        floats = new float[parameters.Length];
        dampVelocity = new float[parameters.Length];
        foreach (var p in parameters)
        {
            bools[p.Index] = p.Kind == AnimatorParameterKind.Bool && p.DefaultBool;
            ints[p.Index] = p.DefaultInt;
            floats[p.Index] = p.DefaultFloat;
        }
        var definitions = controller.LayerArray;
        layers = new LayerPlayer[definitions.Length];
        for (int i = 0; i < definitions.Length; i++) layers[i] = new LayerPlayer(this, definitions[i]);
    }

    /// <summary>Normalized time a state moves on per second of animator time.</summary>
    internal double StateRate(AnimatorStateDefinition state)
    {
        float speed = state.Speed;
        if (state.SpeedParameter is { } p) speed *= floats[p.Index];
        return speed > 0f && float.IsFinite(speed) ? speed / state.Length : 0;
    }

    internal void CallBehaviour(StateBehaviour behaviour, BehaviourMoment moment, AnimatorStateInfo info, int layer)
    {
        try
        {
            switch (moment)
            {
                case BehaviourMoment.Enter: behaviour.OnStateEnter(this, info, layer); break;
                case BehaviourMoment.Update: behaviour.OnStateUpdate(this, info, layer); break;
                default: behaviour.OnStateExit(this, info, layer); break;
            }
        }
        catch (Exception e)
        {
            Log.Error($"{behaviour.GetType().Name}.OnState{moment} of {info.State} on '{GameObject.Name}' failed: {e.GetType().Name}: {e.Message}");
        }
    }
}
