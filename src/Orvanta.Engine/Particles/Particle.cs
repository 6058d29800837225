using System.Numerics;
using Orvanta.Engine.Rendering;

namespace Orvanta.Engine.Particles;

/// <summary>
/// One live particle. Its position and velocity are in the emitter's simulation space: world
/// coordinates, or the emitter's own frame (position and rotation, no scale) when it simulates locally.
/// </summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    /// <summary>Seconds since it was emitted.</summary>
    public float Age;
    /// <summary>Seconds it lives.</summary>
    public float Lifetime;
    /// <summary>Size at birth in metres (quad width); <see cref="ParticleSystem.SizeOverLife"/> scales it.</summary>
    public float StartSize;
    /// <summary>Colour at birth; <see cref="ParticleSystem.ColorOverLife"/> tints it.</summary>
    public Color StartColor;

    /// <summary>How far through its life it is, 0 to 1.</summary>
    public readonly float LifeFraction => Lifetime > 0 ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
