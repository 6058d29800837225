using Microsoft.Xna.Framework;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.MonoGame.Ui.Views;

/// <summary>The theme's drawn-only colours, premultiplied, and colours derived for edges and highlights.</summary>
internal static class Shades
{
    /// <summary>The focus ring of the control with the keyboard.</summary>
    public static readonly Color Focus = Rendering.XnaConvert.ToPremultiplied(UiPalette.Focus);

    /// <summary>The edge line of windows.</summary>
    public static readonly Color Edge = Rendering.XnaConvert.ToPremultiplied(UiPalette.Edge);

    /// <summary>A toggle's tick.</summary>
    public static readonly Color Mark = Rendering.XnaConvert.ToPremultiplied(UiPalette.Mark);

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
