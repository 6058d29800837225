using Orvanta.Game.Player;

namespace Orvanta.Game.Enemies;

// Health, damage and defence by level and statistics.
public sealed partial class EnemyStates
{
    /// <summary>
    /// Rewrites health (healing fully), damage and defence from the level and the statistics on top
    /// of the authored values remembered at set-up.
    /// </summary>
    public void CalculateFormulaOnStats()
    {
        float level = currentLevel - 1;
        float healthFactor = heroType is HeroType.Int or HeroType.Agi ? 15 : 25;
        maxHpStr = MathF.Floor(StrGrowth * level) + StrengthBasic + (StrengthBonus - StrengthBasic) * healthFactor;
        maxHealth = healthPoint = maxHpStr + maxHpOri;

        switch (heroType)
        {
            case HeroType.Str:
                damageAtt = Line(StrGrowth, StrengthBasic, StrengthBonus);
                damageOut = damageOri + damageAtt;
                break;
            case HeroType.Int:
                damageAtt = Line(IntGrowth, IntelligenceBasic, IntelligenceBonus);
                damageOut = damageOri + damageAtt;
                break;
            case HeroType.Agi:
                damageAtt = Line(AgiGrowth, AgilityBasic, AgilityBonus);
                damageOut = damageOri + damageAtt;
                break;
        }

        // The level, not the bonus, stands in the bracket.
        defenseAtt = MathF.Floor(StrGrowth * level) + StrengthBasic + (currentLevel - StrengthBasic) * DefGrowth;
        defenseOut = defenseOri + defenseAtt;

        float Line(float growth, float basic, float bonus) => MathF.Floor(growth * level) + basic + (bonus - basic) * DmgGrowth;
    }
}
