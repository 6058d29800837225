namespace Orvanta.Engine.Animation;

/// <summary>
/// A state of a layer: a motion of <see cref="Length"/> seconds at speed 1, looping or not, with
/// events at normalized times, an optional root-motion curve, behaviours and outgoing transitions.
/// </summary>
public sealed class AnimatorStateDefinition
{
    internal AnimatorStateDefinition(string name, AnimatorLayerDefinition layer, int index)
    {
        Name = name;
        Layer = layer;
        Index = index;
    }

    public string Name { get; }
    public AnimatorLayerDefinition Layer { get; }

    /// <summary>Position in the layer's state list.</summary>
    public int Index { get; }

    /// <summary>"Layer/State", for messages.</summary>
    public string Path => $"{Layer.Name}/{Name}";

    public string Tag { get; internal set; } = "";

    /// <summary>Seconds one pass takes at speed 1.</summary>
    public float Length { get; internal set; } = 1f;

    public bool Loop { get; internal set; }
    public float Speed { get; internal set; } = 1f;

    /// <summary>A float parameter the speed is multiplied by, if any.</summary>
    public AnimatorParameter? SpeedParameter { get; internal set; }

    /// <summary>Local velocity over the pass; null when the state does not move its object.</summary>
    public RootMotionCurve? RootMotion { get; internal set; }

    /// <summary>Events in time order (file order among equal times).</summary>
    public IReadOnlyList<AnimationEvent> Events => EventArray;

    public IReadOnlyList<AnimatorTransition> Transitions => TransitionArray;
    public IReadOnlyList<BehaviourTemplate> Behaviours => BehaviourArray;

    internal AnimationEvent[] EventArray { get; set; } = [];
    internal AnimatorTransition[] TransitionArray { get; set; } = [];
    internal BehaviourTemplate[] BehaviourArray { get; set; } = [];

    public override string ToString() => $"state '{Path}'";
}
