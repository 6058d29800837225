/*
 * Fills in a state that was declared earlier: timing, optional root motion, events, behaviours and
 * transitions. ReadState runs after the parameters are read and the states of all layers are
 * declared, since it looks up both by name. Its helpers turn lists into arrays in the order
 * playback relies on: root-motion keys must already be in time order, while events are sorted
 * here.
 */
using System.Numerics;
using System.Text.Json;

namespace Orvanta.Engine.Animation;

// A state's own fields: timing, root motion and events.
internal sealed partial class ControllerReader
{
    void ReadState(AnimatorStateDefinition state, Node node)
    {
        // "name" is listed although DeclareLayer has already read it; without it here every state
        // would be refused.
        node.Only("name", "tag", "length", "loop", "speed", "speedParameter", "rootMotion", "events", "behaviours", "transitions");
        state.Tag = node.String("tag", "");
        // The lower bound keeps the length above zero, while a speed of 0 is allowed.
        state.Length = node.Number("length", 1f, 0.01f, 3600f);
        state.Loop = node.Bool("loop", false);
        state.Speed = node.Number("speed", 1f, 0f, 100f);
        if (node.Has("speedParameter"))
            state.SpeedParameter = FindParameter(node, "speedParameter", node.String("speedParameter", null), AnimatorParameterKind.Float);
        if (node.Has("rootMotion")) state.RootMotion = ReadRootMotion(node);
        state.EventArray = ReadEvents(node, state);
        state.BehaviourArray = ReadBehaviours(node);
        var transitions = new List<AnimatorTransition>();
        int index = 0;
        foreach (var t in node.Objects("transitions")) transitions.Add(ReadTransition(t, state.Layer, state, index++));
        state.TransitionArray = transitions.ToArray();
    }

    static RootMotionCurve ReadRootMotion(Node node)
    {
        var keys = new List<RootMotionKey>();
        foreach (var k in node.Objects("rootMotion"))
        {
            k.Only("time", "velocity", "turn");
            float time = k.Number("time", null, 0f, 1f);
            // Equal times pass, which allows a sudden change: with keys at 0, 0.5, 0.5 and 1, the
            // velocity jumps at 0.5 from the second key's value to the third's. Going backwards is
            // refused because the curve searches its segments in ascending order.
            if (keys.Count > 0 && time < keys[^1].Time) throw k.Error("time", $"keys must be in time order; {time} comes after {keys[^1].Time}");
            keys.Add(new RootMotionKey(time, ReadVector(k, "velocity"), k.Number("turn", 0f, -100_000f, 100_000f)));
        }
        // RootMotionCurve reads its first key unconditionally, so an empty list must not reach it.
        // A single key gives constant motion.
        if (keys.Count == 0) throw node.Error("rootMotion", "needs at least one key (leave the field out for a state that does not move)");
        return new RootMotionCurve(keys.ToArray());
    }

    static Vector3 ReadVector(Node node, string field)
    {
        // A key may leave its velocity out, for instance to turn on the spot.
        if (!node.Element.TryGetProperty(field, out var v)) return Vector3.Zero;
        if (v.ValueKind == JsonValueKind.Array && v.GetArrayLength() == 3)
        {
            Span<float> c = stackalloc float[3];
            int i = 0;
            foreach (var item in v.EnumerateArray())
            {
                // A bad item stops the loop with i below 3, so [1, "a", 3] ends with i at 1 and
                // falls through to the error.
                if (item.ValueKind != JsonValueKind.Number || !item.TryGetSingle(out c[i]) || !float.IsFinite(c[i])) break;
                i++;
            }
            if (i == 3) return new Vector3(c[0], c[1], c[2]);
        }
        throw node.Error(field, $"expected [x, y, z] as three numbers, found {v.GetRawText()}");
    }

    static AnimationEvent[] ReadEvents(Node node, AnimatorStateDefinition state)
    {
        var events = new List<AnimationEvent>();
        foreach (var e in node.Objects("events"))
        {
            e.Only("time", "function", "int", "float", "string", "fireOnExit");
            float time = e.Number("time", null, 0f, 1f);
            string function = e.Name("function");
            if (!IsMethodName(function)) throw e.Error("function", $"'{function}' is not a method name (letters, digits and _)");
            // Counted before a kind is picked, because the chain below would otherwise take "int"
            // and ignore a "float" beside it.
            int given = (e.Has("int") ? 1 : 0) + (e.Has("float") ? 1 : 0) + (e.Has("string") ? 1 : 0);
            if (given > 1) throw e.Error(null, "give at most one of \"int\", \"float\" and \"string\"");
            var kind = e.Has("int") ? AnimationEventArgument.Int
                : e.Has("float") ? AnimationEventArgument.Float
                : e.Has("string") ? AnimationEventArgument.String
                : AnimationEventArgument.None;
            // The kind was chosen by Has, so the field that Whole needs is present. Arguments of
            // the other kinds keep neutral values.
            int n = kind == AnimationEventArgument.Int ? e.Whole("int") : 0;
            float f = kind == AnimationEventArgument.Float ? e.Number("float", null, float.MinValue, float.MaxValue) : 0f;
            string s = kind == AnimationEventArgument.String ? e.String("string", null) : "";
            events.Add(new AnimationEvent(function, time, kind, n, f, s, e.Bool("fireOnExit", false)) { State = state });
        }
        // Stable, so events at the same time keep file order.
        return events.OrderBy(x => x.Time).ToArray();
    }

    static bool IsMethodName(string name)
    {
        // Reading name[0] needs a non-empty name, which Node.Name ensures. "_step2" passes and
        // "2step" does not; letters are judged by Unicode, not only a to z.
        if (!(char.IsLetter(name[0]) || name[0] == '_')) return false;
        foreach (char c in name)
            if (!(char.IsLetterOrDigit(c) || c == '_')) return false;
        return true;
    }
}
