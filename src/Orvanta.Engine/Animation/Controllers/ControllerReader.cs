/*
 * Drives the reading of a controller from JSON text to a finished AnimatorController, stopping at
 * the first problem with an AnimatorControllerException. Read takes the parameters first, then
 * declares every layer with its states, and only then reads the state bodies and transitions,
 * which refer to parameters and states by name. The behaviours are checked at the end against the
 * complete controller. The parameter collections are filled during Read and not cleared, so a
 * reader serves one file.
 */
using System.Text.Json;
using Orvanta.Engine.Diagnostics;

namespace Orvanta.Engine.Animation;

/// <summary>Turns controller JSON into a checked <see cref="AnimatorController"/> (format on <see cref="AnimatorControllerLoader"/>).</summary>
internal sealed partial class ControllerReader(string source, StateBehaviourRegistry? registry)
{
    static readonly JsonDocumentOptions ReadOptions = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>
    /// Both collections hold the same parameters: the list fixes their order and index, the
    /// dictionary finds them by exact, case-sensitive name.
    /// </summary>
    readonly List<AnimatorParameter> parameters = new();
    readonly Dictionary<string, AnimatorParameter> parametersByName = new(StringComparer.Ordinal);

    public AnimatorController Read(string json)
    {
        JsonDocument document;
        // Syntax errors are rethrown as the exception type used for all other problems, with the
        // JsonException kept as inner exception.
        try { document = JsonDocument.Parse(json, ReadOptions); }
        catch (JsonException e) { throw new AnimatorControllerException(JsonErrorText.At(source, e, json), e); }
        // Nodes read from the document, so all reading happens inside this block. The controller
        // keeps only converted values and outlives it.
        using (document)
        {
            // Checked before a Node is made, because enumerating the members of a non-object would
            // throw InvalidOperationException.
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw Error("controller", null, "expected an object with \"parameters\" and \"layers\"");
            var root = new Node(this, document.RootElement, "controller", "");
            root.Only("name", "parameters", "layers");
            // Falls back to the file name: "anims/hero.json" gives "hero".
            string name = root.String("name", Path.GetFileNameWithoutExtension(source));
            foreach (var p in root.Objects("parameters")) ReadParameter(p);
            var layerNodes = root.Objects("layers");
            if (layerNodes.Count == 0) throw root.Error("layers", "needs at least one layer");

            // States first, so transitions can lead to states written later.
            var layers = new AnimatorLayerDefinition[layerNodes.Count];
            var stateNodes = new List<Node>[layerNodes.Count];
            // The array is passed while it is being filled; DeclareLayer may look only at entries
            // below i, as the later ones are still null.
            for (int i = 0; i < layers.Length; i++) (layers[i], stateNodes[i]) = DeclareLayer(layerNodes[i], i, layers);
            for (int i = 0; i < layers.Length; i++) ReadLayerBody(layers[i], layerNodes[i], stateNodes[i]);

            var controller = new AnimatorController(name, source, parameters.ToArray(), layers);
            CheckBehaviours(controller);
            return controller;
        }
    }

    /// <summary>
    /// Gives, for example, "hero.json: state 'Base/Run', field 'transitions[0].to': ...", or leaves
    /// out the field part when the problem concerns the whole place.
    /// </summary>
    public AnimatorControllerException Error(string where, string? field, string problem) =>
        new(field is null ? $"{source}: {where}: {problem}" : $"{source}: {where}, field '{field}': {problem}");

    void ReadParameter(Node node)
    {
        // The name is read before anything else so that later messages can use it; an error in the
        // name itself is still reported by position, as "parameters[2].name".
        string name = node.Name("name");
        node = node.At($"parameter '{name}'");
        node.Only("name", "type", "default");
        if (parametersByName.ContainsKey(name)) throw node.Error("name", "another parameter has this name");
        string type = node.String("type", null);
        var kind = type switch
        {
            "bool" => AnimatorParameterKind.Bool,
            "int" => AnimatorParameterKind.Int,
            "float" => AnimatorParameterKind.Float,
            "trigger" => AnimatorParameterKind.Trigger,
            _ => throw node.Error("type", $"expected bool, int, float or trigger, found \"{type}\""),
        };
        float f = 0;
        int n = 0;
        bool b = false;
        if (node.Has("default"))
        {
            switch (kind)
            {
                case AnimatorParameterKind.Bool: b = node.Bool("default", false); break;
                case AnimatorParameterKind.Int: n = node.Whole("default"); break;
                case AnimatorParameterKind.Float: f = node.Number("default", null, float.MinValue, float.MaxValue); break;
                default: throw node.Error("default", "a trigger always starts unset and takes no default");
            }
        }
        // The count before adding is the index, which keeps Index equal to the position in the
        // controller's parameter array.
        var p = new AnimatorParameter(name, kind, parameters.Count, f, n, b);
        parameters.Add(p);
        parametersByName[name] = p;
    }

    (AnimatorLayerDefinition, List<Node>) DeclareLayer(Node node, int index, AnimatorLayerDefinition?[] earlier)
    {
        // First pass over a layer: creates it and its states by name alone, and returns the state
        // nodes for ReadLayerBody. Other fields of the states are not looked at yet, not even for
        // unknown names.
        string name = node.Name("name");
        node = node.At($"layer '{name}'");
        node.Only("name", "weight", "defaultState", "states", "anyState");
        for (int i = 0; i < index; i++)
            if (earlier[i]!.Name == name) throw node.Error("name", "another layer has this name");
        var layer = new AnimatorLayerDefinition(name, index, node.Number("weight", 1f, 0f, 1f));
        var nodes = new List<Node>();
        var states = new List<AnimatorStateDefinition>();
        foreach (var s in node.Objects("states"))
        {
            string stateName = s.Name("name");
            // Names need to be unique only within a layer, so two layers may both have an "Idle".
            if (layer.FindState(stateName) is not null) throw s.Error("name", $"another state of layer '{name}' is named '{stateName}'");
            var state = new AnimatorStateDefinition(stateName, layer, states.Count);
            states.Add(state);
            layer.AddState(state);
            // Added in step with the state list, so that nodes[i] always describes states[i].
            nodes.Add(s.At(state.ToString()));
        }
        layer.StateArray = states.ToArray();
        // Without "defaultState" the first state in the file is used. A layer may have no states,
        // and then no default is set, but naming one is an error.
        if (node.Has("defaultState"))
        {
            string first = node.String("defaultState", null);
            layer.DefaultState = layer.FindState(first) ?? throw node.Error("defaultState", $"layer '{name}' has no state '{first}'");
        }
        else if (states.Count > 0) layer.DefaultState = states[0];
        return (layer, nodes);
    }

    void ReadLayerBody(AnimatorLayerDefinition layer, Node node, List<Node> stateNodes)
    {
        // Second pass: pairs each declared state with its node by index, as DeclareLayer built
        // both in the same order.
        for (int i = 0; i < stateNodes.Count; i++) ReadState(layer.StateArray[i], stateNodes[i]);
        var anyState = new List<AnimatorTransition>();
        int index = 0;
        // This node still carries the "layers[i]" path, because DeclareLayer renamed only its own
        // copy, so At is applied again for the messages.
        foreach (var t in node.At($"layer '{layer.Name}'").Objects("anyState"))
            anyState.Add(ReadTransition(t, layer, source: null, index++));
        layer.AnyStateArray = anyState.ToArray();
    }

    /// <summary>
    /// Finds a parameter and insists on one of the given kinds. Naming a trigger "jump" as a
    /// speedParameter fails with "'jump' is a trigger parameter; expected float".
    /// </summary>
    AnimatorParameter FindParameter(Node node, string field, string name, params AnimatorParameterKind[] kinds)
    {
        if (!parametersByName.TryGetValue(name, out var p)) throw node.Error(field, $"no parameter is named '{name}'");
        if (Array.IndexOf(kinds, p.Kind) < 0)
            throw node.Error(field, $"'{name}' is {AnimatorParameter.WithArticle(p.Kind)} parameter; expected {string.Join(" or ", kinds.Select(AnimatorParameter.KindName))}");
        return p;
    }
}
