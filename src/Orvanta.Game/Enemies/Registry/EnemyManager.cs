using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Game.Contracts;

namespace Orvanta.Game.Enemies;

/// <summary>
/// The enemies of a play scene, in the order they joined: the hero's lock-on asks it for the
/// nearest living one. Enemies join once at set-up and stay for the whole scene.
/// </summary>
public sealed class EnemyManager : Component, IEnemyFinder, IEnemyRegistry
{
    readonly List<ILockableEnemy> enemys = new();
    // Search scratch, kept as fields like the rest of the registry's state.
    float minDist, getDist;
    int id;

    /// <summary>The registered enemies, in registration order.</summary>
    public IReadOnlyList<ILockableEnemy> Enemies => enemys;

    /// <summary>An object holding the scene's enemy registry.</summary>
    public static EnemyManager Create(World world) => world.CreateObject("Enemies").AddComponent<EnemyManager>();

    // Like a static field set at creation: the newest registry takes over.
    protected override void OnCreated()
    {
        World.Instances.Register(this, DuplicateRule.TakeOver);
        World.Instances.Register<IEnemyFinder>(this, DuplicateRule.TakeOver);
        World.Instances.Register<IEnemyRegistry>(this, DuplicateRule.TakeOver);
    }

    public void Add(ILockableEnemy enemy)
    {
        ArgumentNullException.ThrowIfNull(enemy);
        if (!enemys.Contains(enemy)) enemys.Add(enemy);
    }

    /// <summary>Hands every living registered enemy with a networked view to player <paramref name="playerId"/> (0 releases them).</summary>
    public void TakeOverClient(int playerId)
    {
        for (int i = 0; i < enemys.Count; i++)
            if (!enemys[i].IsDead && enemys[i].Transform.GameObject.GetComponent<EnemyStates>()?.GetPhotonView() is { } view) view.TransferOwnership(playerId);
    }

    /// <summary>
    /// The living enemy whose next aim point is nearest to <paramref name="position"/> (ties keep
    /// the earlier one), or null. Every living enemy's aim point steps forward once per call.
    /// </summary>
    public ILockableEnemy? GetEnemy(Vector3 position)
    {
        ILockableEnemy? best = null;
        minDist = float.MaxValue;
        for (id = 0; id < enemys.Count; id++)
        {
            var enemy = enemys[id];
            // An enemy whose object is gone reads as absent rather than breaking the search.
            if (enemy.IsDead || !enemy.Transform.GameObject.IsAlive) continue;
            var point = enemy.GetTarget(backward: false) ?? enemy.Transform;
            getDist = Vector3.Distance(position, point.Position);
            if (getDist < minDist)
            {
                minDist = getDist;
                best = enemy;
            }
        }
        return best;
    }
}
