/*
 * Turns the JSON values of a script step's fields into typed values, checking each before it is
 * used. Axis and button names must exist in the bindings carried by StepContext, while key and
 * gamepad names go through EnumNames. StepFields collects the results, and its Build makes the
 * ScriptStep from them. Bad input ends in a ScriptedInputException that names the source, the
 * place and usually the field.
 */
using System.Numerics;
using System.Text.Json;

namespace Orvanta.Engine.Input;

internal static partial class ScriptParser
{
    readonly record struct StepContext(string SourceName, InputBindings Bindings)
    {
        /// <summary>
        /// Returns the exception instead of throwing it, so the caller's own throw ends its code
        /// path. With where "step 2" and field "keys" the text reads "source: step 2, field 'keys':
        /// problem"; a null field drops that part.
        /// </summary>
        public ScriptedInputException Error(string where, string? field, string problem) =>
            new(field is null ? $"{SourceName}: {where}: {problem}" : $"{SourceName}: {where}, field '{field}': {problem}");
    }

    /// <summary>
    /// Fields a step leaves out keep their defaults: empty arrays for the lists, null for the
    /// pointer actions and the text.
    /// </summary>
    sealed class StepFields(StepContext context, string where)
    {
        public KeyValuePair<string, float>[] Axes = [];
        public string[] Hold = [], Release = [], Press = [];
        public Key[] Keys = [];
        public GamepadButton[] Pad = [];
        public Vector2? Move, Click;
        public DragMotion? Drag;
        public string? Type;

        public ScriptStep Build(int number, int? frame, float? time)
        {
            // Counts the pointer actions present: none or one passes, while a move with a click
            // makes 2 and is refused.
            int pointerUses = (Move is null ? 0 : 1) + (Click is null ? 0 : 1) + (Drag is null ? 0 : 1);
            if (pointerUses > 1) throw context.Error(where, null, "\"move\", \"click\" and \"drag\" all move the pointer; use one per step");
            return new ScriptStep
            {
                Number = number, Frame = frame, Time = time, Axes = Axes, Hold = Hold, Release = Release, Press = Press,
                Keys = Keys, Pad = Pad, Move = Move, Click = Click, Drag = Drag, Type = Type,
            };
        }
    }

    static KeyValuePair<string, float>[] ReadAxes(JsonElement value, StepContext context, string where)
    {
        if (value.ValueKind != JsonValueKind.Object) throw context.Error(where, "axes", "expected an object of axis names and values");
        var axes = new List<KeyValuePair<string, float>>();
        foreach (var axis in value.EnumerateObject())
        {
            if (!context.Bindings.HasAxis(axis.Name))
                throw context.Error(where, "axes", $"unknown axis '{axis.Name}' (known: {string.Join(", ", context.Bindings.AxisNames)})");
            // The kind is tested first because TryGetSingle throws on anything but a number.
            // IsFinite refuses a value too large for a float, such as 1e99, if it parses as
            // infinity.
            if (axis.Value.ValueKind != JsonValueKind.Number || !axis.Value.TryGetSingle(out float v) || !float.IsFinite(v))
                throw context.Error(where, "axes", $"axis '{axis.Name}' needs a number, found {axis.Value.GetRawText()}");
            // A name given twice is kept twice, in document order.
            axes.Add(new(axis.Name, v));
        }
        return axes.ToArray();
    }

    static string[] ReadButtons(JsonElement value, StepContext context, string where, string field)
    {
        var names = ReadStrings(value, context, where, field, "button names");
        foreach (string name in names)
            if (!context.Bindings.HasButton(name))
                throw context.Error(where, field, $"unknown button '{name}' (known: {string.Join(", ", context.Bindings.ButtonNames)})");
        return names;
    }

    static Key[] ReadKeys(JsonElement value, StepContext context, string where)
    {
        var names = ReadStrings(value, context, where, "keys", "key names such as \"Backspace\"");
        var keys = new Key[names.Length];
        // Case is ignored, so "backspace" works. "None" is a real enum name and would parse, hence
        // its separate refusal.
        for (int i = 0; i < names.Length; i++)
            if (!EnumNames.TryParse(names[i], out keys[i]) || keys[i] == Key.None)
                throw context.Error(where, "keys", $"unknown key '{names[i]}'");
        return keys;
    }

    static GamepadButton[] ReadPad(JsonElement value, StepContext context, string where)
    {
        var names = ReadStrings(value, context, where, "pad", "gamepad button names such as \"A\"");
        var buttons = new GamepadButton[names.Length];
        // No check for the zero value as with keys: here zero is A, a real button.
        for (int i = 0; i < names.Length; i++)
            if (!EnumNames.TryParse(names[i], out buttons[i]))
                throw context.Error(where, "pad", $"unknown gamepad button '{names[i]}'");
        return buttons;
    }

    static string[] ReadStrings(JsonElement value, StepContext context, string where, string field, string expected)
    {
        if (value.ValueKind != JsonValueKind.Array) throw context.Error(where, field, $"expected a list of {expected}");
        var names = new List<string>();
        foreach (var item in value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.String) throw context.Error(where, field, $"expected {expected}, found {item.GetRawText()}");
            // Cannot be null: a JSON null has its own kind and was refused above.
            names.Add(item.GetString()!);
        }
        return names.ToArray();
    }

    static Vector2 ReadPoint(JsonElement value, StepContext context, string where, string field)
    {
        // Kind comes before length, since GetArrayLength throws on a non-array, and length before
        // indexing. [10, 20] gives (10, 20); [10] falls through to the error.
        if (value.ValueKind == JsonValueKind.Array && value.GetArrayLength() == 2
            && TryCoordinate(value[0], out float x) && TryCoordinate(value[1], out float y))
            return new Vector2(x, y);
        throw context.Error(where, field, $"expected window coordinates [x, y] as two numbers, found {value.GetRawText()}");
    }

    static bool TryCoordinate(JsonElement value, out float c)
    {
        // An out parameter must be set even when the kind test skips TryGetSingle.
        c = 0;
        return value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out c) && float.IsFinite(c);
    }

    static DragMotion ReadDrag(JsonElement value, StepContext context, string where)
    {
        if (value.ValueKind != JsonValueKind.Object)
            throw context.Error(where, "drag", "expected {\"from\": [x, y], \"to\": [x, y], \"frames\": n}");
        Vector2? from = null, to = null;
        // -1 marks "frames" as missing, which ReadCount can't return as its minimum is 1.
        // "holdFrames" is optional and stays 0.
        int frames = -1, holdFrames = 0;
        // A repeated member overwrites the earlier one, and an unknown name throws, so a misspelt
        // "holdFrames" is not silently ignored.
        foreach (var member in value.EnumerateObject())
        {
            switch (member.Name)
            {
                case "from": from = ReadPoint(member.Value, context, where, "drag.from"); break;
                case "to": to = ReadPoint(member.Value, context, where, "drag.to"); break;
                case "frames": frames = ReadCount(member.Value, context, where, "drag.frames", 1); break;
                case "holdFrames": holdFrames = ReadCount(member.Value, context, where, "drag.holdFrames", 0); break;
                default: throw context.Error(where, "drag." + member.Name, "unknown field (expected from, to, frames or holdFrames)");
            }
        }
        if (from is null || to is null || frames < 0)
            throw context.Error(where, "drag", "needs \"from\", \"to\" and \"frames\"");
        return new DragMotion(from.Value, to.Value, frames, holdFrames);
    }

    /// <summary>
    /// Both ends are inclusive: with minimum 1, 1 and 1000000 pass, while 0 and 2.5 are refused,
    /// the latter because TryGetInt32 returns false.
    /// </summary>
    static int ReadCount(JsonElement value, StepContext context, string where, string field, int minimum)
    {
        // Capped so frame arithmetic cannot overflow.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int n) && n >= minimum && n <= 1_000_000) return n;
        throw context.Error(where, field, $"expected a whole number from {minimum} to 1000000, found {value.GetRawText()}");
    }
}
