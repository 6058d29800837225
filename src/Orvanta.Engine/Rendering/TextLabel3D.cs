using System.Numerics;
using Orvanta.Engine.Core;

namespace Orvanta.Engine.Rendering;

/// <summary>A text drawn over a point of the world (names over heads, damage numbers), facing the screen.</summary>
public sealed class TextLabel3D : Component
{
    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;

    /// <summary>Letter height in pixels at 1280x720 (scaled with the window like the screen UI).</summary>
    public float Size { get; set; } = 18f;

    /// <summary>World offset from the object's position (e.g. above the head).</summary>
    public Vector3 Offset { get; set; }

    public Vector3 WorldPosition => Transform.Position + Offset;
}
