using Orvanta.Engine.Core;

namespace Orvanta.Game.Contracts;

/// <summary>
/// What an enemy's flight and head look read of its AI: whether this client simulates it, whom it
/// is after, and its invulnerability while it flies. Found on the enemy's model or a parent.
/// </summary>
public interface IEnemyAi
{
    /// <summary>This client simulates the enemy.</summary>
    bool IsLocal { get; }

    /// <summary>The player the AI is after now, or null.</summary>
    Transform? Target { get; }

    /// <summary>The enemy's state takes no damage while set.</summary>
    bool IsInvulnerable { get; set; }
}
