using System.Numerics;
using Orvanta.Game.Contracts;
using Orvanta.Game.Multiplayer;

namespace Orvanta.Game.Player;

// The damage this hero deals and the damage it takes.
public sealed partial class StateManager
{
    const string HitAnimation = "damage_1";
    const string FallAnimation = "damage_fall";

    /// <summary>
    /// Damage of one hit of this hero's weapon now: while bonus skills are active, the sum of their
    /// amounts (magic bonuses only for Int heroes) instead of <see cref="damageOut"/>.
    /// </summary>
    public float DamageOutput()
    {
        bySkillAct = 0;
        bySkillMag = 0;
        totalSkillDmg = 0;
        for (int i = 0; i < AllEffects.Count; i++)
        {
            var fx = AllEffects[i];
            if (fx is null || !fx.IsActive) continue;
            if (fx.fxType == EffectType.PhyBonus) bySkillAct += fx.getAllDamage(0, damageOut);
            else if (fx.fxType == EffectType.MagicBonus && heroType == HeroType.Int) bySkillMag += fx.getAllDamage(0, damageOut);
        }
        totalSkillDmg = bySkillAct + bySkillMag;
        return totalSkillDmg > 0 ? totalSkillDmg : damageOut;
    }

    /// <summary>
    /// Applies an enemy's hit of strength <paramref name="_val"/>: defence first, then the
    /// configuration's MinDmg/MaxDmg bounds, then the guard. Ignored while the dialogue page is shown
    /// or an immune effect is active.
    /// </summary>
    public void DoDamage(float _val)
    {
        // NaN would poison health for good (it is never at or below 0, so the hero could not die).
        if (float.IsNaN(_val))
        {
            Log.Warning($"{GameObject.Name} ignored a hit of NaN damage.");
            return;
        }
        if (dialogueMgr is { IsDialogueShown: true }) return;
        isImuneAtk = HasImmuneEffect();
        if (isImuneAtk) return;

        var config = Config;
        float val = _val;
        val -= defenseOut + extraDef;
        if (val <= 0) val = config?.MinDmg ?? GameConfig.DefaultMinDmg;
        float maxDmg = config?.MaxDmg ?? GameConfig.DefaultMaxDmg;
        if (val > maxDmg) val = maxDmg;
        ResetCombo();

        if (guardInput)
        {
            // Defence counts a second time behind the shield.
            val -= VitalityBasic + VitalityBonus + defenseOut;
            getDmg = val <= 0 ? 1.2f : val;
            healthPoint -= getDmg;
            ReportHit(getDmg);
            return;
        }

        healthPoint -= val;
        ReportHit(val);
        if (healthPoint <= 0) return;
        currHitCount += 1;
        if (currHitCount < maxHitFall) PlayAnimation(HitAnimation);
        else
        {
            PlayAnimation(FallAnimation);
            currHitCount = 0;
        }
    }

    /// <summary>Height above the hero's feet at which a blow taken shows.</summary>
    const float HitShowHeight = 1.9f;

    // The struck hero's own client applies a blow; the others see it through replication.
    void ReportHit(float taken)
    {
        if (!isLocal || World.Instances.Get<ICombatFeedback>() is not { } feedback) return;
        feedback.Hit(new HitReport(GameObject, Transform.Position + new Vector3(0, HitShowHeight, 0), taken,
            maxHealthPoint > 0 ? taken / maxHealthPoint : 1, HitVictim.LocalHero, healthPoint <= 0 && healthPoint + taken > 0));
    }

    bool HasImmuneEffect()
    {
        for (int i = 0; i < AllEffects.Count; i++)
            if (AllEffects[i] is { IsActive: true, isImune: true }) return true;
        return false;
    }
}
