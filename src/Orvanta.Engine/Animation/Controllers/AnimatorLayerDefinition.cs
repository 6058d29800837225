namespace Orvanta.Engine.Animation;

/// <summary>One layer of a controller: its states, the state it starts in, its weight and its any-state transitions.</summary>
public sealed class AnimatorLayerDefinition
{
    readonly Dictionary<string, AnimatorStateDefinition> statesByName = new(StringComparer.Ordinal);

    internal AnimatorLayerDefinition(string name, int index, float weight)
    {
        Name = name;
        Index = index;
        DefaultWeight = weight;
    }

    public string Name { get; }
    public int Index { get; }

    /// <summary>
    /// Starting weight (0..1). An upper layer replaces the pose and root motion of the layers below
    /// by its weight while it plays a state that has them; states without them let the lower layers show.
    /// </summary>
    public float DefaultWeight { get; }

    /// <summary>The state the layer starts in; null for a layer without states.</summary>
    public AnimatorStateDefinition? DefaultState { get; internal set; }

    public IReadOnlyList<AnimatorStateDefinition> States => StateArray;

    /// <summary>Transitions taken from whatever state plays, checked before the state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => AnyStateArray;

    internal AnimatorStateDefinition[] StateArray { get; set; } = [];
    internal AnimatorTransition[] AnyStateArray { get; set; } = [];

    public AnimatorStateDefinition? FindState(string name) => statesByName.GetValueOrDefault(name);

    internal void AddState(AnimatorStateDefinition state) => statesByName[state.Name] = state;

    public override string ToString() => $"layer '{Name}'";
}
