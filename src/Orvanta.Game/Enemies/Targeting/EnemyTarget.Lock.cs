/*
 * Answers the lock-on's questions from the enemy's state and behaviour, with neutral values while
 * either is unset, and forwards aim-point requests to the public methods.
 */
using Orvanta.Engine.Core;
using Orvanta.Game.Contracts;

namespace Orvanta.Game.Enemies;

// The enemy as the hero's lock-on reads it.
public sealed partial class EnemyTarget
{
    Transform ILockableEnemy.Transform => Transform;
    /// <summary>
    /// Health is tested too because isDead is only set by the next frame update after a fatal hit.
    /// </summary>
    public bool IsDead => enemyStates is null || enemyStates.isDead || enemyStates.healthPoint <= 0 || !enemyStates.GameObject.IsAlive;
    public float? Sight => enemyHandler?.sight;
    bool ILockableEnemy.usingBodyTgt => usingBodyTgt;
    public float HealthPoint => enemyStates?.healthPoint ?? 0;
    public float MaxHealth => enemyStates?.maxHealth ?? 0;
    public string EnemyName => enemyStates?.enemyName ?? "";
    public int CurrentLevel => enemyStates is null ? 0 : (int)enemyStates.currentLevel;

    /// <summary>
    /// Not a plain read: each call steps the shared index.
    /// </summary>
    Transform? ILockOnTarget.GetTarget(bool backward) => GetTarget(backward);
    Transform? ILockableEnemy.GetHeadTarget() => GetHeadTarget();
    Transform? ILockableEnemy.GetBodyTarget() => GetBodyTarget();
    Transform? ILockableEnemy.GetHandsTarget() => GetHandsTarget();
    Transform? ILockableEnemy.GetLegsTarget() => GetLegsTarget();
}
