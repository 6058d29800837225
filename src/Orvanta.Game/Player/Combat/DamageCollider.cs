using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Physics;
using Orvanta.Game.Contracts;
using Orvanta.Game.Multiplayer;

namespace Orvanta.Game.Player.Combat;

/// <summary>
/// A trigger volume that hits what enters it once per contact. A hero's collider hurts enemies
/// (<see cref="IDamageable"/>); with <see cref="isEnemy"/> set it hurts heroes instead. Its object is
/// switched on by the open event of an attack and off by the close event.
/// </summary>
public sealed class DamageCollider : Component
{
    /// <summary>Belongs to an enemy and hits heroes rather than enemies.</summary>
    public bool isEnemy;
    /// <summary>The hero whose weapon this is.</summary>
    public StateManager? stateSender;
    /// <summary>The enemy whose weapon this is; without one a hero takes <see cref="DamageRules.SenderlessDamage"/>.</summary>
    public IDamageSource? enemySender;
    /// <summary>The last struck enemy and hero.</summary>
    public IDamageable? eStates;
    public StateManager? eStates2;
    public Vector3 tmpContactPoint;
    public GameConfig? gameConfig;

    protected override void OnFirstFrame() => gameConfig ??= World.Instances.Get<GameConfig>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (isEnemy) HitHero(other);
        else HitEnemy(other);
    }

    void HitHero(Collider other)
    {
        if (other.GameObject.GetComponentInParent<StateManager>() is not { } hero) return;
        eStates2 = hero;
        // Every client sees the contact; only the struck hero's own client takes the damage.
        if (hero.isLocal) hero.DoDamage(enemySender?.DamageOut ?? DamageRules.SenderlessDamage);
        else World.Instances.Get<ICombatFeedback>()?.Struck(hero.GameObject);
        tmpContactPoint = other.Transform.Position;
        hero.psHit?.PlayAt(tmpContactPoint);
    }

    void HitEnemy(Collider other)
    {
        if (other.GameObject.GetComponentInParent<IDamageable>() is not { } enemy) return;
        // The collider may enter before its first frame ran.
        gameConfig ??= World.Instances.Get<GameConfig>();
        eStates = enemy;
        if (!DamageRules.HitEnemy(enemy, stateSender, gameConfig)) return;
        tmpContactPoint = other.Transform.Position;
        enemy.HitParticles?.PlayAt(tmpContactPoint);
    }
}
