using System.Numerics;

namespace Orvanta.Engine.Animation;

/// <summary>
/// One layer of one animator: the state it plays, the state it cross-fades to, and the update that
/// moves time on, fires events, takes transitions and sums root motion.
/// </summary>
/// <remarks>
/// Only the state in control fires events: the current state, or during a cross-fade the state
/// faded to. When a state loses control (a cross-fade away from it begins, or Play replaces it), its
/// events marked fire-on-exit that it had not reached in its current pass fire at once, in time
/// order, and it fires nothing more; its exit behaviours run when it stops playing.
/// </remarks>
internal sealed partial class LayerPlayer
{
    // Content whose transitions chain without end (A to B to A, both conditions true) stops here each update.
    const int MaxChangesPerUpdate = 8;

    readonly Animator animator;
    readonly AnimatorLayerDefinition definition;
    readonly StateBehaviour[][] behaviours;
    PlayingState current;
    PlayingState next;
    bool interruptible;
    double fadeElapsed;
    double fadeDuration;
    PlaybackRequest pending;
    bool started;
    Vector4 motionSum;

    public LayerPlayer(Animator animator, AnimatorLayerDefinition definition)
    {
        this.animator = animator;
        this.definition = definition;
        Weight = definition.DefaultWeight;
        var states = definition.StateArray;
        behaviours = new StateBehaviour[states.Length][];
        for (int i = 0; i < states.Length; i++)
        {
            var templates = states[i].BehaviourArray;
            var made = new StateBehaviour[templates.Length];
            for (int b = 0; b < templates.Length; b++) made[b] = templates[b].Create();
            behaviours[i] = made;
        }
    }

    public float Weight { get; set; }
    public bool InTransition => next.State is not null;

    /// <summary>Root motion of the last update, (x, y, z, turn) in the object's space.</summary>
    public Vector4 Motion => motionSum;

    /// <summary>How much of the layer's blend the last update's moving states covered (0..1).</summary>
    public float MotionCoverage { get; private set; }

    /// <summary>Before the first update the default state shows, at time 0.</summary>
    public AnimatorStateInfo Current => started ? current.Info : new AnimatorStateInfo(definition.DefaultState, 0);
    public AnimatorStateInfo Next => next.Info;

    public float TransitionProgress => InTransition && fadeDuration > 0 ? (float)Math.Min(fadeElapsed / fadeDuration, 1) : 0f;

    public void Request(PlaybackRequest request) => pending = request;

    public T? FindBehaviour<T>() where T : StateBehaviour
    {
        foreach (var list in behaviours)
            foreach (var b in list)
                if (b is T t) return t;
        return null;
    }

    /// <summary>Advances the layer by <paramref name="seconds"/> of animator time.</summary>
    public void Update(double seconds)
    {
        motionSum = Vector4.Zero;
        if (!started) Start();
        ApplyPending();
        double remaining = seconds;
        int changes = 0;
        // Each pass either uses up the time or stops at a change; the guard is a last resort.
        for (int guard = 0; guard < 4 * MaxChangesPerUpdate; guard++)
        {
            if (changes < MaxChangesPerUpdate && TryConditionTransition())
            {
                changes++;
                continue;
            }
            double segment = remaining;
            bool fadeEnds = false;
            if (InTransition)
            {
                double toFadeEnd = Math.Max(fadeDuration - fadeElapsed, 0);
                if (toFadeEnd <= segment) { segment = toFadeEnd; fadeEnds = true; }
            }
            AnimatorTransition? exit = null;
            double exitAt = double.NaN;
            if (changes < MaxChangesPerUpdate && FindExitCrossing(out var found, out double at, out double toExit) && toExit <= segment)
            {
                if (toExit < segment) fadeEnds = false;
                segment = toExit;
                exit = found;
                exitAt = at;
            }
            AdvanceSegment(segment, exitAt);
            remaining -= segment;
            bool changed = false;
            if (fadeEnds) { FinishFade(); changed = true; changes++; }
            if (exit is not null) { TakeTransition(exit); changed = true; changes++; }
            if (!changed) break;
        }
        UpdateBehaviours();
        MotionCoverage = Coverage();
    }

    float Coverage()
    {
        float p = TransitionProgress;
        float coverage = 0;
        if (current.State?.RootMotion is not null) coverage += InTransition ? 1 - p : 1;
        if (next.State?.RootMotion is not null) coverage += p;
        return coverage;
    }
}
