using System.Reflection;
using Orvanta.Game.Player;

namespace Orvanta.Game.Content;

/// <summary>
/// The numbers of a hero class: the hero's own field names with their values. A field the file
/// leaves out keeps the hero's default, which lives on <see cref="StateManager"/> alone.
/// </summary>
public sealed class HeroStats : Dictionary<string, float>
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

    /// <summary>Writes the numbers into a hero that is not set up yet (set-up takes them as its base values); the pools start full.</summary>
    public void ApplyTo(StateManager hero)
    {
        foreach (var (name, value) in this)
        {
            if (!Authored.TryGetValue(name, out var authored)) continue;
            var field = authored.Field;
            field.SetValue(hero, field.FieldType == typeof(int) ? (object)(int)value : value);
        }
        hero.healthPoint = hero.maxHealthPoint;
        hero.staminaPoint = hero.maxStaminaPoint;
    }

    internal void Check(HeroClassChecker c)
    {
        const string e = "stats";
        foreach (var (name, value) in this)
        {
            if (!Authored.TryGetValue(name, out var authored))
            {
                c.Fail(e, name, $"is no hero number; known are {string.Join(", ", Authored.Keys)}");
                continue;
            }
            switch (authored.Rule)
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
}
