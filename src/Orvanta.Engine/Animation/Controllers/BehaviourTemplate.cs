using System.Reflection;

namespace Orvanta.Engine.Animation;

/// <summary>
/// A behaviour attached to a state in a controller file: its registered name and the settings
/// the file gives its fields. Each animator makes its own instance from it.
/// </summary>
public sealed class BehaviourTemplate
{
    readonly Func<StateBehaviour> factory;
    readonly (MemberInfo Member, object? Value)[] settings;

    internal BehaviourTemplate(string name, Type type, Func<StateBehaviour> factory, (MemberInfo Member, object? Value)[] settings)
    {
        Name = name;
        Type = type;
        this.factory = factory;
        this.settings = settings;
    }

    /// <summary>The name the behaviour is registered under.</summary>
    public string Name { get; }
    public Type Type { get; }

    /// <summary>A fresh instance with the file's settings applied (made when an animator takes the controller).</summary>
    public StateBehaviour Create()
    {
        var behaviour = factory();
        foreach (var (member, value) in settings)
        {
            if (member is FieldInfo field) field.SetValue(behaviour, value);
            else ((PropertyInfo)member).SetValue(behaviour, value);
        }
        return behaviour;
    }
}
