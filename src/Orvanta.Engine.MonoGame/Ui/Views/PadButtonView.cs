using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Orvanta.Engine.MonoGame.Ui.Widgets;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.MonoGame.Ui.Views;

/// <summary>
/// An on-screen button: a disc with an edge, or a square slot with a frame, and its label (or its
/// icon's name), brighter while held.
/// </summary>
internal sealed class PadButtonView : ElementView
{
    const float TextShare = 0.3f; // of the button's size
    const float LineShare = 1.3f; // longer labels shrink to keep within the disc

    readonly ShapeWidget disc;
    readonly ShapeWidget edge;
    readonly Panel slot;
    readonly SolidBrush slotEdge = new(Microsoft.Xna.Framework.Color.Transparent);
    readonly PlainText label;

    public PadButtonView(ViewContext context)
    {
        disc = Add(new ShapeWidget(context.Shapes.Disc));
        edge = Add(new ShapeWidget(context.Shapes.Ring));
        slot = Add(new Panel { Border = slotEdge, BorderThickness = new Thickness(2) });
        label = Add(new PlainText { Align = FontStashSharp.RichText.TextHorizontalAlignment.Center, TextVertical = VerticalAlignment.Center });
    }

    protected override void Sync(UiElement element, ViewContext context)
    {
        var button = (OnScreenButton)element;
        var r = button.ScreenRect;
        float diameter = Math.Min(r.Width, r.Height);
        var c = r.Center;
        var round = new UiRectangle(c.X - diameter / 2, c.Y - diameter / 2, diameter, diameter);
        var face = button.Square ? r : round;
        WidgetSync.Show(disc, !button.Square);
        WidgetSync.Show(edge, !button.Square);
        WidgetSync.Show(slot, button.Square);
        Put(disc, round);
        Put(edge, round);
        Put(slot, r);
        Put(label, face);

        float dim = button.Interactable ? 1f : 0.4f;
        var color = Premultiplied(button.Color) * dim;
        var fill = button.IsHeld ? Shades.Lighter(color, 0.45f) : color * 0.7f;
        disc.Tint = fill;
        edge.Tint = Shades.Lighter(color, 0.4f);
        WidgetSync.Fill(slot, fill);
        slotEdge.Color = edge.Tint;
        var text = button.Label.Length > 0 ? button.Label : button.Icon ?? "";
        float size = Math.Min(diameter * TextShare, diameter * LineShare / Math.Max(1, text.Length));
        WidgetSync.Text(label, text, context.Font(size), Microsoft.Xna.Framework.Color.White * (0.9f * dim));
    }
}
