/*
 * Converts vectors and colours to and from JSON number arrays. Both converters pass their allowed
 * lengths to the shared Read, which checks tokens and count, then build the value by position. A
 * wrong shape raises JsonException, so neither converter indexes past the array it gets.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Orvanta.Engine.Rendering;

namespace Orvanta.Game.Content;

/// <summary>Vectors as [x, y, z] and colours as [r, g, b] or [r, g, b, a], as the controller files write them.</summary>
internal static class JsonNumberArrays
{
    /// <summary>
    /// Expects the reader on the opening bracket and leaves it on the closing one, where
    /// System.Text.Json requires a converter to stop.
    /// </summary>
    public static float[] Read(ref Utf8JsonReader reader, int min, int max, string what)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException($"a {what} is written as an array of {min}{(max > min ? $" or {max}" : "")} numbers");
        var values = new List<float>(max);
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.Number) throw new JsonException($"a {what} holds numbers only");
            values.Add(reader.GetSingle());
        }
        // Counted only after the whole array is read, so the message can give the real length:
        // five numbers for a colour report "needs 3 or 4 numbers, not 5".
        if (values.Count < min || values.Count > max) throw new JsonException($"a {what} needs {min}{(max > min ? $" or {max}" : "")} numbers, not {values.Count}");
        return values.ToArray();
    }

    public sealed class Vector3Converter : JsonConverter<Vector3>
    {
        public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var v = JsonNumberArrays.Read(ref reader, 3, 3, "vector");
            return new Vector3(v[0], v[1], v[2]);
        }

        public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            writer.WriteNumberValue(value.X);
            writer.WriteNumberValue(value.Y);
            writer.WriteNumberValue(value.Z);
            writer.WriteEndArray();
        }
    }

    public sealed class ColorConverter : JsonConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var v = JsonNumberArrays.Read(ref reader, 3, 4, "colour");
            return new Color(v[0], v[1], v[2], v.Length == 4 ? v[3] : 1f);
        }

        /// <summary>
        /// Alpha is written even if the source left it out: [1, 0, 0] is read with alpha 1 and
        /// written as [1, 0, 0, 1], which Read accepts.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            writer.WriteNumberValue(value.R);
            writer.WriteNumberValue(value.G);
            writer.WriteNumberValue(value.B);
            writer.WriteNumberValue(value.A);
            writer.WriteEndArray();
        }
    }
}
