using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Game.Player;
using Orvanta.Game.Player.Combat;

namespace Orvanta.Game.Enemies;

/// <summary>
/// The player characters of the scene, local and remote: enemies choose their prey from it and the
/// respawn path asks it whether every player is dead. Heroes register themselves at set-up and leave
/// when they are destroyed; one destroyed without leaving reads as absent.
/// </summary>
public sealed class PreyManager : Component, IPartyStatus
{
    /// <summary>Enemies only hunt the character of the client that simulates them.</summary>
    public bool isOffline = true;

    readonly List<StateManager> enemys = new();

    /// <summary>The registered characters, in registration order.</summary>
    public IReadOnlyList<StateManager> Players => enemys;

    /// <summary>The live registry of a world, or null when the scene has none.</summary>
    public static PreyManager? Instance(World world)
    {
        var all = world.ComponentsOfExactType(typeof(PreyManager));
        for (int i = 0; i < all.Count; i++)
            if (all[i] is PreyManager m && m.Stage != ComponentStage.Destroyed && m.GameObject.IsAlive) return m;
        return null;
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

    static bool Exists(StateManager hero) => hero.Stage != ComponentStage.Destroyed && hero.GameObject.IsAlive;
}
