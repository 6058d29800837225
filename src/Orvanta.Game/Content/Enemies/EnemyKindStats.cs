using Orvanta.Game.Player;

namespace Orvanta.Game.Content.Enemies;

/// <summary>
/// The statistics of an enemy kind under the enemy's own field names, with its defaults. The level
/// formulas turn the basic, bonus and growth values into health, damage and defence at
/// <see cref="currentLevel"/> (or the level a placement gives).
/// </summary>
public sealed class EnemyKindStats
{
    public float maxHealth = 100;
    public float killScore = 20;
    public float damageOut = 50;
    public float defenseOut = 5;
    public float currentLevel = 1;
    public HeroType heroType = HeroType.Str;
    public float StrengthBasic, AgilityBasic, IntelligenceBasic, VitalityBasic;
    public float StrGrowth = 1.25f, AgiGrowth = 1.25f, IntGrowth = 1.25f;
    public float DmgGrowth = 3;
    public float DefGrowth = 1.15f;
    public float StrengthBonus, AgilityBonus, IntelligenceBonus, VitalityBonus;
    /// <summary>Screen offset in pixels of the quest waymarker above this enemy.</summary>
    public float height = 120;

    internal void Check(ContentChecker c)
    {
        const string e = "stats";
        c.Positive(e, nameof(maxHealth), maxHealth);
        c.NotNegative(e, nameof(killScore), killScore);
        c.NotNegative(e, nameof(damageOut), damageOut);
        c.NotNegative(e, nameof(defenseOut), defenseOut);
        if (!(currentLevel >= 1) || currentLevel != MathF.Floor(currentLevel) || !float.IsFinite(currentLevel))
            c.Fail(e, nameof(currentLevel), $"is {currentLevel}; levels are whole numbers from 1");
        if (!Enum.IsDefined(heroType)) c.Fail(e, nameof(heroType), "is no hero type (Str, Int, Agi)");
        foreach (var (name, value) in new[]
        {
            (nameof(StrengthBasic), StrengthBasic), (nameof(AgilityBasic), AgilityBasic), (nameof(IntelligenceBasic), IntelligenceBasic),
            (nameof(VitalityBasic), VitalityBasic), (nameof(StrGrowth), StrGrowth), (nameof(AgiGrowth), AgiGrowth), (nameof(IntGrowth), IntGrowth),
            (nameof(DmgGrowth), DmgGrowth), (nameof(DefGrowth), DefGrowth),
        })
            c.NotNegative(e, name, value);
        c.Finite(e, nameof(StrengthBonus), StrengthBonus);
        c.Finite(e, nameof(AgilityBonus), AgilityBonus);
        c.Finite(e, nameof(IntelligenceBonus), IntelligenceBonus);
        c.Finite(e, nameof(VitalityBonus), VitalityBonus);
        c.NotNegative(e, nameof(height), height);
    }
}
