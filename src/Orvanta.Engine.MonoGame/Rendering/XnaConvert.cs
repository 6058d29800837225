using XnaColor = Microsoft.Xna.Framework.Color;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Orvanta.Engine.MonoGame.Rendering;

/// <summary>Conversions from the engine's System.Numerics and colour types to MonoGame's.</summary>
public static class XnaConvert
{
    public static XnaVector3 ToXna(System.Numerics.Vector3 v) => new(v.X, v.Y, v.Z);

    /// <summary>Both libraries use row vectors (v * M), so the elements carry over one to one.</summary>
    public static XnaMatrix ToXna(in System.Numerics.Matrix4x4 m) => new(
        m.M11, m.M12, m.M13, m.M14,
        m.M21, m.M22, m.M23, m.M24,
        m.M31, m.M32, m.M33, m.M34,
        m.M41, m.M42, m.M43, m.M44);

    /// <summary>The colour's red, green and blue as an effect colour (alpha dropped).</summary>
    public static XnaVector3 ToRgb(Orvanta.Engine.Rendering.Color c) => new(c.R, c.G, c.B);

    /// <summary>
    /// A straight-alpha engine colour as the premultiplied colour SpriteBatch and Myra blend with;
    /// channels outside 0..1 are clamped.
    /// </summary>
    public static XnaColor ToPremultiplied(Orvanta.Engine.Rendering.Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    /// <summary>An opaque colour (for clearing the screen).</summary>
    public static XnaColor ToOpaque(Orvanta.Engine.Rendering.Color c) =>
        new(Math.Clamp(c.R, 0f, 1f), Math.Clamp(c.G, 0f, 1f), Math.Clamp(c.B, 0f, 1f), 1f);
}
