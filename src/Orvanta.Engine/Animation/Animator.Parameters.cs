namespace Orvanta.Engine.Animation;

// Parameter values, by name or by handle. A wrong name or kind is logged once per name and otherwise ignored.
public sealed partial class Animator
{
    HashSet<(WarningKind, string)>? warned;

    /// <summary>
    /// Looks a parameter up once for the controller playing now (see <see cref="AnimatorParameterId"/>
    /// for the rule when the controller is replaced). An unknown name is warned once, as the string
    /// calls warn.
    /// </summary>
    public AnimatorParameterId ResolveParameter(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var p = controller?.FindParameter(name);
        if (p is not null) return new AnimatorParameterId(controller, p, name);
        WarnMissing(name, null, null);
        return new AnimatorParameterId(null, null, name);
    }

    public bool GetBool(AnimatorParameterId id) => Slot(id, AnimatorParameterKind.Bool) is { } i && bools[i];
    public void SetBool(AnimatorParameterId id, bool value) { if (Slot(id, AnimatorParameterKind.Bool) is { } i) bools[i] = value; }

    public int GetInt(AnimatorParameterId id) => Slot(id, AnimatorParameterKind.Int) is { } i ? ints[i] : 0;
    public void SetInt(AnimatorParameterId id, int value) { if (Slot(id, AnimatorParameterKind.Int) is { } i) ints[i] = value; }

    public float GetFloat(AnimatorParameterId id) => Slot(id, AnimatorParameterKind.Float) is { } i ? floats[i] : 0f;

    /// <summary>As <see cref="SetFloat(string, float)"/>.</summary>
    public void SetFloat(AnimatorParameterId id, float value) => SetFloatNow(Slot(id, AnimatorParameterKind.Float), id.Name, value);

    /// <summary>As <see cref="SetFloat(string, float, float, float)"/>.</summary>
    public void SetFloat(AnimatorParameterId id, float value, float dampTime, float deltaTime) =>
        SetFloatDamped(Slot(id, AnimatorParameterKind.Float), id.Name, value, dampTime, deltaTime);

    public void SetTrigger(AnimatorParameterId id) { if (Slot(id, AnimatorParameterKind.Trigger) is { } i) bools[i] = true; }
    public void ResetTrigger(AnimatorParameterId id) { if (Slot(id, AnimatorParameterKind.Trigger) is { } i) bools[i] = false; }
    public bool GetTrigger(AnimatorParameterId id) => Slot(id, AnimatorParameterKind.Trigger) is { } i && bools[i];

    public bool GetBool(string name) => Find(name, AnimatorParameterKind.Bool) is { } i && bools[i];
    public void SetBool(string name, bool value) { if (Find(name, AnimatorParameterKind.Bool) is { } i) bools[i] = value; }

    public int GetInt(string name) => Find(name, AnimatorParameterKind.Int) is { } i ? ints[i] : 0;
    public void SetInt(string name, int value) { if (Find(name, AnimatorParameterKind.Int) is { } i) ints[i] = value; }

    public float GetFloat(string name) => Find(name, AnimatorParameterKind.Float) is { } i ? floats[i] : 0f;

    /// <summary>Sets a float at once (and forgets its damping velocity). Values that are not finite are refused.</summary>
    public void SetFloat(string name, float value) => SetFloatNow(Find(name, AnimatorParameterKind.Float), name, value);

    /// <summary>
    /// Moves a float toward <paramref name="value"/> by one step of <paramref name="deltaTime"/>,
    /// reaching it in about <paramref name="dampTime"/> seconds (<see cref="FloatDamper"/> gives the formula).
    /// </summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime) =>
        SetFloatDamped(Find(name, AnimatorParameterKind.Float), name, value, dampTime, deltaTime);

    void SetFloatNow(int? slot, string name, float value)
    {
        if (slot is not { } i || !CheckFinite(name, value)) return;
        floats[i] = value;
        dampVelocity[i] = 0f;
    }

    void SetFloatDamped(int? slot, string name, float value, float dampTime, float deltaTime)
    {
        if (slot is not { } i || !CheckFinite(name, value)) return;
        floats[i] = FloatDamper.Step(floats[i], value, ref dampVelocity[i], dampTime, deltaTime);
    }

    /// <summary>Sets a trigger: it stays set until a transition that tests it is taken, or <see cref="ResetTrigger(string)"/>.</summary>
    public void SetTrigger(string name) { if (Find(name, AnimatorParameterKind.Trigger) is { } i) bools[i] = true; }
    public void ResetTrigger(string name) { if (Find(name, AnimatorParameterKind.Trigger) is { } i) bools[i] = false; }
    public bool GetTrigger(string name) => Find(name, AnimatorParameterKind.Trigger) is { } i && bools[i];

    public bool HasParameter(string name, AnimatorParameterKind kind) => controller?.FindParameter(name)?.Kind == kind;

    internal bool ConditionsHold(AnimatorTransition transition)
    {
        var conditions = transition.ConditionArray;
        for (int i = 0; i < conditions.Length; i++)
            if (!conditions[i].Holds(bools, ints, floats)) return false;
        return true;
    }

    internal void ConsumeTriggers(AnimatorTransition transition)
    {
        var conditions = transition.ConditionArray;
        for (int i = 0; i < conditions.Length; i++)
            if (conditions[i].Parameter.Kind == AnimatorParameterKind.Trigger) bools[conditions[i].Parameter.Index] = false;
    }

    int? Find(string name, AnimatorParameterKind kind)
    {
        var p = controller?.FindParameter(name);
        if (p is not null && p.Kind == kind) return p.Index;
        WarnMissing(name, p, kind);
        return null;
    }

    // A handle of the playing controller indexes at once; an unknown one reads as its name does.
    int? Slot(in AnimatorParameterId id, AnimatorParameterKind kind)
    {
        if (id.Parameter is { } p)
        {
            if (id.Controller != controller)
                throw new InvalidOperationException($"Animator on '{GameObject?.Name}': the handle of '{p.Name}' was resolved for {id.Controller}, " +
                    $"but the animator now plays {(controller?.ToString() ?? "no controller")}; resolve it again after replacing the controller.");
            if (p.Kind == kind) return p.Index;
            WarnMissing(p.Name, p, kind);
            return null;
        }
        if (!id.IsResolved) throw new InvalidOperationException("An animator parameter handle was used before it was resolved; get it from Animator.ResolveParameter.");
        return Find(id.Name, kind);
    }

    void WarnMissing(string name, AnimatorParameter? found, AnimatorParameterKind? wanted)
    {
        if (!FirstWarning(WarningKind.Parameter, name)) return;
        string problem = controller is null ? "the animator has no controller"
            : found is null ? $"{controller} has no parameter '{name}'"
            : $"'{name}' is {AnimatorParameter.WithArticle(found.Kind)} parameter, not {AnimatorParameter.WithArticle(wanted!.Value)}";
        Log.Warning($"Animator on '{GameObject.Name}': {problem}.");
    }

    bool CheckFinite(string name, float value)
    {
        if (float.IsFinite(value)) return true;
        if (FirstWarning(WarningKind.Value, name)) Log.Warning($"Animator on '{GameObject.Name}': float '{name}' refused the value {value}.");
        return false;
    }

    /// <summary>True the first time a problem with this name is seen, so each is logged once.</summary>
    bool FirstWarning(WarningKind kind, string name) => (warned ??= new()).Add((kind, name));

    enum WarningKind { Parameter, Value, State, Layer, Controller, Event }
}
