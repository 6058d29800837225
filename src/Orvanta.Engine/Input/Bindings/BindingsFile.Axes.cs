/*
 * Turns one element of an axis's binding list into an AxisBinding, as the reader that ReadSection
 * calls through its EntryReader delegate. ReadAxis collects the fields into locals through the
 * helpers Control, Name and Number, then checks them together and builds the binding. Success is a
 * null return; any other string is the problem text, which makes ReadSection keep the defaults for
 * that whole axis name.
 */
using System.Text.Json;

namespace Orvanta.Engine.Input;

internal static partial class BindingsFile
{
    static string? ReadAxis(JsonElement item, out AxisBinding binding)
    {
        // The out value must be set before the early returns; callers drop it when a problem comes
        // back.
        binding = AxisBinding.Keys(null, null);
        if (item.ValueKind != JsonValueKind.Object)
            return "expected an object such as {\"negative\": \"Key:A\", \"positive\": \"Key:D\"}";

        ButtonSource? negative = null, positive = null, condition = null;
        GamepadAxis? pad = null;
        MouseAxis? mouse = null;
        float scale = 1f, deadZone = AxisBinding.DefaultDeadZone;
        // A field given twice is read twice, and the later value wins.
        foreach (var field in item.EnumerateObject())
        {
            string? problem = field.Name switch
            {
                "negative" => Control(field.Value, out negative),
                "positive" => Control(field.Value, out positive),
                "while" => Control(field.Value, out condition),
                "pad" => Name(field.Value, "a gamepad axis (LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger)", out pad),
                "mouse" => Name(field.Value, "X, Y or Wheel", out mouse),
                "scale" => Number(field.Value, out scale),
                "deadZone" => Number(field.Value, out deadZone) ?? (deadZone is >= 0f and < 1f ? null : "must be from 0 to below 1"),
                _ => "unknown field (expected negative, positive, pad, mouse, scale, deadZone or while)",
            };
            if (problem is not null) return $"field '{field.Name}': {problem}";
        }

        // The two control fields count as one kind, so negative with positive gives 1, pad with
        // mouse gives 2, and a lone scale gives 0; only 1 passes.
        int kinds = (negative is not null || positive is not null ? 1 : 0) + (pad is not null ? 1 : 0) + (mouse is not null ? 1 : 0);
        if (kinds != 1) return "needs exactly one of \"negative\"/\"positive\", \"pad\" or \"mouse\"";
        // The dead zone is range-checked for every kind but reaches only a pad binding.
        binding = pad is { } p ? AxisBinding.Pad(p, deadZone)
            : mouse is { } m ? AxisBinding.Mouse(m, 1f)
            : AxisBinding.Keys(negative, positive);
        binding = binding with { Scale = scale, While = condition };
        return null;
    }

    static string? Control(JsonElement value, out ButtonSource? source)
    {
        source = null;
        if (value.ValueKind != JsonValueKind.String) return "expected a control name such as \"Key:A\"";
        if (!ButtonSource.TryParse(value.GetString(), out var parsed, out string? problem)) return problem;
        source = parsed;
        return null;
    }

    static string? Name<T>(JsonElement value, string expected, out T? parsed) where T : struct, Enum
    {
        parsed = null;
        if (value.ValueKind == JsonValueKind.String && EnumNames.TryParse(value.GetString(), out T v))
        {
            parsed = v;
            return null;
        }
        return $"'{value}' is not {expected}";
    }

    static string? Number(JsonElement value, out float number)
    {
        number = 0f;
        // The kind test comes first because TryGetSingle throws on non-numbers. A number too large
        // for a float, such as 1e99, can come back as infinity, which IsFinite rejects.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out number) && float.IsFinite(number)) return null;
        return "must be a number";
    }
}
