using System.Reflection;
using Orvanta.Game.Enemies;

namespace Orvanta.Game.Content.Enemies;

/// <summary>
/// The statistics of an enemy kind, onto the enemy's own fields. The level formulas turn the
/// basic, bonus and growth values into health, damage and defence at its level (or the one a
/// placement gives); health starts full.
/// </summary>
public sealed class EnemyKindStats : AuthoredNumbers<EnemyStates>
{
    static readonly Dictionary<string, (FieldInfo, Rule)> Authored = Table(
        (nameof(EnemyStates.maxHealth), Rule.Positive), (nameof(EnemyStates.killScore), Rule.NotNegative),
        (nameof(EnemyStates.damageOut), Rule.NotNegative), (nameof(EnemyStates.defenseOut), Rule.NotNegative),
        (nameof(EnemyStates.currentLevel), Rule.WholeFromOne),
        (nameof(EnemyStates.StrengthBasic), Rule.NotNegative), (nameof(EnemyStates.AgilityBasic), Rule.NotNegative),
        (nameof(EnemyStates.IntelligenceBasic), Rule.NotNegative), (nameof(EnemyStates.VitalityBasic), Rule.NotNegative),
        (nameof(EnemyStates.StrGrowth), Rule.NotNegative), (nameof(EnemyStates.AgiGrowth), Rule.NotNegative),
        (nameof(EnemyStates.IntGrowth), Rule.NotNegative), (nameof(EnemyStates.DmgGrowth), Rule.NotNegative),
        (nameof(EnemyStates.DefGrowth), Rule.NotNegative),
        (nameof(EnemyStates.StrengthBonus), Rule.Finite), (nameof(EnemyStates.AgilityBonus), Rule.Finite),
        (nameof(EnemyStates.IntelligenceBonus), Rule.Finite), (nameof(EnemyStates.VitalityBonus), Rule.Finite),
        (nameof(EnemyStates.height), Rule.NotNegative));

    protected override IReadOnlyDictionary<string, (FieldInfo Field, Rule Rule)> Fields => Authored;

    protected override string Entry => "stats";

    public override void ApplyTo(EnemyStates enemy)
    {
        base.ApplyTo(enemy);
        enemy.healthPoint = enemy.maxHealth;
    }
}
