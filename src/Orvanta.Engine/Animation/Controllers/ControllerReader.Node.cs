/*
 * Wraps a JSON object so that the rest of the reader can fetch typed, range-checked fields and
 * report problems with their exact place. Objects steps down into a list and extends the field
 * path, while At starts a new path under a named place. The accessors throw on a wrong kind of
 * value instead of using the fallback, which serves only for an absent field. A Node reads from
 * the JsonDocument, so it must not be used after Read disposes it.
 */
using System.Text.Json;

namespace Orvanta.Engine.Animation;

internal sealed partial class ControllerReader
{
    /// <summary>A JSON object being read, with the place it stands for and the field path leading to it.</summary>
    readonly struct Node(ControllerReader reader, JsonElement element, string where, string prefix)
    {
        public JsonElement Element => element;
        public string Where => where;

        /// <summary>
        /// With prefix "events[2]." the field "time" is reported as "events[2].time"; a null field
        /// reports the object itself, as "events[2]".
        /// </summary>
        public AnimatorControllerException Error(string? field, string problem) =>
            reader.Error(where, field is null ? (prefix.Length == 0 ? null : prefix.TrimEnd('.')) : prefix + field, problem);

        /// <summary>Refuses fields the format does not know, and repeated ones.</summary>
        public void Only(params string[] known)
        {
            // Repeats need their own check because TryGetProperty would silently return the last
            // of them.
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var member in element.EnumerateObject())
            {
                if (!seen.Add(member.Name)) throw Error(member.Name, "given twice");
                if (Array.IndexOf(known, member.Name) < 0)
                    throw Error(member.Name, $"unknown field (expected {string.Join(", ", known)})");
            }
        }

        /// <summary>
        /// True for an explicit null as well, so a field set to null counts as given and is then
        /// refused by the typed accessors.
        /// </summary>
        public bool Has(string field) => element.TryGetProperty(field, out _);

        /// <summary>
        /// A null fallback makes the field required; Number follows the same rule.
        /// </summary>
        public string String(string field, string? fallback)
        {
            if (!element.TryGetProperty(field, out var v))
                return fallback ?? throw Error(field, "is required");
            if (v.ValueKind != JsonValueKind.String) throw Error(field, $"expected a string, found {v.GetRawText()}");
            return v.GetString()!;
        }

        public string Name(string field)
        {
            string name = String(field, null);
            if (string.IsNullOrWhiteSpace(name)) throw Error(field, "must not be empty");
            return name;
        }

        public bool Bool(string field, bool fallback)
        {
            if (!element.TryGetProperty(field, out var v)) return fallback;
            if (v.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) throw Error(field, $"expected true or false, found {v.GetRawText()}");
            return v.GetBoolean();
        }

        /// <summary>
        /// Both bounds are inclusive. The fallback is returned without a range check, so callers
        /// must pass one that fits.
        /// </summary>
        public float Number(string field, float? fallback, float min, float max)
        {
            if (!element.TryGetProperty(field, out var v))
                return fallback ?? throw Error(field, "is required");
            if (v.ValueKind != JsonValueKind.Number || !v.TryGetSingle(out float f) || !float.IsFinite(f))
                throw Error(field, $"expected a number, found {v.GetRawText()}");
            if (f < min || f > max) throw Error(field, $"must be from {min} to {max}, found {v.GetRawText()}");
            return f;
        }

        public int Whole(string field)
        {
            // GetProperty throws KeyNotFoundException for an absent field, so callers must first
            // make sure that it is there.
            var v = element.GetProperty(field);
            if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int i)) throw Error(field, $"expected a whole number, found {v.GetRawText()}");
            return i;
        }

        /// <summary>The objects of an optional list field, each with its indexed field path.</summary>
        public List<Node> Objects(string field)
        {
            var list = new List<Node>();
            // An absent list and an empty one both give no nodes; a caller that needs entries
            // checks the count itself.
            if (!element.TryGetProperty(field, out var v)) return list;
            if (v.ValueKind != JsonValueKind.Array) throw Error(field, "expected a list");
            int i = 0;
            foreach (var item in v.EnumerateArray())
            {
                string path = $"{prefix}{field}[{i}]";
                // The path already contains the prefix, so this calls the reader's Error; the
                // node's own would add the prefix twice.
                if (item.ValueKind != JsonValueKind.Object) throw reader.Error(where, path, $"expected an object, found {item.GetRawText()}");
                list.Add(new Node(reader, item, where, path + "."));
                i++;
            }
            return list;
        }

        /// <summary>
        /// Keeps the element but drops the path so far, so a message can say "state 'Base/Run',
        /// field 'length'" instead of counting through layers and states.
        /// </summary>
        public Node At(string newWhere) => new(reader, element, newWhere, "");
    }
}
