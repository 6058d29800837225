/*
 * Names the StateManager fields that a class's stats may set, pairs each with the rule for its
 * number, and fills the hero's pools. The table reaches the base class through Fields. ApplyTo
 * lets the base class work first, then derives current health and stamina.
 */
using System.Reflection;
using Orvanta.Game.Player;

namespace Orvanta.Game.Content;

/// <summary>The numbers of a hero class, onto the hero's own fields; the pools start full.</summary>
public sealed class HeroStats : AuthoredNumbers<StateManager>
{
    /// <summary>
    /// healthPoint and staminaPoint are absent because ApplyTo derives them. The four bonuses ask
    /// only for Rule.Finite, unlike the basic values, and maxStaminaPoint has the looser
    /// NotNegative where maxHealthPoint needs Positive.
    /// </summary>
    static readonly Dictionary<string, (FieldInfo, Rule)> Authored = Table(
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
        (nameof(StateManager.maxSeeTarget), Rule.NotNegative), (nameof(StateManager.maxHitFall), Rule.WholeFromOne));

    protected override IReadOnlyDictionary<string, (FieldInfo Field, Rule Rule)> Fields => Authored;

    protected override string Entry => "stats";

    /// <summary>Call on a hero that is not set up yet: set-up takes the numbers as its base values.</summary>
    public override void ApplyTo(StateManager hero)
    {
        base.ApplyTo(hero);
        // Must follow the base call, which sets the maxima: an authored maxHealthPoint of 500
        // starts the hero at 500, while copying earlier would take the old maximum.
        hero.healthPoint = hero.maxHealthPoint;
        hero.staminaPoint = hero.maxStaminaPoint;
    }
}
