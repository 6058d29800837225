/*
 * Shows a selectable element as one filled panel whose border also tells whether it has focus. The
 * border brush made in the constructor stays attached, so Sync only recolours it when the
 * inherited Update finds a change.
 */
using Myra.Graphics2D;
using Myra.Graphics2D.UI;
using Orvanta.Engine.MonoGame.Ui.Widgets;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.MonoGame.Ui.Views;

/// <summary>A button's face in the colour of its state; its caption is a text child drawn on its own.</summary>
internal sealed class ButtonView : ElementView
{
    readonly Panel face;
    readonly SpriteBrush edge;

    public ButtonView(ViewContext context)
    {
        edge = new SpriteBrush(context.White, Microsoft.Xna.Framework.Color.Transparent);
        face = Add(new Panel { Border = edge });
    }

    protected override void Sync(UiElement element, ViewContext context)
    {
        var button = (UiSelectable)element;
        var color = Premultiplied(button.CurrentColor);
        Put(face, button.ScreenRect);
        WidgetSync.Fill(face, color, context.White);
        edge.Color = button.IsFocused ? Shades.Focus : Shades.Lighter(color, 0.18f);
        // Focus widens the border from 1 to 2 pixels at any scale. The four sides are set
        // together, so comparing the left one is enough to skip a needless assignment.
        int width = button.IsFocused ? 2 : 1;
        if (face.BorderThickness.Left != width) face.BorderThickness = new Thickness(width);
    }
}
