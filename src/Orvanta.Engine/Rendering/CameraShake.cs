using System.Numerics;
using Orvanta.Engine.Core;

namespace Orvanta.Engine.Rendering;

/// <summary>
/// Shakes the drawn camera for <see cref="Duration"/> seconds of game time each time it is switched
/// on (switch it off and on to restart), the amplitude falling to nothing by the end. It can sit on
/// any object (an enemy's slam); every shake under way adds up, to at most <see cref="MaxOffset"/>
/// and <see cref="MaxRollDegrees"/>. Only the drawn view moves: game logic keeps the camera's
/// transform. The wobble is a fixed mix of waves, so it repeats exactly.
/// </summary>
public sealed class CameraShake : Component
{
    /// <summary>Bounds of all shakes together: a few slams at once must not throw the view about.</summary>
    public const float MaxOffset = 0.5f, MaxRollDegrees = 3f;

    public float Duration = 0.45f;
    /// <summary>Largest sideways and vertical offset in metres, at the start.</summary>
    public float Amplitude = 0.12f;
    /// <summary>Largest roll in degrees, at the start.</summary>
    public float RollDegrees = 0.8f;
    /// <summary>Main wobbles per second.</summary>
    public float Frequency = 17f;
    /// <summary>Metres from the camera within which it is felt, fading out towards the edge; 0 reaches everywhere.</summary>
    public float Radius;

    float elapsed = float.PositiveInfinity;

    /// <summary>Seconds since it was last switched on.</summary>
    public float Elapsed => elapsed;

    public bool IsShaking => IsActiveAndEnabled && elapsed < Duration;

    /// <summary>Share of the full amplitude now: 1 when switched on, falling to 0 at the end (squared, so it settles softly).</summary>
    public float Strength
    {
        get
        {
            if (!IsShaking) return 0;
            float left = 1 - elapsed / MathF.Max(Duration, 1e-3f);
            return left * left;
        }
    }

    /// <summary>Share of the strength felt by a camera at <paramref name="eye"/>: 1 near, 0 beyond <see cref="Radius"/>.</summary>
    public float ReachAt(Vector3 eye)
    {
        if (Radius <= 0) return 1;
        float left = 1 - Vector3.Distance(eye, Transform.Position) / Radius;
        return left <= 0 ? 0 : MathF.Min(1, left * 1.5f);
    }

    /// <summary>
    /// The offset in the camera's own frame (camera-to-camera, row vectors) of every shake in the
    /// world, as felt by a camera at <paramref name="eye"/>.
    /// </summary>
    public static Matrix4x4 Combined(World world, Vector3 eye)
    {
        var all = world.ComponentsOfExactType(typeof(CameraShake));
        var offset = Vector3.Zero;
        float roll = 0;
        bool any = false;
        for (int i = 0; i < all.Count; i++)
        {
            var shake = (CameraShake)all[i];
            float s = shake.Strength;
            if (s > 0) s *= shake.ReachAt(eye);
            if (s <= 0) continue;
            any = true;
            // Waves at unrelated rates, so the motion does not read as a circle.
            float phase = shake.elapsed * shake.Frequency * MathF.Tau;
            offset += new Vector3(MathF.Sin(phase), MathF.Sin(phase * 1.31f + 1.7f), 0) * (shake.Amplitude * s);
            roll += MathF.Sin(phase * 0.77f + 0.4f) * shake.RollDegrees * s;
        }
        if (!any) return Matrix4x4.Identity;
        float length = offset.Length();
        if (length > MaxOffset) offset *= MaxOffset / length;
        roll = Math.Clamp(roll, -MaxRollDegrees, MaxRollDegrees);
        return Matrix4x4.CreateRotationZ(roll * (MathF.PI / 180f)) * Matrix4x4.CreateTranslation(offset);
    }

    protected internal override void OnEnabled() => elapsed = 0;

    protected internal override void OnFrame()
    {
        if (elapsed < Duration) elapsed += Time.DeltaTime;
    }
}
