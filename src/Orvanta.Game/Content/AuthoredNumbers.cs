using System.Reflection;

namespace Orvanta.Game.Content;

/// <summary>
/// Numbers a content file gives for fields of a component, under the component's own field names:
/// a field the file leaves out keeps the component's default, which lives on the component alone.
/// Each kind of entry states once which fields a file may set and what each must be.
/// </summary>
public abstract class AuthoredNumbers<TTarget> : Dictionary<string, float> where TTarget : class
{
    public enum Rule { Finite, NotNegative, Positive, WholeFromOne, WholeFromZero, Angle }

    /// <summary>The fields a file may set, and their rules.</summary>
    protected abstract IReadOnlyDictionary<string, (FieldInfo Field, Rule Rule)> Fields { get; }

    /// <summary>The entry's name in fault messages ("stats", "ai").</summary>
    protected abstract string Entry { get; }

    /// <summary>Writes the numbers into <paramref name="target"/>, whole numbers into whole-number fields.</summary>
    public virtual void ApplyTo(TTarget target)
    {
        foreach (var (name, value) in this)
        {
            if (!Fields.TryGetValue(name, out var authored)) continue;
            var field = authored.Field;
            field.SetValue(target, field.FieldType == typeof(int) ? (object)(int)value : value);
        }
    }

    internal void Check(ContentChecker c)
    {
        foreach (var (name, value) in this)
        {
            if (!Fields.TryGetValue(name, out var authored))
            {
                c.Fail(Entry, name, $"is not one of its numbers; known are {string.Join(", ", Fields.Keys)}");
                continue;
            }
            switch (authored.Rule)
            {
                case Rule.Finite: c.Finite(Entry, name, value); break;
                case Rule.NotNegative: c.NotNegative(Entry, name, value); break;
                case Rule.Positive: c.Positive(Entry, name, value); break;
                case Rule.WholeFromOne: Whole(c, name, value, 1); break;
                case Rule.WholeFromZero: Whole(c, name, value, 0); break;
                case Rule.Angle:
                    if (!(value is > 0 and <= 360)) c.Fail(Entry, name, $"is {value}; it must lie in 0..360 (above 0)");
                    break;
            }
        }
    }

    void Whole(ContentChecker c, string name, float value, int least)
    {
        if (!(value >= least) || value != MathF.Floor(value) || !float.IsFinite(value))
            c.Fail(Entry, name, $"is {value}; it must be a whole number, at least {least}");
    }

    /// <summary>The table of a kind of entry: each name must be a public field of <typeparamref name="TTarget"/>.</summary>
    protected static Dictionary<string, (FieldInfo, Rule)> Table(params (string Name, Rule Rule)[] entries)
    {
        var table = new Dictionary<string, (FieldInfo, Rule)>(StringComparer.Ordinal);
        foreach (var (name, rule) in entries)
            table[name] = (typeof(TTarget).GetField(name) ?? throw new MissingFieldException(typeof(TTarget).Name, name), rule);
        return table;
    }
}
