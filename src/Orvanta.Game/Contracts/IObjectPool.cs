using System.Numerics;
using Orvanta.Engine.Core;

namespace Orvanta.Game.Contracts;

/// <summary>The scene's object pool: copies of registered templates handed out by tag and taken back.</summary>
public interface IObjectPool
{
    /// <summary>The next copy of the pool of <paramref name="tag"/>, placed and switched on; null when no such pool exists.</summary>
    GameObject? Instantiate(string tag, Vector3 position, Quaternion rotation);

    /// <summary>Takes a copy back (switched off) now.</summary>
    void Destroy(GameObject obj);

    /// <summary>Takes a copy back after <paramref name="delay"/> seconds of game time.</summary>
    void Destroy(GameObject obj, float delay);
}
