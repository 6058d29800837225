/*
 * Lays out a face, a caption and an arrow from the dropdown's rectangle, in window coordinates
 * that the inherited Put turns into positions within the clip panel. The widgets are added in that
 * order so that the caption and arrow lie over the face. Sync runs when the inherited Update finds
 * a change.
 */
using Myra.Graphics2D;
using Myra.Graphics2D.UI;
using Orvanta.Engine.MonoGame.Ui.Widgets;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.MonoGame.Ui.Views;

/// <summary>A closed dropdown: its face, the chosen option and an arrow. The open list is <see cref="DropdownListView"/>.</summary>
internal sealed class DropdownView : ElementView
{
    const float PaddingUnits = 10;

    readonly Panel face;
    readonly PlainText caption;
    readonly ArrowWidget arrow;
    readonly SpriteBrush edge;

    public DropdownView(ViewContext context)
    {
        edge = new SpriteBrush(context.White, Microsoft.Xna.Framework.Color.Transparent);
        arrow = new ArrowWidget(context.White);
        face = Add(new Panel { Border = edge });
        caption = Add(new PlainText { TextVertical = VerticalAlignment.Center });
        Add(arrow);
    }

    protected override void Sync(UiElement element, ViewContext context)
    {
        var dropdown = (UiDropdown)element;
        var r = dropdown.ScreenRect;
        var color = Premultiplied(dropdown.CurrentColor);
        Put(face, r);
        WidgetSync.Fill(face, color, context.White);
        // An open list keeps the focus colour on the face, while the thicker border depends on
        // focus alone.
        edge.Color = dropdown.IsFocused || dropdown.IsOpen ? Shades.Focus : Shades.Lighter(color, 0.18f);
        int width = dropdown.IsFocused ? 2 : 1;
        if (face.BorderThickness.Left != width) face.BorderThickness = new Thickness(width);

        float pad = PaddingUnits * dropdown.Scale;
        // The arrow follows the face's height, with minimums that keep it readable on very low
        // faces.
        float arrowWidth = Math.Max(6, r.Height * 0.32f), arrowHeight = Math.Max(3, r.Height * 0.18f);
        // The 2.5 pads are the left margin, the right margin and half a pad between text and
        // arrow. At width 200, height 40 and scale 1, the arrow is 12.8 wide, the caption ends at
        // 172.2 and the arrow starts at 177.2.
        Put(caption, new UiRectangle(r.X + pad, r.Y, Math.Max(0, r.Width - pad * 2.5f - arrowWidth), r.Height));
        // Only alpha is lowered here, before premultiplying, so the caption and the arrow fade
        // together when the dropdown can't be used.
        var textColor = dropdown.Interactable ? dropdown.TextColor : dropdown.TextColor with { A = dropdown.TextColor.A * 0.45f };
        WidgetSync.Text(caption, dropdown.CaptionText, context.Font(dropdown.ScaledFontSize), Premultiplied(textColor));
        Put(arrow, new UiRectangle(r.Right - pad - arrowWidth, r.Y + (r.Height - arrowHeight) / 2, arrowWidth, arrowHeight));
        arrow.Tint = Premultiplied(textColor);
    }
}
