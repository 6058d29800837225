namespace Orvanta.Engine.Animation;

// Parameter values. A wrong name or kind is logged once per name and otherwise ignored.
public sealed partial class Animator
{
    HashSet<(WarningKind, string)>? warned;

    public bool GetBool(string name) => Find(name, AnimatorParameterKind.Bool) is { } i && bools[i];
    public void SetBool(string name, bool value) { if (Find(name, AnimatorParameterKind.Bool) is { } i) bools[i] = value; }

    public int GetInt(string name) => Find(name, AnimatorParameterKind.Int) is { } i ? ints[i] : 0;
    public void SetInt(string name, int value) { if (Find(name, AnimatorParameterKind.Int) is { } i) ints[i] = value; }

    public float GetFloat(string name) => Find(name, AnimatorParameterKind.Float) is { } i ? floats[i] : 0f;

    /// <summary>Sets a float at once (and forgets its damping velocity). Values that are not finite are refused.</summary>
    public void SetFloat(string name, float value)
    {
        if (Find(name, AnimatorParameterKind.Float) is not { } i || !CheckFinite(name, value)) return;
        floats[i] = value;
        dampVelocity[i] = 0f;
    }

    /// <summary>
    /// Moves a float toward <paramref name="value"/> by one step of <paramref name="deltaTime"/>,
    /// reaching it in about <paramref name="dampTime"/> seconds (<see cref="FloatDamper"/> gives the formula).
    /// </summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime)
    {
        if (Find(name, AnimatorParameterKind.Float) is not { } i || !CheckFinite(name, value)) return;
        floats[i] = FloatDamper.Step(floats[i], value, ref dampVelocity[i], dampTime, deltaTime);
    }

    /// <summary>Sets a trigger: it stays set until a transition that tests it is taken, or <see cref="ResetTrigger"/>.</summary>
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
        if (FirstWarning(WarningKind.Parameter, name))
        {
            string problem = controller is null ? "the animator has no controller"
                : p is null ? $"{controller} has no parameter '{name}'"
                : $"'{name}' is {AnimatorParameter.WithArticle(p.Kind)} parameter, not {AnimatorParameter.WithArticle(kind)}";
            Log.Warning($"Animator on '{GameObject.Name}': {problem}.");
        }
        return null;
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
