/*
 * Turns an object's state into JSON by reflection. WriteMembers takes the cached member list of
 * the target's runtime type, lets IsPlain judge each member's declared type and hands accepted
 * values to WriteValue, which switches on the runtime type and returns to WriteMembers for nested
 * records. The depth passed along both paths bounds that recursion. WriteMembers emits only names
 * and values, so its caller must already have a JSON object open and must close it afterwards.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;
using Orvanta.Engine.Core;

namespace Orvanta.Engine.Diagnostics;

/// <summary>
/// Writes the plain members of an object as JSON: numbers, strings, bools, enums as names, vectors
/// as arrays, lists of plain records; references to objects, transforms and components as the
/// referenced object's name. Everything else is left out, and so is whatever is marked
/// [JsonIgnore] (what a player typed into a password field must never reach a dump file).
/// </summary>
internal static class PlainValueWriter
{
    /// <summary>
    /// Members are written at depths 0 to 4, but at 4 only scalars, vectors and names pass, which
    /// ends the walk through a record that refers to itself. A nested record costs one level; a
    /// record inside a list costs two, one for the list and one for its own members.
    /// </summary>
    const int MaxDepth = 4;
    static readonly ConcurrentDictionary<Type, MemberInfo[]> membersByType = new();

    public static void WriteMembers(Utf8JsonWriter w, object target, int depth = 0)
    {
        foreach (var member in MembersOf(target.GetType()))
        {
            object? value;
            // Read before the name is written, so a getter that throws drops its member without
            // leaving a name that has no value.
            try { value = member is FieldInfo f ? f.GetValue(target) : ((PropertyInfo)member).GetValue(target); }
            catch (TargetInvocationException) { continue; }
            var type = member is FieldInfo fi ? fi.FieldType : ((PropertyInfo)member).PropertyType;
            // The declared type decides, so a field declared as object is left out even while it
            // holds an int.
            if (!IsPlain(type, depth)) continue;
            w.WritePropertyName(member.Name);
            WriteValue(w, value, depth);
        }
    }

    public static void WriteVector(Utf8JsonWriter w, Vector3 v)
    {
        w.WriteStartArray();
        w.WriteNumberValue(v.X); w.WriteNumberValue(v.Y); w.WriteNumberValue(v.Z);
        w.WriteEndArray();
    }

    static void WriteValue(Utf8JsonWriter w, object? value, int depth)
    {
        // Case order matters: a string is also an IEnumerable and would come out as a list further
        // down, and engine objects must end as a name before the default case opens them.
        switch (value)
        {
            case null: w.WriteNullValue(); break;
            case string s: w.WriteStringValue(s); break;
            case bool b: w.WriteBooleanValue(b); break;
            case Enum e: w.WriteStringValue(e.ToString()); break;
            case float f: WriteFloat(w, f); break;
            case double d: WriteFloat(w, d); break;
            case int or long or short or byte or uint or ulong or ushort or sbyte or decimal:
                w.WriteNumberValue(Convert.ToDecimal(value, System.Globalization.CultureInfo.InvariantCulture)); break;
            case Vector2 v2: w.WriteStartArray(); WriteFloat(w, v2.X); WriteFloat(w, v2.Y); w.WriteEndArray(); break;
            case Vector3 v3: w.WriteStartArray(); WriteFloat(w, v3.X); WriteFloat(w, v3.Y); WriteFloat(w, v3.Z); w.WriteEndArray(); break;
            case Vector4 v4: w.WriteStartArray(); WriteFloat(w, v4.X); WriteFloat(w, v4.Y); WriteFloat(w, v4.Z); WriteFloat(w, v4.W); w.WriteEndArray(); break;
            case Quaternion q: w.WriteStartArray(); WriteFloat(w, q.X); WriteFloat(w, q.Y); WriteFloat(w, q.Z); WriteFloat(w, q.W); w.WriteEndArray(); break;
            case GameObject go: w.WriteStringValue(go.Name); break;
            case Transform t: w.WriteStringValue(t.GameObject.Name); break;
            // A component on no object yields a JSON null.
            case Component c: w.WriteStringValue(c.GameObject?.Name); break;
            case IEnumerable list:
                w.WriteStartArray();
                foreach (var item in list) WriteValue(w, item, depth + 1);
                w.WriteEndArray();
                break;
            default:
                w.WriteStartObject();
                WriteMembers(w, value, depth + 1);
                w.WriteEndObject();
                break;
        }
    }

    public static void WriteFloat(Utf8JsonWriter w, string name, double v)
    {
        w.WritePropertyName(name);
        WriteFloat(w, v);
    }

    // NaN and infinities are not JSON numbers; write them as strings rather than fail the dump.
    static void WriteFloat(Utf8JsonWriter w, double v)
    {
        // Rounding hides the digits gained by widening: 0.1f arrives as about 0.10000000149 and is
        // written as 0.1.
        if (double.IsFinite(v)) w.WriteNumberValue(Math.Round(v, 6));
        else w.WriteStringValue(v.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    static bool IsPlain(Type type, int depth)
    {
        var t = Nullable.GetUnderlyingType(type) ?? type;
        if (t.IsPrimitive || t.IsEnum || t == typeof(string) || t == typeof(decimal)) return true;
        if (t == typeof(Vector2) || t == typeof(Vector3) || t == typeof(Vector4) || t == typeof(Quaternion)) return true;
        if (typeof(GameObject).IsAssignableFrom(t) || typeof(Transform).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t)) return true;
        // The types accepted above pass at any depth; from here on a type can nest, so the limit
        // applies.
        if (depth >= MaxDepth || typeof(Delegate).IsAssignableFrom(t)) return false;
        if (t.IsArray) return IsPlain(t.GetElementType()!, depth + 1);
        // Only List itself qualifies; a member declared as IList or a dictionary is left out.
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return IsPlain(t.GetGenericArguments()[0], depth + 1);
        // A record of plain members: a struct or class from the game's own assemblies with data only.
        return IsRecord(t) && MembersOf(t).Length > 0;
    }

    static bool IsRecord(Type t) =>
        !typeof(IEnumerable).IsAssignableFrom(t) && t.Namespace is { } ns && ns.StartsWith("Orvanta", StringComparison.Ordinal)
        && !typeof(Component).IsAssignableFrom(t);

    // Base class members first, each class in declaration order.
    static MemberInfo[] MembersOf(Type type) => membersByType.GetOrAdd(type, static t =>
    {
        var perClass = new List<List<MemberInfo>>();
        for (var k = t; k is not null && k != typeof(Component) && k != typeof(object) && k != typeof(ValueType); k = k.BaseType)
        {
            // DeclaredOnly keeps inherited members from repeating, and asking each class in turn
            // reaches private base fields, which a query on the derived type omits.
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            var own = new List<MemberInfo>();
            // Backing fields are skipped because [JsonIgnore] on an auto-property does not mark
            // its field, which would then be written anyway.
            foreach (var f in k.GetFields(flags))
                if (!f.IsDefined(typeof(CompilerGeneratedAttribute)) && !f.Name.StartsWith('<') && !f.IsDefined(typeof(JsonIgnoreAttribute))) own.Add(f);
            // Both accessors must be public, so computed get-only properties stay out, though
            // private fields are taken above.
            foreach (var p in k.GetProperties(flags))
                if (p.GetMethod is { IsPublic: true } && p.SetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0
                    && !p.IsDefined(typeof(JsonIgnoreAttribute))) own.Add(p);
            perClass.Add(own);
        }
        // The walk went from derived to base: B deriving from A was collected as B, A and becomes
        // A, B here.
        perClass.Reverse();
        return perClass.SelectMany(m => m).ToArray();
    });
}
