using Microsoft.Xna.Framework;

namespace Orvanta.Engine.MonoGame.Ui.Views;

/// <summary>Derived colours for edges and highlights, on premultiplied colours.</summary>
internal static class Shades
{
    /// <summary>The focus ring of the control with the keyboard.</summary>
    public static readonly Color Focus = new(140, 190, 255);

    /// <summary>Mixes a colour toward white (amount 0..1), keeping its alpha.</summary>
    public static Color Lighter(Color c, float amount)
    {
        int a = c.A;
        int Mix(int v) => (int)MathF.Round(v + (a - v) * amount);
        return new Color(Mix(c.R), Mix(c.G), Mix(c.B), a);
    }

    /// <summary>Mixes a colour toward black (amount 0..1), keeping its alpha.</summary>
    public static Color Darker(Color c, float amount)
    {
        float keep = 1f - amount;
        return new Color((int)(c.R * keep), (int)(c.G * keep), (int)(c.B * keep), (int)c.A);
    }
}
