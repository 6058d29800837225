using System.Numerics;
using Orvanta.Engine.Core;

namespace Orvanta.Engine.Rendering;

/// <summary>
/// A soft spot of light facing the camera, added onto the image (torch flames, magic, pickups).
/// All glows of a scene are drawn together in one batch after the solid geometry.
/// </summary>
public sealed class GlowSprite : Component
{
    public Color Color { get; set; } = new(1f, 0.7f, 0.35f);

    /// <summary>Diameter in world units.</summary>
    public float Size { get; set; } = 1f;

    public Vector3 Offset { get; set; }

    /// <summary>Flicker: how much the size swings (0..1) and how fast (cycles a second).</summary>
    public float PulseAmount { get; set; }
    public float PulseRate { get; set; } = 2f;

    /// <summary>Where in its flicker this glow starts, in cycles; differing phases keep torches out of step.</summary>
    public float PulsePhase { get; set; }

    public Vector3 WorldPosition => DrawPose.Point(Transform, Transform.Position + Offset);

    /// <summary>The drawn diameter at a time in seconds; two waves, so the flicker never looks like a plain throb.</summary>
    public float SizeAt(float time)
    {
        if (PulseAmount <= 0) return Size;
        float phase = (time * PulseRate + PulsePhase) * MathF.Tau;
        float wave = 0.6f * MathF.Sin(phase) + 0.4f * MathF.Sin(phase * 2.3f + 1.7f);
        return Size * (1f + PulseAmount * 0.5f * wave);
    }

    public static GlowSprite AddTo(GameObject go, Color color, float size)
    {
        var glow = go.AddComponent<GlowSprite>();
        glow.Color = color;
        glow.Size = size;
        return glow;
    }
}
