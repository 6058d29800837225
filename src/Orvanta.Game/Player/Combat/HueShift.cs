using System.Numerics;
using Orvanta.Engine.Rendering;

namespace Orvanta.Game.Player.Combat;

/// <summary>Turns a colour about the grey axis, a cheap hue shift that keeps brightness.</summary>
internal static class HueShift
{
    /// <summary><paramref name="turns"/> of the hue circle (1 is a full turn); alpha is kept.</summary>
    public static Color Apply(Color c, float turns)
    {
        float angle = turns * MathF.Tau;
        var axis = Vector3.Normalize(Vector3.One);
        var rgb = Vector3.Transform(new Vector3(c.R, c.G, c.B), Quaternion.CreateFromAxisAngle(axis, angle));
        return new Color(Math.Clamp(rgb.X, 0f, 1f), Math.Clamp(rgb.Y, 0f, 1f), Math.Clamp(rgb.Z, 0f, 1f), c.A);
    }
}
