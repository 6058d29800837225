/*
 * Builds the bindings file as JSON text by hand, which gives control over where lines break. Write
 * lays out the two sections that Parse looks for, and WriteAxis renders each axis binding as a
 * one-line object holding only the fields of its kind. Names and controls go through Quote and
 * floats through Number, so the pieces stay valid JSON.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Orvanta.Engine.Input;

internal static partial class BindingsFile
{
    /// <summary>Writes one line per button and per axis binding, so the file is easy to read and edit by hand.</summary>
    public static string Write(Dictionary<string, ButtonSource[]> buttons, Dictionary<string, AxisBinding[]> axes)
    {
        var text = new StringBuilder();
        text.Append("{\n  \"buttons\": {\n");
        int n = 0;
        foreach (var (name, sources) in buttons)
        {
            text.Append("    ").Append(Quote(name)).Append(": [");
            text.AppendJoin(", ", sources.Select(s => Quote(s.ToString())));
            // JSON as written here has no trailing comma: with two buttons, n is 1 after the first
            // (comma) and 2 after the second (none).
            text.Append(']').Append(++n < buttons.Count ? ",\n" : "\n");
        }
        text.Append("  },\n  \"axes\": {\n");
        n = 0;
        foreach (var (name, bindings) in axes)
        {
            text.Append("    ").Append(Quote(name)).Append(": [");
            for (int i = 0; i < bindings.Length; i++)
                text.Append(i == 0 ? "\n      " : ",\n      ").Append(WriteAxis(bindings[i]));
            // An axis without bindings closes on its own line as [].
            text.Append(bindings.Length > 0 ? "\n    ]" : "]").Append(++n < axes.Count ? ",\n" : "\n");
        }
        text.Append("  }\n}\n");
        return text.ToString();
    }

    static string WriteAxis(AxisBinding b)
    {
        var fields = new List<string>();
        switch (b.Kind)
        {
            case AxisSourceKind.Keys:
                if (b.Negative is { } negative) fields.Add($"\"negative\": {Quote(negative.ToString())}");
                if (b.Positive is { } positive) fields.Add($"\"positive\": {Quote(positive.ToString())}");
                break;
            case AxisSourceKind.Pad:
                fields.Add($"\"pad\": {Quote(b.PadAxis.ToString())}");
                fields.Add($"\"deadZone\": {Number(b.DeadZone)}");
                break;
            default:
                fields.Add($"\"mouse\": {Quote(b.MouseAxis.ToString())}");
                break;
        }
        // Mouse scale is always written: it is the look speed players come here to change.
        if (b.Scale != 1f || b.Kind == AxisSourceKind.Mouse) fields.Add($"\"scale\": {Number(b.Scale)}");
        if (b.While is { } condition) fields.Add($"\"while\": {Quote(condition.ToString())}");
        return "{ " + string.Join(", ", fields) + " }";
    }

    /// <summary>
    /// Encode escapes quotes, backslashes and control characters but adds no surrounding quotes, so
    /// they are added here.
    /// </summary>
    static string Quote(string s) => "\"" + JsonEncodedText.Encode(s).Value + "\"";

    /// <summary>
    /// The invariant culture keeps the decimal point: a comma from the user's locale would break
    /// the JSON. "R" writes digits that parse back to the same float, so 0.15f becomes 0.15.
    /// </summary>
    static string Number(float f) => f.ToString("R", CultureInfo.InvariantCulture);
}
