namespace Orvanta.Engine.Animation;

/// <summary>
/// A loaded controller: parameters and layers of states with their transitions, events and
/// behaviours. Immutable and shared by every animator that plays it; each animator keeps its own
/// parameter values, playing states and behaviour instances. Made by <see cref="AnimatorControllerLoader"/>.
/// </summary>
public sealed class AnimatorController
{
    readonly AnimatorParameter[] parameters;
    readonly AnimatorLayerDefinition[] layers;
    readonly Dictionary<string, AnimatorParameter> parametersByName;

    internal AnimatorController(string name, string sourceName, AnimatorParameter[] parameters, AnimatorLayerDefinition[] layers)
    {
        Name = name;
        SourceName = sourceName;
        this.parameters = parameters;
        this.layers = layers;
        parametersByName = new Dictionary<string, AnimatorParameter>(StringComparer.Ordinal);
        foreach (var p in parameters) parametersByName[p.Name] = p;
    }

    public string Name { get; }

    /// <summary>The file (or label) it was read from, for messages.</summary>
    public string SourceName { get; }

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public IReadOnlyList<AnimatorLayerDefinition> Layers => layers;

    internal AnimatorParameter[] ParameterArray => parameters;
    internal AnimatorLayerDefinition[] LayerArray => layers;

    public AnimatorParameter? FindParameter(string name) => parametersByName.GetValueOrDefault(name);

    /// <summary>The state of this name on <paramref name="layer"/>, or with -1 on the first layer that has one.</summary>
    public AnimatorStateDefinition? FindState(string name, int layer = -1)
    {
        if (layer >= 0) return layer < layers.Length ? layers[layer].FindState(name) : null;
        for (int i = 0; i < layers.Length; i++)
        {
            var s = layers[i].FindState(name);
            if (s is not null) return s;
        }
        return null;
    }

    public override string ToString() => $"controller '{Name}' ({SourceName})";
}
