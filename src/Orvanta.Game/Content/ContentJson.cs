using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Orvanta.Game.Content;

/// <summary>
/// The reading rules every authored file shares: comments and trailing commas, unknown or repeated
/// fields are errors, enums by name, vectors [x, y, z], colours [r, g, b(, a)], and fields marked
/// <see cref="RunStateAttribute"/> cannot be set.
/// </summary>
internal static class ContentJson
{
    /// <summary>Fresh read-only options; <paramref name="modifier"/> adjusts each type's contract after the shared rules.</summary>
    public static JsonSerializerOptions CreateOptions(Action<JsonTypeInfo>? modifier = null)
    {
        var resolver = new DefaultJsonTypeInfoResolver { Modifiers = { AuthoredOnly } };
        if (modifier is not null) resolver.Modifiers.Add(modifier);
        var o = new JsonSerializerOptions
        {
            TypeInfoResolver = resolver,
            IncludeFields = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            AllowDuplicateProperties = false,
            NumberHandling = JsonNumberHandling.Strict,
            RespectNullableAnnotations = true,
        };
        o.Converters.Add(new JsonStringEnumConverter(allowIntegerValues: false));
        o.Converters.Add(new JsonNumberArrays.Vector3Converter());
        o.Converters.Add(new JsonNumberArrays.ColorConverter());
        o.MakeReadOnly();
        return o;
    }

    /// <summary>The text of a content file; a file that cannot be read is a <paramref name="fault"/> naming it and <paramref name="what"/> it should be.</summary>
    public static string ReadText(string path, string what, Func<string, Exception, Exception> fault)
    {
        try { return File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw fault($"{path}: the {what} cannot be read: {e.Message}", e);
        }
    }

    /// <summary>
    /// Reads <typeparamref name="T"/> from <paramref name="json"/>; a syntax or type error is a
    /// <paramref name="fault"/> with file, line and column, and null is refused as not <paramref name="what"/>.
    /// </summary>
    public static T Deserialize<T>(string json, string sourceName, string what, JsonSerializerOptions options, Func<string, Exception?, Exception> fault)
        where T : class
    {
        T? value;
        try { value = JsonSerializer.Deserialize<T>(json, options); }
        catch (JsonException e) { throw fault(Engine.Diagnostics.JsonErrorText.At(sourceName, e, json), e); }
        return value ?? throw fault($"{sourceName}: the file holds null, not {what}", null);
    }

    // Run-time state is not data: a file naming such a field gets the unknown-field error.
    static void AuthoredOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        for (int i = info.Properties.Count - 1; i >= 0; i--)
            if (info.Properties[i].AttributeProvider?.IsDefined(typeof(RunStateAttribute), inherit: false) == true) info.Properties.RemoveAt(i);
    }
}
