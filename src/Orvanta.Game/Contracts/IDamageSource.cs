namespace Orvanta.Game.Contracts;

/// <summary>An enemy that owns a hazard: a weapon collider or particles. Its hits on a hero are worth <see cref="DamageOut"/>.</summary>
public interface IDamageSource
{
    float DamageOut { get; }
}
