using System.Numerics;

namespace Orvanta.Game.Contracts;

/// <summary>The scene's enemy registry as target lock uses it.</summary>
public interface IEnemyFinder
{
    /// <summary>The living enemy nearest to <paramref name="position"/>, or null.</summary>
    ILockableEnemy? GetEnemy(Vector3 position);
}
