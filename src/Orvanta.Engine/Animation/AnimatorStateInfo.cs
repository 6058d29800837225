namespace Orvanta.Engine.Animation;

/// <summary>
/// What a layer plays: the state and how far it is. <see cref="NormalizedTime"/> counts passes
/// since the state started (1.5 is halfway through the second loop, or past the end of a state that
/// does not loop). The default value (no state) has an empty name and tag.
/// </summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorStateDefinition? state, double normalizedTime)
    {
        State = state;
        NormalizedTime = (float)normalizedTime;
    }

    /// <summary>The state's definition; null when the layer plays nothing.</summary>
    public AnimatorStateDefinition? State { get; }
    public bool IsValid => State is not null;

    public string Name => State?.Name ?? "";
    public string Tag => State?.Tag ?? "";
    public float NormalizedTime { get; }
    public float Length => State?.Length ?? 0f;
    public bool Loop => State?.Loop ?? false;
    public float Speed => State?.Speed ?? 0f;

    public bool IsName(string name) => State is not null && State.Name == name;
    public bool IsTag(string tag) => State is not null && State.Tag == tag;

    public override string ToString() => State is null ? "(no state)" : $"{State.Path} at {NormalizedTime:0.###}";
}
