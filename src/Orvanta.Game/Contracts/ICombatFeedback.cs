using System.Numerics;
using Orvanta.Engine.Core;

namespace Orvanta.Game.Contracts;

/// <summary>Who took a hit, which decides how it is shown.</summary>
public enum HitVictim
{
    Enemy,
    /// <summary>The hero this client plays.</summary>
    LocalHero,
}

/// <summary>
/// One hit as this client applied it: <paramref name="Amount"/> came off <paramref name="Target"/>'s
/// health, <paramref name="HealthShare"/> of its maximum; <paramref name="Lethal"/> when it was the
/// blow that killed. <paramref name="Point"/> is where the hit shows (above the struck body).
/// </summary>
public readonly record struct HitReport(GameObject Target, Vector3 Point, float Amount, float HealthShare, HitVictim Victim, bool Lethal);

/// <summary>
/// What a player sees and feels of a hit: numbers, flashes, a short hit stop, a shake. The damage
/// paths report to it and go on; nothing comes back.
/// </summary>
public interface ICombatFeedback
{
    /// <summary>A hit was applied on this client (a remote player's hit on an enemy too).</summary>
    void Hit(in HitReport hit);

    /// <summary>A blow landed on another client's hero: that client applies it, this one only shows it struck.</summary>
    void Struck(GameObject hero);

    /// <summary>The local hero's weapon connected with an enemy.</summary>
    void LocalHeroLanded();
}
