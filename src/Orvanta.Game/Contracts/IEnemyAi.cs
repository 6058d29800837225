using Orvanta.Engine.Core;

namespace Orvanta.Game.Contracts;

/// <summary>What an enemy's helpers (flight, head look) read of its behaviour.</summary>
public interface IEnemyAi
{
    /// <summary>The chosen player character's transform, or null before one is found.</summary>
    Transform? AiTarget { get; }

    /// <summary>An attack is running.</summary>
    bool IsAttacking { get; }

    /// <summary>This client simulates the enemy.</summary>
    bool IsLocal { get; }
}
