using Orvanta.Game.Contracts;
using Orvanta.Game.Multiplayer;
using Orvanta.Game.Player.Combat;

namespace Orvanta.Game.Enemies;

// The hits this enemy takes and the damage its weapons deal.
public sealed partial class EnemyStates : IDamageable, IDamageSource, IQuestEnemy
{
    /// <summary>Sight range and angle a hit gives the enemy until its next attack begins.</summary>
    public const float HitSight = 70, HitFov = 345;

    float IDamageSource.DamageOut => damageOut;
    IRemoteDamage? IDamageable.DamageView => aiNet?.GetPhotonView();
    HitBurst? IDamageable.HitParticles => psHit;
    string IQuestEnemy.EnemyName => enemyName;
    float IQuestEnemy.Height => height;
    float IQuestEnemy.HealthPoint => healthPoint;
    bool IQuestEnemy.IsHalted => na is { IsStopped: true };

    /// <summary>
    /// Applies a hit of <paramref name="d"/> on this client: defence first, then the configuration's
    /// MinDmg/MaxDmg bounds. A hit makes the enemy aware of a wide area; all but a boss flinch.
    /// </summary>
    public void DoDamage(float d)
    {
        if (isInvicible) return;
        // NaN would leave health NaN for good, and the enemy could never die.
        if (float.IsNaN(d))
        {
            Log.Warning($"{GameObject.Name} ignored a hit of NaN damage.");
            return;
        }
        var config = gameConfig;
        float dealt = d - defenseOut;
        if (dealt <= 0) dealt = config?.MinDmg ?? GameConfig.DefaultMinDmg;
        float cap = config?.MaxDmg ?? GameConfig.DefaultMaxDmg;
        if (dealt > cap) dealt = cap;
        bool wasAlive = healthPoint > 0;
        healthPoint -= dealt;
        ReportHit(dealt, wasAlive);

        if (enHandler is not null)
        {
            enHandler.sight = HitSight;
            enHandler.fov_angle = HitFov;
        }
        if (!isBoss && !animStateInfo.IsName(EnemyAnimatorParameters.DeathState)) PlayAnimation(EnemyAnimatorParameters.HitState);
    }
}
