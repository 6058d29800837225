/*
 * Converts settings to UTF-8 JSON bytes and back, keeping no state between calls. Write emits the
 * entries in the order given. Read handles faults at two levels: input that cannot be parsed, or
 * whose root is not an object, yields an empty dictionary, while a bad entry is skipped and the
 * rest are kept. Either way the reason is added to the caller's list, and TryReadValue decides
 * entry by entry. A type added to Write needs a matching case there.
 */
using System.Text.Json;
using Orvanta.Engine.Diagnostics;

namespace Orvanta.Engine.Storage;

/// <summary>
/// The settings file format: one JSON object, each key holding an object with one member named
/// after its type, so a value keeps its type across runs:
/// <code>{ "curRole": { "int": 1 }, "volume": { "float": 0.8 }, "name": { "string": "Ayu" } }</code>
/// Floats are written in their shortest exact form, so they read back bit for bit; the values
/// JSON cannot hold as numbers are written as the strings "NaN", "Infinity" and "-Infinity".
/// </summary>
internal static class SettingsFile
{
    static readonly JsonDocumentOptions ReadOptions = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };
    static readonly JsonWriterOptions WriteOptions = new() { Indented = true };

    public static byte[] Write(IEnumerable<KeyValuePair<string, SettingValue>> values)
    {
        using var buffer = new MemoryStream();
        // The inner block disposes the writer, which flushes its pending output into the buffer;
        // the newline and ToArray below rely on that having happened.
        using (var writer = new Utf8JsonWriter(buffer, WriteOptions))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                writer.WriteStartObject(key);
                switch (value.Kind)
                {
                    case SettingKind.Int: writer.WriteNumber("int", value.Int); break;
                    // WriteNumber throws on NaN and the infinities, so this guard must stay ahead
                    // of the plain Float case, which writes them as strings.
                    case SettingKind.Float when float.IsFinite(value.Float): writer.WriteNumber("float", value.Float); break;
                    case SettingKind.Float: writer.WriteString("float", NonFinite(value.Float)); break;
                    default: writer.WriteString("string", value.String); break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>Reads the file's values; what is not well formed is left out and described in <paramref name="problems"/>.</summary>
    public static Dictionary<string, SettingValue> Read(ReadOnlyMemory<byte> json, List<string> problems)
    {
        var values = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        JsonDocument document;
        try { document = JsonDocument.Parse(json, ReadOptions); }
        catch (JsonException e)
        {
            // Empty input lands here too. The trailing full stop is trimmed because the text sits
            // inside brackets.
            problems.Add($"not valid JSON ({JsonErrorText.Describe(e, json.Span).TrimEnd('.')})");
            return values;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problems.Add($"expected an object of settings, found {Describe(root.ValueKind)}");
                return values;
            }
            foreach (var entry in root.EnumerateObject())
            {
                // A repeated key is visited each time it occurs: the last readable value wins, and
                // a later unreadable one adds a problem but leaves the earlier value in place.
                if (TryReadValue(entry.Value, out var value, out string? problem)) values[entry.Name] = value;
                else problems.Add($"'{entry.Name}': {problem}");
            }
        }
        return values;
    }

    static bool TryReadValue(JsonElement element, out SettingValue value, out string? problem)
    {
        value = default;
        problem = null;
        // The kind is tested first because EnumerateObject throws on anything but an object. Both
        // {} and { "int": 1, "float": 2 } are refused, as the type would be missing or ambiguous.
        if (element.ValueKind != JsonValueKind.Object || element.EnumerateObject().Count() != 1)
        {
            problem = "expected an object with one member \"int\", \"float\" or \"string\"";
            return false;
        }
        var member = element.EnumerateObject().First();
        var raw = member.Value;
        switch (member.Name)
        {
            // TryGetInt32 throws on a non-number, hence the kind check before it. 1.5 or
            // 3000000000 makes it return false and falls to the next case, so the guarded cases
            // must precede the bare ones.
            case "int" when raw.ValueKind == JsonValueKind.Number && raw.TryGetInt32(out int i): value = SettingValue.Of(i); return true;
            case "int": problem = "\"int\" must be a whole number from -2147483648 to 2147483647"; return false;
            // A number too large for a float, such as 1e400, can parse as infinity; the finite
            // check turns it into a problem, leaving the string forms as the only way to store an
            // infinity.
            case "float" when raw.ValueKind == JsonValueKind.Number && raw.TryGetSingle(out float f) && float.IsFinite(f):
                value = SettingValue.Of(f); return true;
            case "float" when raw.ValueKind == JsonValueKind.String && TryNonFinite(raw.GetString(), out float nf):
                value = SettingValue.Of(nf); return true;
            case "float": problem = "\"float\" must be a number"; return false;
            case "string" when raw.ValueKind == JsonValueKind.String: value = SettingValue.Of(raw.GetString()!); return true;
            case "string": problem = "\"string\" must be a string"; return false;
            default: problem = $"unknown type \"{member.Name}\" (expected \"int\", \"float\" or \"string\")"; return false;
        }
    }

    /// <summary>
    /// NaN is tested first because it fails f &gt; 0 and would otherwise come out as "-Infinity".
    /// Callers pass only non-finite values.
    /// </summary>
    static string NonFinite(float f) => float.IsNaN(f) ? "NaN" : f > 0 ? "Infinity" : "-Infinity";

    static bool TryNonFinite(string? text, out float value)
    {
        // Matching is exact, so "nan" or "+Infinity" is refused; the 0 then set is only a filler
        // for the out parameter.
        value = text switch { "NaN" => float.NaN, "Infinity" => float.PositiveInfinity, "-Infinity" => float.NegativeInfinity, _ => 0f };
        return text is "NaN" or "Infinity" or "-Infinity";
    }

    static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "a list",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a true/false value",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };
}
