using Orvanta.Engine.Core;

namespace Orvanta.Game.Contracts;

/// <summary>An enemy that can be locked: its aim points, its sight and whether it is dead.</summary>
public interface ILockableEnemy : ILockTarget, ILockOnTarget
{
    Transform Transform { get; }
    bool IsDead { get; }
    /// <summary>The AI's sight distance; null for an enemy without AI.</summary>
    float? Sight { get; }
    /// <summary>The enemy offers head, body, hands and legs to aim at.</summary>
    bool usingBodyTgt { get; }
    Transform? GetHeadTarget();
    Transform? GetBodyTarget();
    Transform? GetHandsTarget();
    Transform? GetLegsTarget();
}
