/*
 * Binds the behaviours a state lists in JSON to registered .NET types and, once the controller is
 * built, has them checked. ReadBehaviours resolves the type name through the registry and passes
 * the remaining members to ReadSetting, which finds a public field or property by reflection and
 * converts the JSON value to its type. The pairs go into a BehaviourTemplate, which sets them on
 * every instance it creates. CheckBehaviours must run last, because it hands the whole controller
 * to the behaviours.
 */
using System.Reflection;
using System.Text.Json;

namespace Orvanta.Engine.Animation;

// Behaviours named by states, and their settings.
internal sealed partial class ControllerReader
{
    BehaviourTemplate[] ReadBehaviours(Node node)
    {
        var templates = new List<BehaviourTemplate>();
        foreach (var b in node.Objects("behaviours"))
        {
            string name = b.Name("type");
            // Without a registry a file can still be read as long as no state lists a behaviour;
            // the first one listed ends here.
            if (registry is null || !registry.TryGet(name, out var type, out var factory))
            {
                string known = registry is null ? "none are registered" : $"registered: {string.Join(", ", registry.Names)}";
                throw b.Error("type", $"no behaviour is registered as '{name}' ({known})");
            }
            var settings = new List<(MemberInfo, object?)>();
            var seen = new HashSet<string>(StringComparer.Ordinal);
            // The allowed members depend on the behaviour's type, so Node.Only cannot be used and
            // repeats are caught here. The check comes before "type" is skipped, so a second
            // "type" is refused too.
            foreach (var member in b.Element.EnumerateObject())
            {
                if (!seen.Add(member.Name)) throw b.Error(member.Name, "given twice");
                if (member.Name == "type") continue;
                settings.Add(ReadSetting(b, type, member));
            }
            templates.Add(new BehaviourTemplate(name, type, factory, settings.ToArray()));
        }
        return templates.ToArray();
    }

    /// <summary>
    /// Looks for a writable instance field first, then for a property with a public setter. Names
    /// must match in case: "speed" does not find a field called Speed.
    /// </summary>
    static (MemberInfo, object?) ReadSetting(Node node, Type type, JsonProperty member)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        MemberInfo? target = null;
        Type? valueType = null;
        if (type.GetField(member.Name, flags) is { IsInitOnly: false, IsLiteral: false } field) (target, valueType) = (field, field.FieldType);
        else if (type.GetProperty(member.Name, flags) is { SetMethod.IsPublic: true } property) (target, valueType) = (property, property.PropertyType);
        if (target is null || valueType is null) throw node.Error(member.Name, $"{type.Name} has no public field or settable property of this name");
        var v = member.Value;
        // No conversion between kinds is attempted: 1.5 for an int, "1" for a float or null for a
        // string reaches the last arm and is refused. The finite checks stop numbers too large for
        // the type, such as 1e39 for a float. Enum.TryParse also takes numeric text, so IsDefined
        // is needed to refuse a number that no member has.
        object? value = valueType switch
        {
            _ when valueType == typeof(bool) && v.ValueKind is JsonValueKind.True or JsonValueKind.False => v.GetBoolean(),
            _ when valueType == typeof(int) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i) => i,
            _ when valueType == typeof(float) && v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out float f) && float.IsFinite(f) => f,
            _ when valueType == typeof(double) && v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out double d) && double.IsFinite(d) => d,
            _ when valueType == typeof(string) && v.ValueKind == JsonValueKind.String => v.GetString(),
            _ when valueType.IsEnum && v.ValueKind == JsonValueKind.String
                && Enum.TryParse(valueType, v.GetString(), ignoreCase: false, out var e) && Enum.IsDefined(valueType, e!) => e,
            _ => throw node.Error(member.Name, $"expected {Describe(valueType)}, found {v.GetRawText()}"),
        };
        return (target, value);
    }

    static string Describe(Type t) =>
        t == typeof(bool) ? "true or false"
        : t == typeof(int) ? "a whole number"
        : t == typeof(float) || t == typeof(double) ? "a number"
        : t == typeof(string) ? "a string"
        : t.IsEnum ? $"one of {string.Join(", ", Enum.GetNames(t))}"
        : $"a {t.Name}, which controller files cannot set";

    /// <summary>Lets each behaviour check its settings against the finished controller.</summary>
    void CheckBehaviours(AnimatorController controller)
    {
        // Create builds an instance just for this check, with the file's settings applied as they
        // will be in an animator. Templates keep file order, so i is also the index of the
        // behaviour in the JSON list.
        foreach (var layer in controller.LayerArray)
            foreach (var state in layer.StateArray)
                for (int i = 0; i < state.BehaviourArray.Length; i++)
                {
                    string? problem = state.BehaviourArray[i].Create().Check(controller);
                    if (problem is not null) throw Error(state.ToString(), $"behaviours[{i}]", problem);
                }
    }
}
