using System.Text.Json;
using Orvanta.Engine.Diagnostics;

namespace Orvanta.Engine.Input;

/// <summary>
/// The input bindings file, ConfigFolder/input.json:
/// <code>
/// {
///   "buttons": { "RB": ["Mouse:Left", "Key:J", "Pad:X"], "roll": ["Key:Space", "Pad:A"] },
///   "axes": {
///     "axisX": [{ "negative": "Key:A", "positive": "Key:D" }, { "pad": "LeftX", "deadZone": 0.15 }],
///     "lookX": [{ "mouse": "X", "scale": 0.1, "while": "Mouse:Right" }]
///   }
/// }
/// </code>
/// Controls are "Key:NAME" (the Key names, or 0-9), "Mouse:Left|Right|Middle", "Pad:NAME" (a
/// gamepad button, or a stick or trigger axis counting as held past half way). An axis binding
/// is one of: "negative"/"positive" controls (-1/0/+1), "pad" with a gamepad axis name (sticks
/// positive right and up), "mouse" with X, Y (up positive) or Wheel; each may add "scale"
/// (default 1, negative inverts) and "while" (a control that must be held). Pads also take
/// "deadZone" (0 to below 1). Names missing from the file keep their defaults; a broken entry is
/// reported and keeps its defaults as a whole.
/// </summary>
internal static partial class BindingsFile
{
    static readonly JsonDocumentOptions ReadOptions = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    public static InputBindings Parse(string json, string sourceName, Log log)
    {
        var buttons = DefaultBindings.Buttons();
        var axes = DefaultBindings.Axes();
        void Warn(string problem) => log.Warning($"Input bindings file '{sourceName}': {problem}.");

        JsonDocument document;
        try { document = JsonDocument.Parse(json, ReadOptions); }
        catch (JsonException e)
        {
            Warn($"not valid JSON ({JsonErrorText.Describe(e, json).TrimEnd('.')}); using the default bindings");
            return new InputBindings(buttons, axes);
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                Warn("expected an object with \"buttons\" and \"axes\"; using the default bindings");
            else
                foreach (var section in root.EnumerateObject())
                {
                    if (section.Name == "buttons") ReadSection(section.Value, "button", buttons, ReadButton, Warn);
                    else if (section.Name == "axes") ReadSection(section.Value, "axis", axes, ReadAxis, Warn);
                    else Warn($"unknown section '{section.Name}' (expected \"buttons\" or \"axes\"); ignored");
                }
        }
        return new InputBindings(buttons, axes);
    }

    delegate string? EntryReader<T>(JsonElement item, out T value);

    static void ReadSection<T>(JsonElement section, string what, Dictionary<string, T[]> target, EntryReader<T> read, Action<string> warn)
    {
        if (section.ValueKind != JsonValueKind.Object)
        {
            warn($"the {what} section must be an object of {what} names; using the default {what} bindings");
            return;
        }
        foreach (var entry in section.EnumerateObject())
        {
            if (!target.ContainsKey(entry.Name))
            {
                warn($"{what} '{entry.Name}' is not a virtual {what} (known: {string.Join(", ", target.Keys)}); ignored");
                continue;
            }
            if (entry.Value.ValueKind != JsonValueKind.Array)
            {
                warn($"{what} '{entry.Name}' must be a list; using its default bindings");
                continue;
            }
            var items = new List<T>();
            string? problem = null;
            int index = 0;
            foreach (var item in entry.Value.EnumerateArray())
            {
                index++;
                problem = read(item, out var value);
                if (problem is not null) break;
                items.Add(value);
            }
            if (problem is null) target[entry.Name] = items.ToArray();
            else warn($"{what} '{entry.Name}', binding {index}: {problem}; using its default bindings");
        }
    }

    static string? ReadButton(JsonElement item, out ButtonSource source)
    {
        source = default;
        if (item.ValueKind != JsonValueKind.String) return "expected a control name such as \"Key:J\"";
        return ButtonSource.TryParse(item.GetString(), out source, out string? problem) ? null : problem;
    }
}
