namespace Orvanta.Engine.Animation;

/// <summary>
/// A way from one state (or from any state) to another: taken when all conditions hold and, with an
/// exit time, when the source reaches that normalized time. The cross-fade lasts
/// <see cref="Duration"/> passes of the source state.
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(AnimatorStateDefinition? source, AnimatorStateDefinition destination)
    {
        Source = source;
        Destination = destination;
    }

    /// <summary>The state it leaves; null for an any-state transition.</summary>
    public AnimatorStateDefinition? Source { get; }
    public AnimatorStateDefinition Destination { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => ConditionArray;
    internal AnimatorCondition[] ConditionArray { get; set; } = [];

    /// <summary>
    /// Waits for <see cref="ExitTime"/>. On a looping state an exit time below 1 is met once per
    /// loop; otherwise it is met from that time on.
    /// </summary>
    public bool HasExitTime { get; internal set; }
    public float ExitTime { get; internal set; } = 1f;

    /// <summary>Cross-fade length in passes of the source state (0 switches at once).</summary>
    public float Duration { get; internal set; }

    /// <summary>Normalized time the destination starts at.</summary>
    public float Offset { get; internal set; }

    /// <summary>While it runs, transitions of the destination and any-state transitions may cut it short.</summary>
    public bool CanInterrupt { get; internal set; }

    /// <summary>Any-state transitions only: whether it may restart the state already playing.</summary>
    public bool CanTransitionToSelf { get; internal set; }

    public override string ToString() => $"{Source?.Name ?? "any state"} -> {Destination.Name}";
}
