using Orvanta.Game.Player;

namespace Orvanta.Game.Content;

/// <summary>
/// The numbers of a hero class, under the hero's own field names. A field the file leaves out keeps
/// the hero's default.
/// </summary>
public sealed class HeroStats
{
    public float StrengthBasic;
    public float AgilityBasic;
    public float IntelligenceBasic;
    public float VitalityBasic;
    public float StrengthBonus;
    public float AgilityBonus;
    public float IntelligenceBonus;
    public float VitalityBonus;
    public float StrGrowth = 1.25f;
    public float AgiGrowth = 1.25f;
    public float IntGrowth = 1.25f;
    public float DmgGrowth = 3;
    public float DefGrowth = 1.15f;
    public float damageOut = 30;
    public float defenseOut = 4;
    public float maxHealthPoint = 100;
    public float maxStaminaPoint = 80;
    public float moveSpeed = 2;
    public float runSpeed = 4;
    public float rotateSpeed = 5;
    public float rollSpeed = 2;
    public float maxSeeTarget = 8;
    public int maxHitFall = 3;

    /// <summary>Writes the numbers into a hero that is not set up yet (set-up takes them as its base values).</summary>
    public void ApplyTo(StateManager hero)
    {
        hero.StrengthBasic = StrengthBasic;
        hero.AgilityBasic = AgilityBasic;
        hero.IntelligenceBasic = IntelligenceBasic;
        hero.VitalityBasic = VitalityBasic;
        hero.StrengthBonus = StrengthBonus;
        hero.AgilityBonus = AgilityBonus;
        hero.IntelligenceBonus = IntelligenceBonus;
        hero.VitalityBonus = VitalityBonus;
        hero.StrGrowth = StrGrowth;
        hero.AgiGrowth = AgiGrowth;
        hero.IntGrowth = IntGrowth;
        hero.DmgGrowth = DmgGrowth;
        hero.DefGrowth = DefGrowth;
        hero.damageOut = damageOut;
        hero.defenseOut = defenseOut;
        hero.maxHealthPoint = maxHealthPoint;
        hero.healthPoint = maxHealthPoint;
        hero.maxStaminaPoint = maxStaminaPoint;
        hero.staminaPoint = maxStaminaPoint;
        hero.moveSpeed = moveSpeed;
        hero.runSpeed = runSpeed;
        hero.rotateSpeed = rotateSpeed;
        hero.rollSpeed = rollSpeed;
        hero.maxSeeTarget = maxSeeTarget;
        hero.maxHitFall = maxHitFall;
    }

    internal void Check(HeroClassChecker c)
    {
        const string e = "stats";
        c.NotNegative(e, nameof(StrengthBasic), StrengthBasic);
        c.NotNegative(e, nameof(AgilityBasic), AgilityBasic);
        c.NotNegative(e, nameof(IntelligenceBasic), IntelligenceBasic);
        c.NotNegative(e, nameof(VitalityBasic), VitalityBasic);
        c.Finite(e, nameof(StrengthBonus), StrengthBonus);
        c.Finite(e, nameof(AgilityBonus), AgilityBonus);
        c.Finite(e, nameof(IntelligenceBonus), IntelligenceBonus);
        c.Finite(e, nameof(VitalityBonus), VitalityBonus);
        c.NotNegative(e, nameof(StrGrowth), StrGrowth);
        c.NotNegative(e, nameof(AgiGrowth), AgiGrowth);
        c.NotNegative(e, nameof(IntGrowth), IntGrowth);
        c.NotNegative(e, nameof(DmgGrowth), DmgGrowth);
        c.NotNegative(e, nameof(DefGrowth), DefGrowth);
        c.NotNegative(e, nameof(damageOut), damageOut);
        c.NotNegative(e, nameof(defenseOut), defenseOut);
        c.Positive(e, nameof(maxHealthPoint), maxHealthPoint);
        c.NotNegative(e, nameof(maxStaminaPoint), maxStaminaPoint);
        c.NotNegative(e, nameof(moveSpeed), moveSpeed);
        c.NotNegative(e, nameof(runSpeed), runSpeed);
        c.NotNegative(e, nameof(rotateSpeed), rotateSpeed);
        c.Positive(e, nameof(rollSpeed), rollSpeed);
        c.NotNegative(e, nameof(maxSeeTarget), maxSeeTarget);
        if (maxHitFall < 1) c.Fail(e, nameof(maxHitFall), $"is {maxHitFall}; at least 1 hit must knock the hero down");
    }
}
