using System.Numerics;
using Orvanta.Engine.Audio;
using Orvanta.Engine.Core;
using Orvanta.Engine.Particles;
using Orvanta.Engine.Rendering;

namespace Orvanta.Game.Player.Combat;

/// <summary>
/// Hit particles: <see cref="PieceCount"/> sparks from the struck point that fly apart, fall a
/// little, shrink and fade over <see cref="Lifetime"/> seconds, on the object's particle emitter
/// (world space, so the sparks stay where the blow landed). Playing again restarts the burst at the
/// new point. An <see cref="AudioSource"/> on the object plays the hit sound.
/// </summary>
public sealed class HitBurst : Component
{
    public int PieceCount = 10;
    public float Lifetime = 0.3f;
    public float Speed = 3.5f;
    public float StartScale = 0.22f;
    public Color Tint = new(1f, 0.85f, 0.4f);

    ParticleSystem? sparks;
    float startedAt = float.NegativeInfinity;

    /// <summary>Seconds of game time since the last burst started, or infinity before the first.</summary>
    public float Age => Time.Time - startedAt;

    /// <summary>The emitter the sparks fly from.</summary>
    public ParticleSystem Sparks => sparks ??= Make();

    /// <summary>Sparks of the last burst are still showing.</summary>
    public bool IsPlaying => sparks is { ParticleCount: > 0 };

    /// <summary>Moves the burst to <paramref name="point"/> (no rotation), clears it and plays it again.</summary>
    public void PlayAt(Vector3 point)
    {
        Transform.SetPositionAndRotation(point, Quaternion.Identity);
        var s = Sparks;
        s.Clear();
        s.MaxParticles = Math.Max(1, PieceCount);
        s.StartLifetime = new FloatRange(Lifetime * 0.7f, Lifetime);
        s.StartSpeed = new FloatRange(Speed * 0.6f, Speed);
        s.StartSize = new FloatRange(StartScale * 0.6f, StartScale);
        s.StartColor = Tint;
        s.Emit(PieceCount);
        startedAt = Time.Time;
        if (GetComponent<AudioSource>() is { } source && Engine.Audio.Clips.TryGet(ClipLibrary.Hit, out var clip)) source.PlayOneShot(clip);
    }

    protected override void OnCreated() => sparks ??= Make();

    ParticleSystem Make()
    {
        var s = GetComponent<ParticleSystem>() ?? GameObject.AddComponent<ParticleSystem>();
        s.PlayOnEnable = false;
        s.Looping = false;
        s.RateOverTime = 0;
        s.SimulationSpace = ParticleSpace.World;
        s.Shape = EmitterShape.Sphere;
        s.ShapeRadius = 0.05f;
        s.GravityModifier = 0.6f;
        s.SizeOverLife = new LifeCurve(1, 0.2f);
        s.ColorOverLife = LifeGradient.FadeOut;
        s.Blend = ParticleBlend.Additive;
        return s;
    }
}
