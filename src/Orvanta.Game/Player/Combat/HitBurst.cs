using System.Numerics;
using Orvanta.Engine.Audio;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Rendering.Meshes;

namespace Orvanta.Game.Player.Combat;

/// <summary>
/// Hit particles: a burst of small spheres that fly apart, shrink and fade over <see cref="Lifetime"/>
/// seconds. The pieces are made once and reused, so a hit allocates nothing. Playing again restarts
/// the burst at the new point. An <see cref="AudioSource"/> on the object plays the hit sound.
/// </summary>
public sealed class HitBurst : Component
{
    public int PieceCount = 6;
    public float Lifetime = 0.3f;
    public float Speed = 2.5f;
    public float StartScale = 0.15f;
    public Color Tint = new(1f, 0.85f, 0.4f);

    readonly List<MeshRenderer> pieces = new();
    readonly List<Vector3> directions = new();
    float age = float.PositiveInfinity;

    /// <summary>Seconds since the last burst started, or infinity before the first.</summary>
    public float Age => age;

    /// <summary>The burst is showing.</summary>
    public bool IsPlaying => age < Lifetime;

    /// <summary>Moves the burst to <paramref name="point"/> (no rotation), stops it and plays it again.</summary>
    public void PlayAt(Vector3 point)
    {
        Transform.SetPositionAndRotation(point, Quaternion.Identity);
        EnsurePieces();
        age = 0;
        for (int i = 0; i < pieces.Count; i++)
        {
            pieces[i].GameObject.SetActive(true);
            pieces[i].Transform.LocalPosition = Vector3.Zero;
        }
        Apply();
        if (GetComponent<AudioSource>() is { } source && Engine.Audio.Clips.TryGet(ClipLibrary.Hit, out var clip)) source.PlayOneShot(clip);
    }

    protected override void OnFrame()
    {
        if (age >= Lifetime) return;
        age += Time.DeltaTime;
        if (age < Lifetime)
        {
            Apply();
            return;
        }
        for (int i = 0; i < pieces.Count; i++) pieces[i].GameObject.SetActive(false);
    }

    void Apply()
    {
        float t = Math.Clamp(age / Lifetime, 0f, 1f);
        float scale = StartScale * (1f - t);
        var color = Tint with { A = 1f - t };
        for (int i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            piece.Transform.LocalPosition = directions[i] * (Speed * age);
            piece.Transform.LocalScale = new Vector3(scale);
            piece.Color = color;
        }
    }

    void EnsurePieces()
    {
        int count = Math.Max(0, PieceCount);
        for (int i = pieces.Count; i < count; i++)
        {
            var go = World.CreateObject("HitPiece", Transform);
            pieces.Add(MeshRenderer.AddTo(go, Primitives.Sphere, Tint));
            // Evenly round a slightly raised ring, so the burst reads the same every time.
            float angle = MathF.Tau * i / count;
            directions.Add(Vector3.Normalize(new Vector3(MathF.Cos(angle), 0.6f, MathF.Sin(angle))));
        }
    }
}
