namespace Orvanta.Engine.Animation;

// Starting states and reading what the layers play.
public sealed partial class Animator
{
    /// <summary>
    /// Switches to <paramref name="stateName"/> without a cross-fade, from <paramref name="normalizedTime"/>
    /// (a state already playing starts again). Layer -1 means the first layer that has the state.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        if (!TryFindState(stateName, layer, out var state)) return;
        float time = float.IsFinite(normalizedTime) ? Math.Max(normalizedTime, 0f) : 0f;
        layers[state.Layer.Index].Request(new PlaybackRequest(RequestKind.Play, state, time, 0, false));
    }

    /// <summary>
    /// Cross-fades to <paramref name="stateName"/> over <paramref name="normalizedDuration"/> passes of
    /// the state playing now; the new state starts at <paramref name="normalizedTimeOffset"/>.
    /// </summary>
    public void CrossFade(string stateName, float normalizedDuration, int layer = -1, float normalizedTimeOffset = 0f) =>
        RequestFade(stateName, normalizedDuration, layer, normalizedTimeOffset, fixedDuration: false);

    /// <summary>As <see cref="CrossFade"/>, with the duration in seconds.</summary>
    public void CrossFadeInFixedTime(string stateName, float seconds, int layer = -1, float normalizedTimeOffset = 0f) =>
        RequestFade(stateName, seconds, layer, normalizedTimeOffset, fixedDuration: true);

    /// <summary>The state the layer plays (during a cross-fade, the one fading out).</summary>
    public AnimatorStateInfo GetCurrentState(int layer) => CheckLayer(layer) ? layers[layer].Current : default;

    /// <summary>The state a cross-fade leads to; the default value when the layer is not in one.</summary>
    public AnimatorStateInfo GetNextState(int layer) => CheckLayer(layer) ? layers[layer].Next : default;

    public bool IsInTransition(int layer) => CheckLayer(layer) && layers[layer].InTransition;

    /// <summary>How far the layer's cross-fade is, 0..1 (0 when there is none).</summary>
    public float GetTransitionProgress(int layer) => CheckLayer(layer) ? layers[layer].TransitionProgress : 0f;

    public float GetLayerWeight(int layer) => CheckLayer(layer) ? layers[layer].Weight : 0f;

    /// <summary>Sets a layer's weight, 0..1. A layer at weight 0 still plays and fires its events; it only stops showing and moving.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (!CheckLayer(layer)) return;
        if (!float.IsFinite(weight))
        {
            if (FirstWarning(WarningKind.Value, "layer weight")) Log.Warning($"Animator on '{GameObject.Name}': layer weight {weight} ignored; weights are 0..1.");
            return;
        }
        layers[layer].Weight = Math.Clamp(weight, 0f, 1f);
    }

    /// <summary>The index of the layer of this name, or -1.</summary>
    public int GetLayerIndex(string name)
    {
        if (controller is null) return -1;
        for (int i = 0; i < controller.LayerArray.Length; i++)
            if (controller.LayerArray[i].Name == name) return i;
        return -1;
    }

    public bool HasState(string stateName, int layer = -1) => controller?.FindState(stateName, layer) is not null;

    /// <summary>This animator's instance of a behaviour type (the first found), or null.</summary>
    public T? GetBehaviour<T>() where T : StateBehaviour
    {
        foreach (var layer in layers)
            if (layer.FindBehaviour<T>() is { } found) return found;
        return null;
    }

    void RequestFade(string stateName, float duration, int layer, float offset, bool fixedDuration)
    {
        if (!TryFindState(stateName, layer, out var state)) return;
        double d = float.IsFinite(duration) ? Math.Max(duration, 0f) : 0;
        double start = float.IsFinite(offset) ? Math.Max(offset, 0f) : 0;
        layers[state.Layer.Index].Request(new PlaybackRequest(RequestKind.CrossFade, state, start, d, fixedDuration));
    }

    bool TryFindState(string stateName, int layer, out AnimatorStateDefinition state)
    {
        state = null!;
        if (controller is null)
        {
            if (FirstWarning(WarningKind.Controller, "")) Log.Warning($"Animator on '{GameObject.Name}' has no controller; '{stateName}' not played.");
            return false;
        }
        if (layer >= 0 && !CheckLayer(layer)) return false;
        var found = controller.FindState(stateName, layer);
        if (found is null)
        {
            if (FirstWarning(WarningKind.State, stateName))
                Log.Warning($"Animator on '{GameObject.Name}': {controller} has no state '{stateName}'{(layer >= 0 ? $" on layer {layer}" : "")}; nothing played.");
            return false;
        }
        state = found;
        return true;
    }

    bool CheckLayer(int layer)
    {
        if ((uint)layer < (uint)layers.Length) return true;
        if (FirstWarning(WarningKind.Layer, ""))
            Log.Warning($"Animator on '{GameObject?.Name}': layer {layer} does not exist ({layers.Length} layers{(controller is null ? ", no controller" : "")}).");
        return false;
    }
}
