using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Game.Contracts;
using Orvanta.Game.Player;

namespace Orvanta.Game.Enemies;

/// <summary>
/// The player characters of the scene, local and remote: enemies choose their prey from it and the
/// respawn path asks it whether every player is dead. Heroes register themselves at set-up and leave
/// when they are destroyed; one destroyed without leaving reads as absent.
/// </summary>
public sealed class PreyManager : Component, IPlayerRegistry
{
    /// <summary>Enemies only hunt the character of the client that simulates them.</summary>
    public bool isOffline = true;

    readonly List<StateManager> enemys = new();

    /// <summary>The registered characters, in registration order.</summary>
    public IReadOnlyList<StateManager> Players => enemys;

    // Like a static field set at creation: the newest registry takes over.
    protected override void OnCreated()
    {
        World.Instances.Register(this, DuplicateRule.TakeOver);
        World.Instances.Register<IPlayerRegistry>(this, DuplicateRule.TakeOver);
    }

    /// <summary>Registers a character once; a second call keeps its first place.</summary>
    public void Add(StateManager hero)
    {
        ArgumentNullException.ThrowIfNull(hero);
        if (!enemys.Contains(hero)) enemys.Add(hero);
    }

    public void Remove(StateManager hero) => enemys.Remove(hero);

    /// <summary>True unless one existing character has health above 0; also true when nobody is registered.</summary>
    public bool IsAllPlayerDead
    {
        get
        {
            for (int i = 0; i < enemys.Count; i++)
                if (Exists(enemys[i]) && enemys[i].healthPoint > 0) return false;
            return true;
        }
    }

    /// <summary>
    /// The nearest living character to <paramref name="position"/> (ties keep the earlier one), or
    /// null. With <see cref="isOffline"/> only the local character is eligible.
    /// </summary>
    public StateManager? GetEnemy(Vector3 position)
    {
        StateManager? best = null;
        float bestDist = float.MaxValue;
        for (int i = 0; i < enemys.Count; i++)
        {
            var hero = enemys[i];
            if (!Exists(hero) || hero.healthPoint <= 0 || (isOffline && !hero.isLocal)) continue;
            float d = Vector3.DistanceSquared(position, hero.Transform.Position);
            if (d < bestDist)
            {
                bestDist = d;
                best = hero;
            }
        }
        return best;
    }

    static bool Exists(StateManager hero) => !hero.IsDestroyingOrDestroyed && hero.GameObject.IsAlive;
}
