using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Randomness;
using Orvanta.Engine.Rendering;

namespace Orvanta.Engine.Particles;

/// <summary>
/// An emitter: particles from bursts and a rate over its clock of <see cref="Duration"/> seconds
/// (repeating when <see cref="Looping"/>), each living a drawn lifetime, flying with a drawn speed
/// under gravity, sized and tinted over its life. Simulated once per frame pass by the engine's
/// <see cref="ParticleSimulation"/> (smooth at any frame rate, exact under a fixed frame time);
/// draws come from its own random source, seeded from the engine's seed and the emitter's creation
/// order, so runs repeat and particles never shift the game's own draws. Particles sit in a fixed
/// array of <see cref="MaxParticles"/> made once: emitting and simulating make no garbage.
/// Switching the object off clears the particles; switching it on plays from the next update when
/// <see cref="PlayOnEnable"/>.
/// </summary>
public sealed partial class ParticleSystem : Component
{
    /// <summary>Length of the emitter's clock; bursts and the rate run over it.</summary>
    public float Duration = 1f;
    public bool Looping = true;
    public bool PlayOnEnable = true;
    /// <summary>Particles alive at once; further ones are not emitted.</summary>
    public int MaxParticles = 100;

    /// <summary>Particles per second of the emitter's clock.</summary>
    public float RateOverTime = 10f;
    /// <summary>Bursts by time on the emitter's clock; each fires once per loop.</summary>
    public List<ParticleBurst> Bursts { get; } = new();

    public FloatRange StartLifetime = FloatRange.Constant(1f);
    public FloatRange StartSpeed = FloatRange.Constant(2f);
    public FloatRange StartSize = FloatRange.Constant(0.2f);
    public Color StartColor = Color.White;
    public LifeCurve SizeOverLife = LifeCurve.One;
    public LifeGradient ColorOverLife = LifeGradient.White;
    /// <summary>Multiples of the physics world's gravity.</summary>
    public float GravityModifier;
    public ParticleSpace SimulationSpace = ParticleSpace.Local;
    public ParticleBlend Blend = ParticleBlend.Alpha;

    public EmitterShape Shape = EmitterShape.Cone;
    /// <summary>Degrees from the forward a particle may leave at (cone and ring).</summary>
    public float ShapeAngle = 25f;
    public float ShapeRadius;

    Particle[] particles = Array.Empty<Particle>();
    int count;
    GameRandom? random;
    float clock;
    float rateCarry;
    bool emitting;
    bool stopped = true;
    bool playPending;
    Vector3 lastEmitterPosition;

    /// <summary>Particles alive now.</summary>
    public int ParticleCount => count;

    /// <summary>The live particles, in simulation space (see <see cref="WorldPosition"/>).</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>The emitter's clock is running: bursts and the rate still emit.</summary>
    public bool IsEmitting => emitting;

    /// <summary>
    /// Emitting, or not stopped and with particles still alive (a finished one-shot until its last
    /// particle dies, or particles given by <see cref="Emit"/>). False from <see cref="Stop"/> on.
    /// </summary>
    public bool IsPlaying => emitting || (!stopped && count > 0);

    /// <summary>Seconds on the emitter's clock in this loop.</summary>
    public float PlaybackTime => clock;

    /// <summary>Starts the emitter's clock from 0; does nothing while it is emitting.</summary>
    public void Play()
    {
        stopped = false;
        if (emitting) return;
        EnsureCapacity();
        emitting = true;
        clock = 0;
        rateCarry = 0;
        lastEmitterPosition = Transform.Position;
    }

    /// <summary>Stops emitting; live particles play out their lives, unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        playPending = false;
        emitting = false;
        stopped = true;
        if (clear) Clear();
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="amount"/> particles now, from the emitter's current pose.</summary>
    public void Emit(int amount)
    {
        if (amount <= 0) return;
        EnsureCapacity();
        stopped = false;
        var pose = SpawnPose.Of(this);
        for (int i = 0; i < amount; i++) Spawn(pose, pose.Position);
    }

    /// <summary>A particle's position in world coordinates, whatever the simulation space.</summary>
    public Vector3 WorldPosition(in Particle p) =>
        SimulationSpace == ParticleSpace.World ? p.Position : Transform.Position + Vector3.Transform(p.Position, Transform.Rotation);

    /// <summary>A particle's size now (start size over its life).</summary>
    public float SizeOf(in Particle p) => MathF.Max(0, p.StartSize * SizeOverLife.At(p.LifeFraction));

    /// <summary>A particle's colour now (start colour tinted over its life).</summary>
    public Color ColorOf(in Particle p)
    {
        var tint = ColorOverLife.At(p.LifeFraction);
        var c = p.StartColor;
        return new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A);
    }

    protected internal override void OnCreated() => random ??= new GameRandom(Engine.Particles.NextSeed());

    // The play waits for the next update, so settings made right after adding the emitter count.
    protected internal override void OnEnabled()
    {
        lastEmitterPosition = Transform.Position;
        playPending = true;
    }

    protected internal override void OnDisabled()
    {
        emitting = false;
        stopped = true;
        count = 0;
    }

    void EnsureCapacity()
    {
        int capacity = Math.Max(0, MaxParticles);
        if (particles.Length == capacity) return;
        // Only when the capacity is changed: the array is the emitter's pool.
        Array.Resize(ref particles, capacity);
        count = Math.Min(count, capacity);
        Array.Resize(ref pendingHits, capacity);
    }
}
