using FontStashSharp;
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;

namespace Orvanta.Engine.MonoGame.Ui.Widgets;

/// <summary>
/// Sets widget properties only when they differ, so mirroring the model each frame neither
/// makes garbage nor makes Myra lay the tree out again for nothing.
/// </summary>
internal static class WidgetSync
{
    public static void Place(Widget widget, int x, int y, int width, int height)
    {
        if (widget.Left != x) widget.Left = x;
        if (widget.Top != y) widget.Top = y;
        if (widget.Width != width) widget.Width = width;
        if (widget.Height != height) widget.Height = height;
    }

    public static void Show(Widget widget, bool visible)
    {
        if (widget.Visible != visible) widget.Visible = visible;
    }

    /// <summary>Fills the widget with a colour (premultiplied) from the white cell, reusing its brush.</summary>
    public static void Fill(Widget widget, Color color, UiSprite white)
    {
        if (widget.Background is SpriteBrush brush) { if (brush.Color != color) brush.Color = color; }
        else widget.Background = new SpriteBrush(white, color);
    }

    public static void Text(PlainText label, string text, SpriteFontBase font, Color color)
    {
        label.Text = text;
        label.Font = font;
        label.Color = color;
    }

    /// <summary>A widget placed by Left and Top alone (Myra's alignments would move it).</summary>
    public static T Absolute<T>(T widget) where T : Widget
    {
        widget.HorizontalAlignment = HorizontalAlignment.Left;
        widget.VerticalAlignment = VerticalAlignment.Top;
        return widget;
    }
}
