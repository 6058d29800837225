using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Orvanta.Engine.Diagnostics;

/// <summary>
/// Says where a JSON file is broken and what is wrong in words for the person editing it:
/// "content/heroes/knight.json, line 12, column 5: expected a number for 'stats.maxHealthPoint'".
/// Lines and columns count from 1 and the column in characters, where the parser counts from 0
/// and in UTF-8 bytes.
/// </summary>
public static partial class JsonErrorText
{
    /// <summary>"SOURCE, line L, column C: what is wrong".</summary>
    public static string At(string source, JsonException error, string json) => $"{source}, {Describe(error, json)}";

    /// <summary>"line L, column C: what is wrong" for text that was parsed as a string.</summary>
    public static string Describe(JsonException error, string json) => Describe(error, Encoding.UTF8.GetBytes(json));

    /// <summary>"line L, column C: what is wrong" for text that was parsed as UTF-8 bytes.</summary>
    public static string Describe(JsonException error, ReadOnlySpan<byte> utf8)
    {
        string what = Plain(error);
        if (error.LineNumber is not { } line || error.BytePositionInLine is not { } bytes) return what;
        bool pastToken = ConvertMessage().IsMatch(error.Message) || UnknownMessage().IsMatch(error.Message) || DuplicateMessage().IsMatch(error.Message);
        return $"line {line + 1}, column {Column(utf8, line, bytes, pastToken)}: {what}";
    }

    /// <summary>The error's message without the parser's own position and type names.</summary>
    static string Plain(JsonException error)
    {
        string message = PositionSuffix().Replace(error.Message, "");
        string path = error.Path is { Length: > 1 } p && p.StartsWith("$.", StringComparison.Ordinal) ? p[2..] : "";
        string field = path.Length > 0 ? $" for '{path}'" : "";
        if (ConvertMessage().Match(message) is { Success: true } convert) return $"expected {Kind(convert.Groups[1].Value)}{field}";
        if (UnknownMessage().IsMatch(message)) return $"unknown field '{path}'";
        if (DuplicateMessage().IsMatch(message)) return $"'{path}' is written twice";
        if (NullMessage().IsMatch(message)) return $"'{path}' cannot be null";
        if (MissingMessage().Match(message) is { Success: true } missing) return $"missing {missing.Groups[1].Value}{(path.Length > 0 ? $" in '{path}'" : "")}";
        if (message.StartsWith("The input does not contain any JSON tokens", StringComparison.Ordinal)) return "the file is empty";
        if (message.StartsWith("Expected depth to be zero", StringComparison.Ordinal)) return "the file ends before every { or [ is closed";
        // Messages of the game's own converters and the remaining parser messages read well as they are.
        return path.Length > 0 ? $"{message} (at '{path}')" : message;
    }

    /// <summary>The JSON a value of the named .NET type is written as.</summary>
    static string Kind(string typeName)
    {
        var type = FindType(typeName);
        if (type is null) return "a different kind of value";
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsEnum) return $"one of {string.Join(", ", Enum.GetNames(type))}";
        switch (Type.GetTypeCode(type))
        {
            case TypeCode.Boolean: return "true or false";
            case TypeCode.String or TypeCode.Char: return "a string in quotes";
            case TypeCode.Single or TypeCode.Double or TypeCode.Decimal: return "a number";
            case TypeCode.Byte or TypeCode.SByte or TypeCode.Int16 or TypeCode.UInt16 or TypeCode.Int32 or TypeCode.UInt32 or TypeCode.Int64 or TypeCode.UInt64:
                return "a whole number";
        }
        bool isDictionary = type.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IDictionary<,>));
        return !isDictionary && typeof(System.Collections.IEnumerable).IsAssignableFrom(type) ? "a list" : "an object";
    }

    static Type? FindType(string name) =>
        Type.GetType(name) ?? AppDomain.CurrentDomain.GetAssemblies().Select(a => a.GetType(name)).FirstOrDefault(t => t is not null);

    /// <summary>
    /// The 1-based character column of a 0-based byte position. A value of the wrong kind or an
    /// unknown field is reported just past it; <paramref name="pastToken"/> steps back to its first character.
    /// </summary>
    static long Column(ReadOnlySpan<byte> utf8, long line, long bytes, bool pastToken)
    {
        int start = 0;
        for (long l = 0; l < line && start < utf8.Length; l++)
        {
            int next = utf8[start..].IndexOf((byte)'\n');
            if (next < 0) return bytes + 1;
            start += next + 1;
        }
        int end = utf8[start..].IndexOf((byte)'\n');
        var text = utf8.Slice(start, end < 0 ? utf8.Length - start : end);
        int at = (int)Math.Min(bytes, text.Length);
        if (pastToken) at = TokenStart(text, at);
        return Encoding.UTF8.GetCharCount(text[..at]) + 1;
    }

    static int TokenStart(ReadOnlySpan<byte> line, int end)
    {
        while (end > 0 && line[end - 1] is (byte)' ' or (byte)'\t' or (byte)':') end--; // after a field name
        if (end == 0) return 0;
        if (line[end - 1] == (byte)'"')
        {
            int open = end - 2;
            while (open > 0 && !(line[open] == (byte)'"' && line[open - 1] != (byte)'\\')) open--;
            return Math.Max(open, 0);
        }
        int at = end;
        while (at > 0 && (char.IsAsciiLetterOrDigit((char)line[at - 1]) || line[at - 1] is (byte)'.' or (byte)'-' or (byte)'+')) at--;
        return at == end ? end - 1 : at;
    }

    [GeneratedRegex(@"\s*(Path: .*?\| )?LineNumber: \d+ \| BytePositionInLine: \d+\.$")]
    private static partial Regex PositionSuffix();

    [GeneratedRegex(@"^The JSON value could not be converted to (.+?)\.( Path:|$)")]
    private static partial Regex ConvertMessage();

    [GeneratedRegex(@"^The JSON property '.*' could not be mapped to any \.NET member")]
    private static partial Regex UnknownMessage();

    [GeneratedRegex(@"^Duplicate property '.*' encountered")]
    private static partial Regex DuplicateMessage();

    [GeneratedRegex(@"^The property or field '.*' on type '.*' doesn't allow setting null values")]
    private static partial Regex NullMessage();

    [GeneratedRegex(@"^JSON deserialization for type '.*' was missing required properties including: (.*)\.$")]
    private static partial Regex MissingMessage();
}
