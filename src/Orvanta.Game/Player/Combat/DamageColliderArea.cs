using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Physics;
using Orvanta.Engine.Routines;
using Orvanta.Game.Contracts;
using Orvanta.Game.Multiplayer;

namespace Orvanta.Game.Player.Combat;

/// <summary>
/// A trigger volume that hits every enemy collider inside it once per <see cref="MaxDelayTime"/>
/// while its object is on. An enemy with several colliders inside is hit once per collider. With
/// <see cref="isEnemy"/> set it does nothing.
/// </summary>
public sealed class DamageColliderArea : Component
{
    public bool isEnemy;
    /// <summary>Seconds between two hit ticks.</summary>
    public float MaxDelayTime = 1;
    public StateManager? stateSender;
    public IDamageSource? enemySender;
    /// <summary>Enemy colliders now inside, each once.</summary>
    public readonly List<Collider> targetArea = new();
    public IDamageable? eStates;
    public Vector3 tmpContactPoint;
    /// <summary>A hit tick may run.</summary>
    public bool allowHit;
    public GameConfig? gameConfig;

    Routine? waiting;

    protected override void OnEnabled() => allowHit = true;

    protected override void OnFirstFrame()
    {
        allowHit = true;
        gameConfig ??= World.Instances.Get<GameConfig>();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (isEnemy || targetArea.Contains(other)) return;
        if (other.GameObject.GetComponentInParent<IDamageable>() is null) return;
        targetArea.Add(other);
    }

    protected override void OnTriggerExit(Collider other) => targetArea.Remove(other);

    protected override void OnFrame()
    {
        if (isEnemy || targetArea.Count == 0 || !allowHit) return;
        gameConfig ??= World.Instances.Get<GameConfig>();
        for (int i = 0; i < targetArea.Count; i++)
        {
            var target = targetArea[i];
            // A hit earlier in this tick may have killed and removed an enemy.
            if (!target.GameObject.IsAlive) continue;
            if (target.GameObject.GetComponentInParent<IDamageable>() is not { } enemy) continue;
            eStates = enemy;
            if (!DamageRules.HitEnemy(enemy, stateSender, gameConfig)) continue;
            tmpContactPoint = target.Transform.Position;
            enemy.HitParticles?.PlayAt(tmpContactPoint);
        }
        allowHit = false;
        var routine = StartRoutine(Cooldown());
        waiting = routine.IsRunning ? routine : null;
    }

    IEnumerator<object?> Cooldown()
    {
        yield return Wait.Seconds(MaxDelayTime);
        allowHit = true;
        waiting = null;
    }

    protected override void OnDisabled()
    {
        allowHit = false;
        targetArea.Clear();
        StopRoutine(waiting);
        waiting = null;
    }
}
