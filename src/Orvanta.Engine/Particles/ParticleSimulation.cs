using Orvanta.Engine.Core;
using Orvanta.Engine.Timing;

namespace Orvanta.Engine.Particles;

/// <summary>
/// Advances every switched-on emitter once per frame pass by the scaled frame time, in creation
/// order (after the animators, so a particle an animation event emits starts this frame), and
/// hands out the emitters' seeds.
/// </summary>
public sealed class ParticleSimulation : IFrameService
{
    readonly World world;
    readonly int baseSeed;
    int emitters;

    public ParticleSimulation(World world, int baseSeed)
    {
        this.world = world;
        this.baseSeed = baseSeed;
    }

    /// <summary>A seed for the next emitter: the run's seed and the emitter's number, never the game's draws.</summary>
    internal int NextSeed()
    {
        // A fixed mix (HashCode is salted per process, which would break repeatable runs).
        unchecked
        {
            uint x = (uint)baseSeed * 2654435761u + (uint)++emitters * 0x9E3779B9u;
            x ^= x >> 16;
            x *= 0x85EBCA6Bu;
            x ^= x >> 13;
            return (int)(x & 0x7FFFFFFF);
        }
    }

    public void Advance(Clock clock)
    {
        var all = world.ComponentsOfExactType(typeof(ParticleSystem));
        float dt = clock.DeltaTime;
        for (int i = 0; i < all.Count; i++)
        {
            var system = (ParticleSystem)all[i];
            if (system.IsActiveAndEnabled) system.Advance(dt);
        }
    }
}
