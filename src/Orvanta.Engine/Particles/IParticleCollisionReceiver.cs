using Orvanta.Engine.Core;

namespace Orvanta.Engine.Particles;

/// <summary>
/// A component on a colliding emitter's object that hears of each particle hit, after the
/// emitter's update, with the object whose collider was hit.
/// </summary>
public interface IParticleCollisionReceiver
{
    void OnParticleCollision(GameObject hit);
}
