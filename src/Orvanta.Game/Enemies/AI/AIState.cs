namespace Orvanta.Game.Enemies;

/// <summary>Where an enemy's behaviour stands toward its target.</summary>
public enum AIState
{
    Far = 0,
    Close = 1,
    InSight = 2,
    Attack = 3,
    Dead = 4,
}
