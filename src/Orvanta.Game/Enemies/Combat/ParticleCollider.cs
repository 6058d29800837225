using Orvanta.Engine.Core;
using Orvanta.Engine.Particles;
using Orvanta.Game.Contracts;
using Orvanta.Game.Player;
using Orvanta.Game.Player.Combat;

namespace Orvanta.Game.Enemies.Combat;

/// <summary>
/// Makes the particles of the emitter on its object hurt what they hit. An enemy's particles hurt
/// a hero (found on the object hit or a parent) by twice the sender's damage, or the senderless
/// damage without one; a hero's particles hurt an enemy by the senderless damage, applied here.
/// </summary>
public sealed class ParticleCollider : Component, IParticleCollisionReceiver, IParticleDamage
{
    /// <summary>Twice a weapon blow: a projectile is the slower, dodgeable attack.</summary>
    public const float SenderMultiplier = 2f;

    /// <summary>The particles belong to an enemy and hurt heroes.</summary>
    public bool isEnemy;
    /// <summary>The enemy that launched them; set by the enemy's set-up for every collider under it.</summary>
    public IDamageSource? senderAct;

    IDamageSource? IParticleDamage.Sender { get => senderAct; set => senderAct = value; }

    public void OnParticleCollision(GameObject hit)
    {
        if (isEnemy)
        {
            if (hit.GetComponentInParent<StateManager>() is not { } hero) return;
            // Every client sees the particle land; only the struck hero's own client takes the damage.
            if (hero.isLocal) hero.DoDamage(senderAct is { } sender ? sender.DamageOut * SenderMultiplier : DamageRules.SenderlessDamage);
            else World.Instances.Get<ICombatFeedback>()?.Struck(hero.GameObject);
            return;
        }
        hit.GetComponentInParent<IDamageable>()?.DoDamage(DamageRules.SenderlessDamage);
    }
}
