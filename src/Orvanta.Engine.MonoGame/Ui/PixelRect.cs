using Microsoft.Xna.Framework;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.MonoGame.Ui;

/// <summary>Layout rectangles to whole pixels.</summary>
public static class PixelRect
{
    /// <summary>
    /// Rounds the edges rather than position and size, so rectangles that touch in the layout
    /// still touch on screen, with no gap or overlap between them.
    /// </summary>
    public static Rectangle Round(UiRectangle r)
    {
        int left = (int)MathF.Round(r.X), top = (int)MathF.Round(r.Y);
        int right = (int)MathF.Round(r.Right), bottom = (int)MathF.Round(r.Bottom);
        return new Rectangle(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
