namespace Orvanta.Game.Contracts;

/// <summary>What the hero reads of the enemy it has locked on.</summary>
public interface ILockTarget
{
    float HealthPoint { get; }
    float MaxHealth { get; }
    string EnemyName { get; }
    int CurrentLevel { get; }
}
