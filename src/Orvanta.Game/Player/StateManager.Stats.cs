using Orvanta.Engine.Core;
using Orvanta.Engine.Routines;
using Orvanta.Game.Multiplayer;

namespace Orvanta.Game.Player;

/// <summary>
/// The state of one hero copy. This file holds its statistics: the attribute values of its class,
/// the pools, and the derived maximum health, stamina, damage and defence that the local copy
/// recomputes whenever the inventory's attributes change.
/// </summary>
public sealed partial class StateManager : Component
{
    /// <summary>The main attribute of this hero class.</summary>
    public HeroType heroType;

    public float StrengthBonus;
    public float AgilityBonus;
    public float IntelligenceBonus;
    /// <summary>Extra guard reduction.</summary>
    public float VitalityBonus;

    /// <summary>Attribute gained per level above 1.</summary>
    public float StrGrowth = 1.25f;
    public float AgiGrowth = 1.25f;
    public float IntGrowth = 1.25f;
    /// <summary>Damage per point of main attribute from items.</summary>
    public float DmgGrowth = 3;
    /// <summary>Defence per point of strength from items.</summary>
    public float DefGrowth = 1.15f;

    public float StrengthBasic;
    public float AgilityBasic;
    public float IntelligenceBasic;
    public float VitalityBasic;

    /// <summary>Damage of a basic hit.</summary>
    public float damageOut = 30;
    public float defenseOut = 4;
    /// <summary>Defence added by the running buff.</summary>
    public float extraDef;

    public float maxHealthPoint = 100;
    public float maxStaminaPoint = 80;
    public float healthPoint = 100;
    public float staminaPoint = 80;

    // Base values, copied from the class's own values at set-up.
    public float maxHpOri = 100;
    public float maxSpOri;
    public float damageOri = 30;
    public float defenseOri = 2;

    // Attribute parts of the derived values.
    public float maxHpStr = 1;
    public float maxSpAgi;
    public float damageAtt = 1;
    public float defenseAtt = 1;

    // Physical, magic and total skill damage of the last DamageOutput.
    public float bySkillAct;
    public float bySkillMag;
    public float totalSkillDmg;

    /// <summary>Unguarded hits since the last knock-down.</summary>
    public int currHitCount;
    /// <summary>Hits that cause a knock-down.</summary>
    public int maxHitFall = 3;
    /// <summary>The last guarded damage taken.</summary>
    public float getDmg;
    /// <summary>Result of the last immunity check.</summary>
    public bool isImuneAtk;

    /// <summary>The hero's effects: 0 the basic one, 1 to 3 the skills of the skill buttons.</summary>
    public List<StatEffects> AllEffects = new();

    /// <summary>
    /// Guard held. It is an intent flag the input side writes; it is declared here because a guarded
    /// hit is reduced differently.
    /// </summary>
    public bool guardInput;

    /// <summary>The running defence buff, or null.</summary>
    public Routine? enumDefenseActive { get; private set; }

    /// <summary>
    /// Recomputes maximum health and stamina, damage and defence from the inventory's level and
    /// attributes. Refills stamina; never raises current health. Without an inventory nothing changes.
    /// </summary>
    public void CalculateFormulaOnStats()
    {
        var inv = invController;
        if (inv is null) return;

        // A level below 1 (not yet computed) must not take growth away.
        float levels = MathF.Max(inv.LevelGot.value - 1f, 0f);
        float strItems = inv.StrengthBonus.value - StrengthBasic;
        float agiItems = inv.AgilityBonus.value - AgilityBasic;
        float intItems = inv.IntelligenceBonus.value - IntelligenceBasic;
        float strLine = MathF.Floor(StrGrowth * levels) + StrengthBasic;
        float agiLine = MathF.Floor(AgiGrowth * levels) + AgilityBasic;

        maxHpStr = strLine + strItems * (heroType == HeroType.Str ? 25f : 15f);
        // Equipment that takes more than it gave must not leave the hero dead or with no pool.
        maxHealthPoint = MathF.Max(maxHpStr + maxHpOri, 1f);
        if (healthPoint > maxHealthPoint) healthPoint = maxHealthPoint;

        switch (heroType)
        {
            case HeroType.Str: damageAtt = strLine + strItems * DmgGrowth; damageOut = damageOri + damageAtt; break;
            case HeroType.Int: damageAtt = MathF.Floor(IntGrowth * levels) + IntelligenceBasic + intItems * DmgGrowth; damageOut = damageOri + damageAtt; break;
            case HeroType.Agi: damageAtt = agiLine + agiItems * DmgGrowth; damageOut = damageOri + damageAtt; break;
        }

        defenseAtt = strLine + strItems * DefGrowth;
        maxSpAgi = agiLine + agiItems * 20f;
        float limit = Config?.limitSpValue ?? GameConfig.DefaultLimitSpValue;
        maxStaminaPoint = MathF.Max(MathF.Min(maxSpAgi + maxSpOri, limit), 0f);
        staminaPoint = maxStaminaPoint;
        defenseOut = defenseOri + defenseAtt;
        menuMgr?.ShowStats(maxHealthPoint, maxStaminaPoint, damageOut, defenseOut);
    }
}
