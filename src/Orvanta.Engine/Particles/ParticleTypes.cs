using Orvanta.Engine.Randomness;
using Orvanta.Engine.Rendering;

namespace Orvanta.Engine.Particles;

/// <summary>A value drawn uniformly between <see cref="Min"/> and <see cref="Max"/> for each new particle.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static FloatRange Constant(float value) => new(value, value);

    public float Pick(GameRandom random) => Min == Max ? Min : random.Range(Min, Max);
}

/// <summary>A factor that goes linearly from <see cref="Start"/> at birth to <see cref="End"/> at death.</summary>
public readonly record struct LifeCurve(float Start, float End)
{
    public static readonly LifeCurve One = new(1, 1);

    public float At(float lifeFraction) => Start + (End - Start) * lifeFraction;
}

/// <summary>A tint that goes linearly from <see cref="Start"/> at birth to <see cref="End"/> at death, multiplied with the start colour.</summary>
public readonly record struct LifeGradient(Color Start, Color End)
{
    public static readonly LifeGradient White = new(Color.White, Color.White);

    /// <summary>Fades to transparent over the life, keeping the colour.</summary>
    public static readonly LifeGradient FadeOut = new(Color.White, Color.White with { A = 0 });

    public Color At(float lifeFraction) => Color.Lerp(Start, End, lifeFraction);
}

/// <summary><see cref="Count"/> particles at once when the emitter's clock passes <see cref="Time"/> seconds.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>Where particles live: left where they were emitted, or carried along by the emitter.</summary>
public enum ParticleSpace
{
    /// <summary>In world coordinates: particles stay behind when the emitter moves.</summary>
    World,
    /// <summary>In the emitter's frame: particles move and turn with it.</summary>
    Local,
}

/// <summary>Where new particles start and which way they leave, in the emitter's frame (forward is +Z).</summary>
public enum EmitterShape
{
    /// <summary>From a disc of <see cref="ParticleSystem.ShapeRadius"/> across the forward, within <see cref="ParticleSystem.ShapeAngle"/> of it.</summary>
    Cone,
    /// <summary>From inside a ball of <see cref="ParticleSystem.ShapeRadius"/>, in every direction.</summary>
    Sphere,
    /// <summary>From the rim of a circle of <see cref="ParticleSystem.ShapeRadius"/> across the forward, within <see cref="ParticleSystem.ShapeAngle"/> of it.</summary>
    Ring,
}

/// <summary>What a particle does when it meets a collider.</summary>
public enum ParticleCollisionResponse
{
    Die,
    /// <summary>Reflects off the surface, keeping <see cref="ParticleSystem.Bounciness"/> of its speed.</summary>
    Bounce,
}

/// <summary>How particles are blended over the scene.</summary>
public enum ParticleBlend
{
    /// <summary>Covers what is behind by its alpha.</summary>
    Alpha,
    /// <summary>Adds its light (glows, sparks); alpha scales how much.</summary>
    Additive,
}
