using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Game.Contracts;

namespace Orvanta.Game.Combat.Feedback;

/// <summary>
/// Turns the hits the damage paths report into what the player sees and feels: a number over the
/// struck body, a flash of its model, and, when the local hero lands a blow or takes a hard one, a
/// short hit stop; a hard blow taken shakes the view as well.
/// </summary>
public sealed class CombatFeedback : Component, ICombatFeedback
{
    /// <summary>Share of the hero's maximum health from which a blow taken counts as hard.</summary>
    public const float HardHitShare = 0.1f;
    /// <summary>A hit this many times the usual one reads as big.</summary>
    public const float BigHitFactor = 1.6f;
    /// <summary>Unscaled seconds of the hit stop when the hero lands a blow, and when it takes a hard one.</summary>
    public const float LandedStop = 0.06f, HardHitStop = 0.08f;

    public DamageNumbers? numbers;
    public HitStop? hitStop;
    /// <summary>The shake of a hard blow taken; switched on again for each.</summary>
    public CameraShake? hardHitShake;
    /// <summary>The running mean of hits dealt to enemies, which big hits stand out from.</summary>
    public float usualDealt;

    static readonly Color EnemyFlash = new(0.9f, 0.85f, 0.75f);
    static readonly Color HeroFlash = new(0.85f, 0.1f, 0.05f);

    /// <summary>The scene's feedback with its numbers, hit stop and shake on one object.</summary>
    public static CombatFeedback Create(World world)
    {
        var go = world.CreateObject("Combat Feedback");
        var shake = go.AddComponent<CameraShake>();
        shake.Duration = 0.25f;
        shake.Amplitude = 0.07f;
        shake.RollDegrees = 0.6f;
        shake.Enabled = false;
        var feedback = go.AddComponent<CombatFeedback>();
        feedback.numbers = go.AddComponent<DamageNumbers>();
        feedback.hitStop = go.AddComponent<HitStop>();
        feedback.hardHitShake = shake;
        return feedback;
    }

    public void Hit(in HitReport hit)
    {
        if (hit.Target is not { IsAlive: true }) return;
        bool hero = hit.Victim == HitVictim.LocalHero;
        numbers?.Show(hit.Point, hit.Amount, hero ? DamageNumberKind.Taken : KindDealt(hit));
        Flash(hit.Target, hero ? HeroFlash : EnemyFlash);
        if (!hero || (hit.HealthShare < HardHitShare && !hit.Lethal)) return;
        hitStop?.Begin(HardHitStop);
        if (hardHitShake is { IsDestroyingOrDestroyed: false } shake)
        {
            shake.Enabled = false;
            shake.Enabled = true;
        }
    }

    public void Struck(GameObject hero)
    {
        if (hero.IsAlive) Flash(hero, HeroFlash);
    }

    public void LocalHeroLanded() => hitStop?.Begin(LandedStop);

    // Like a static field set at creation: the newest scene's feedback answers.
    protected override void OnCreated() => World.Instances.Register<ICombatFeedback>(this, DuplicateRule.TakeOver);

    DamageNumberKind KindDealt(in HitReport hit)
    {
        bool big = hit.Lethal || (usualDealt > 0 && hit.Amount >= usualDealt * BigHitFactor);
        usualDealt = usualDealt <= 0 ? hit.Amount : usualDealt + (hit.Amount - usualDealt) * 0.2f;
        return big ? DamageNumberKind.Big : DamageNumberKind.Dealt;
    }

    static void Flash(GameObject target, Color color)
    {
        var flash = target.GetComponent<HitFlash>() ?? target.AddComponent<HitFlash>();
        flash.Flash(color);
    }
}
