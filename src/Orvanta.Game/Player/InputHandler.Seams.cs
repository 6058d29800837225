using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Game.Menus;

namespace Orvanta.Game.Player;

// What the driver needs of the enemy registry, enemies, the lock marker and the other player's
// page; those systems implement these, and a scene without them simply has no lock or page.
public sealed partial class InputHandler
{
    /// <summary>The scene's enemy registry as target lock uses it.</summary>
    public interface IEnemyFinder
    {
        /// <summary>The living enemy nearest to <paramref name="position"/>, or null.</summary>
        ILockableEnemy? GetEnemy(Vector3 position);
    }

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

    /// <summary>The on-screen marker over the locked point.</summary>
    public interface ILockMarker
    {
        Transform? target { get; set; }
        void CancelMarking();
    }

    /// <summary>The page showing another player's equipment and statistics.</summary>
    public interface IOtherPlayerView
    {
        StateManager? otherPlayer { get; set; }
        void updateStatsOther();
        /// <summary>The hub page to show.</summary>
        MenuPage? otherInventPage { get; }
    }
}
