/*
 * Draws a check box from two panels, an outer square and a smaller mark that shows only while the
 * toggle is on. Sync sizes both from the toggle's rectangle and recolours them, with focus
 * changing the edge's colour and width.
 */
using Myra.Graphics2D;
using Myra.Graphics2D.UI;
using Orvanta.Engine.MonoGame.Ui.Widgets;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.MonoGame.Ui.Views;

/// <summary>A check box: a square at the toggle's left edge, filled with a mark while on.</summary>
internal sealed class ToggleView : ElementView
{
    readonly Panel box;
    readonly Panel mark;
    /// <summary>
    /// Kept so Sync can recolour the border in place without a new brush.
    /// </summary>
    readonly SpriteBrush edge;

    public ToggleView(ViewContext context)
    {
        edge = new SpriteBrush(context.White, Microsoft.Xna.Framework.Color.Transparent);
        box = Add(new Panel { Border = edge });
        mark = Add(new Panel());
    }

    protected override void Sync(UiElement element, ViewContext context)
    {
        var toggle = (UiToggle)element;
        var r = toggle.ScreenRect;
        float side = Math.Min(r.Width, r.Height);
        // In a 100 by 20 toggle the square is 20 wide, the inset 4.8 and the mark 10.4.
        var square = new UiRectangle(r.X, r.Y + (r.Height - side) / 2, side, side);
        float inset = side * 0.24f;
        var color = Premultiplied(toggle.CurrentColor);
        Put(box, square);
        Put(mark, new UiRectangle(square.X + inset, square.Y + inset, side - 2 * inset, side - 2 * inset));
        WidgetSync.Fill(box, color, context.White);
        WidgetSync.Fill(mark, toggle.Interactable ? Shades.Mark : Shades.Darker(Shades.Mark, 0.5f), context.White);
        WidgetSync.Show(mark, toggle.IsOn);
        edge.Color = toggle.IsFocused ? Shades.Focus : Shades.Lighter(color, 0.25f);
        int width = toggle.IsFocused ? 2 : 1;
        // Thickness(width) sets all four sides alike, so comparing Left is enough.
        if (box.BorderThickness.Left != width) box.BorderThickness = new Thickness(width);
    }
}
