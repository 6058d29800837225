namespace Orvanta.Game.Contracts;

/// <summary>The scene's enemy list as enemies join it: each registers its aim points once, at set-up.</summary>
public interface IEnemyRegistry
{
    /// <summary>Adds an enemy once; enemies are never removed during the scene.</summary>
    void Add(ILockableEnemy enemy);
}
