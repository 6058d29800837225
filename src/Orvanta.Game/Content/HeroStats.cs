using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using Orvanta.Game.Player;

namespace Orvanta.Game.Content;

/// <summary>
/// The numbers of a hero class, under the hero's own field names. A field the file leaves out keeps
/// the hero's default, which lives on <see cref="StateManager"/> alone.
/// </summary>
[JsonConverter(typeof(HeroStatsConverter))]
public sealed class HeroStats
{
    enum Rule { Finite, NotNegative, Positive, AtLeastOne }

    // The hero fields a class file may set, and what each must be.
    static readonly Dictionary<string, (FieldInfo Field, Rule Rule)> Authored = Table(
        (nameof(StateManager.StrengthBasic), Rule.NotNegative), (nameof(StateManager.AgilityBasic), Rule.NotNegative),
        (nameof(StateManager.IntelligenceBasic), Rule.NotNegative), (nameof(StateManager.VitalityBasic), Rule.NotNegative),
        (nameof(StateManager.StrengthBonus), Rule.Finite), (nameof(StateManager.AgilityBonus), Rule.Finite),
        (nameof(StateManager.IntelligenceBonus), Rule.Finite), (nameof(StateManager.VitalityBonus), Rule.Finite),
        (nameof(StateManager.StrGrowth), Rule.NotNegative), (nameof(StateManager.AgiGrowth), Rule.NotNegative),
        (nameof(StateManager.IntGrowth), Rule.NotNegative), (nameof(StateManager.DmgGrowth), Rule.NotNegative),
        (nameof(StateManager.DefGrowth), Rule.NotNegative),
        (nameof(StateManager.damageOut), Rule.NotNegative), (nameof(StateManager.defenseOut), Rule.NotNegative),
        (nameof(StateManager.maxHealthPoint), Rule.Positive), (nameof(StateManager.maxStaminaPoint), Rule.NotNegative),
        (nameof(StateManager.moveSpeed), Rule.NotNegative), (nameof(StateManager.runSpeed), Rule.NotNegative),
        (nameof(StateManager.rotateSpeed), Rule.NotNegative), (nameof(StateManager.rollSpeed), Rule.Positive),
        (nameof(StateManager.maxSeeTarget), Rule.NotNegative), (nameof(StateManager.maxHitFall), Rule.AtLeastOne));

    readonly List<(string Name, float Value)> values = new();

    /// <summary>The names a file may use, in the order above.</summary>
    public static IEnumerable<string> FieldNames => Authored.Keys;

    /// <summary>The numbers the file gave, by field name.</summary>
    public IReadOnlyList<(string Name, float Value)> Values => values;

    /// <summary>Sets a field; false when the hero has no authored field of that name.</summary>
    public bool Set(string name, float value)
    {
        if (!Authored.ContainsKey(name)) return false;
        values.RemoveAll(v => v.Name == name);
        values.Add((name, value));
        return true;
    }

    /// <summary>Writes the numbers into a hero that is not set up yet (set-up takes them as its base values); the pools start full.</summary>
    public void ApplyTo(StateManager hero)
    {
        foreach (var (name, value) in values)
        {
            var field = Authored[name].Field;
            field.SetValue(hero, field.FieldType == typeof(int) ? (object)(int)value : value);
        }
        hero.healthPoint = hero.maxHealthPoint;
        hero.staminaPoint = hero.maxStaminaPoint;
    }

    internal void Check(HeroClassChecker c)
    {
        const string e = "stats";
        foreach (var (name, value) in values)
        {
            switch (Authored[name].Rule)
            {
                case Rule.Finite: c.Finite(e, name, value); break;
                case Rule.NotNegative: c.NotNegative(e, name, value); break;
                case Rule.Positive: c.Positive(e, name, value); break;
                case Rule.AtLeastOne:
                    if (!(value >= 1) || value != MathF.Floor(value)) c.Fail(e, name, $"is {value}; it must be a whole number, at least 1");
                    break;
            }
        }
    }

    static Dictionary<string, (FieldInfo, Rule)> Table(params (string Name, Rule Rule)[] entries)
    {
        var table = new Dictionary<string, (FieldInfo, Rule)>(StringComparer.Ordinal);
        foreach (var (name, rule) in entries)
            table[name] = (typeof(StateManager).GetField(name) ?? throw new MissingFieldException(nameof(StateManager), name), rule);
        return table;
    }

    // An object of field name to number; a name the hero does not author, a repeat or a non-number is an error.
    sealed class HeroStatsConverter : JsonConverter<HeroStats>
    {
        public override HeroStats Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("stats must be an object of field names and numbers.");
            var stats = new HeroStats();
            while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
            {
                string name = reader.GetString()!;
                if (!Authored.ContainsKey(name))
                    throw new JsonException($"'{name}' is no hero number; known are {string.Join(", ", Authored.Keys)}.");
                if (stats.values.Exists(v => v.Name == name)) throw new JsonException($"'{name}' is given twice.");
                reader.Read();
                if (reader.TokenType != JsonTokenType.Number) throw new JsonException($"'{name}' must be a number.");
                stats.Set(name, reader.GetSingle());
            }
            return stats;
        }

        public override void Write(Utf8JsonWriter writer, HeroStats value, JsonSerializerOptions options)
        {
            writer.WriteStartObject();
            foreach (var (name, v) in value.values) writer.WriteNumber(name, v);
            writer.WriteEndObject();
        }
    }
}
