/*
 * Reads the ways out of a state and a layer's any-state transitions, together with the conditions
 * that gate them. ReadTransition serves both, with a null source meaning any state, and resolves
 * the destination by name within the same layer, so the layer's states must be declared first. It
 * refuses a transition that has neither a condition nor an exit time. ReadCondition picks the
 * allowed modes by the kind of the parameter.
 */
namespace Orvanta.Engine.Animation;

// Transitions and their conditions.
internal sealed partial class ControllerReader
{
    AnimatorTransition ReadTransition(Node node, AnimatorLayerDefinition layer, AnimatorStateDefinition? source, int index)
    {
        bool anyState = source is null;
        // Any-state transitions have no exit time: both fields are refused here, so hasExitTime
        // below stays false and conditions become mandatory.
        if (anyState) node.Only("to", "conditions", "duration", "offset", "canInterrupt", "toSelf");
        else node.Only("to", "conditions", "exitTime", "hasExitTime", "duration", "offset", "canInterrupt");
        string to = node.String("to", null);
        var destination = layer.FindState(to) ?? throw node.Error("to", $"layer '{layer.Name}' has no state '{to}'");
        var t = new AnimatorTransition(source, destination)
        {
            Duration = node.Number("duration", 0f, 0f, 100f),
            Offset = node.Number("offset", 0f, 0f, 1f),
            CanInterrupt = node.Bool("canInterrupt", false),
            CanTransitionToSelf = anyState && node.Bool("toSelf", false),
        };
        var conditions = new List<AnimatorCondition>();
        foreach (var c in node.Objects("conditions")) conditions.Add(ReadCondition(c));
        t.ConditionArray = conditions.ToArray();

        // Giving "exitTime" is enough to switch it on. "hasExitTime": true alone waits for time 1,
        // the end of the first pass, and false beside an "exitTime" is refused as contradictory.
        bool hasExitTime = node.Bool("hasExitTime", node.Has("exitTime"));
        if (!hasExitTime && node.Has("exitTime")) throw node.Error("exitTime", "is given but \"hasExitTime\" is false");
        t.HasExitTime = hasExitTime;
        // May exceed 1 to wait for several passes: 2.5 on a looping state is halfway through the
        // third.
        if (hasExitTime) t.ExitTime = node.Number("exitTime", 1f, 0f, 1000f);
        if (conditions.Count == 0 && !hasExitTime)
            throw node.Error(null, anyState
                ? "an any-state transition needs conditions (it would be taken in every update)"
                : "needs conditions or an exit time (it would be taken at once)");
        return t;
    }

    AnimatorCondition ReadCondition(Node node)
    {
        node.Only("parameter", "mode", "value");
        // All four kinds are accepted, so this lookup can fail only on an unknown name; the mode
        // is matched to the kind below.
        var p = FindParameter(node, "parameter", node.String("parameter", null),
            AnimatorParameterKind.Bool, AnimatorParameterKind.Trigger, AnimatorParameterKind.Int, AnimatorParameterKind.Float);
        string mode = node.String("mode", null);
        if (p.Kind is AnimatorParameterKind.Bool or AnimatorParameterKind.Trigger)
        {
            if (node.Has("value")) throw node.Error("value", $"{p} is tested with \"mode\" alone");
            return mode switch
            {
                "true" => new AnimatorCondition(p, ConditionMode.IsTrue, 0),
                "false" when p.Kind == AnimatorParameterKind.Bool => new AnimatorCondition(p, ConditionMode.IsFalse, 0),
                _ => throw node.Error("mode", p.Kind == AnimatorParameterKind.Bool
                    ? $"a bool is tested with \"true\" or \"false\", found \"{mode}\""
                    : $"a trigger is tested with \"true\", found \"{mode}\""),
            };
        }
        var m = mode switch
        {
            "greater" => ConditionMode.Greater,
            "less" => ConditionMode.Less,
            "equals" => ConditionMode.Equal,
            "notEquals" => ConditionMode.NotEqual,
            _ => throw node.Error("mode", $"{p} is tested with \"greater\", \"less\", \"equals\" or \"notEquals\", found \"{mode}\""),
        };
        // The value is required and is read as a float for int parameters too.
        return new AnimatorCondition(p, m, node.Number("value", null, float.MinValue, float.MaxValue));
    }
}
