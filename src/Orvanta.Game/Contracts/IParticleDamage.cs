namespace Orvanta.Game.Contracts;

/// <summary>A particle system that hurts what its particles strike, on behalf of the enemy that launched them.</summary>
public interface IParticleDamage
{
    /// <summary>The enemy whose damage the particles carry; set by the enemy at set-up.</summary>
    IDamageSource? Sender { get; set; }
}
