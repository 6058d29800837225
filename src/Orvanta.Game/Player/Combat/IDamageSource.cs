namespace Orvanta.Game.Player.Combat;

/// <summary>The enemy that owns a hazard collider; its hits on a hero are worth <see cref="DamageOut"/>.</summary>
public interface IDamageSource
{
    float DamageOut { get; }
}
