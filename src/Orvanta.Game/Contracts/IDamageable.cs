using Orvanta.Game.Player.Combat;

namespace Orvanta.Game.Contracts;

/// <summary>
/// What a hero's weapon can hurt: an enemy. Found on the struck collider's object or one of its
/// parents.
/// </summary>
public interface IDamageable
{
    /// <summary>Applies a hit of <paramref name="value"/> on this client.</summary>
    void DoDamage(float value);

    /// <summary>The enemy's networked view, or null when it has none (offline enemies need none).</summary>
    IRemoteDamage? DamageView { get; }

    /// <summary>The enemy's hit particles, or null.</summary>
    HitBurst? HitParticles { get; }
}
