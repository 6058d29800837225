namespace Orvanta.Engine.Animation;

public enum AnimationEventArgument { None, Int, Float, String }

/// <summary>
/// A call made when a state reaches <see cref="Time"/>: the method <see cref="FunctionName"/> on
/// the components of the animated object, with the event's argument. A receiver may also take the
/// event itself; the same immutable instance is passed every time.
/// </summary>
public sealed class AnimationEvent
{
    internal AnimationEvent(string functionName, float time, AnimationEventArgument argument, int intValue, float floatValue, string stringValue, bool fireOnExit)
    {
        FunctionName = functionName;
        Time = time;
        ArgumentKind = argument;
        IntParameter = intValue;
        FloatParameter = floatValue;
        StringParameter = stringValue;
        FireOnExit = fireOnExit;
    }

    public string FunctionName { get; }

    /// <summary>Normalized time in the pass, 0..1.</summary>
    public float Time { get; }

    /// <summary>Which argument the file gave; receivers taking another kind get that kind's default.</summary>
    public AnimationEventArgument ArgumentKind { get; }
    public int IntParameter { get; }
    public float FloatParameter { get; }
    public string StringParameter { get; }

    /// <summary>
    /// Also fires when the state stops playing before reaching this time in its current pass, so
    /// closing events (damage colliders, effects) cannot be skipped by a state cut short.
    /// </summary>
    public bool FireOnExit { get; }

    public AnimatorStateDefinition State { get; internal set; } = null!;

    public override string ToString() => $"{FunctionName} at {Time} of {State}";
}
