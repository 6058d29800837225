using Myra.Graphics2D;
using Myra.Graphics2D.UI;
using Orvanta.Engine.MonoGame.Ui.Widgets;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.MonoGame.Ui.Views;

/// <summary>
/// An on-screen button: a disc with an edge, or a square slot with a frame, with its icon and its
/// label (the label alone fills the face), brighter while held.
/// </summary>
internal sealed class PadButtonView : ElementView
{
    const float TextShare = 0.3f; // of the button's size
    const float LineShare = 1.3f; // longer labels shrink to keep within the face
    // With a label the icon sits just below the middle, clear of the key hint along the top, and
    // the label goes under it; alone it is centred and larger.
    const float IconShare = 0.34f, LoneIconShare = 0.46f; // of the button's size

    readonly ShapeWidget disc;
    readonly ShapeWidget edge;
    readonly Panel slot;
    readonly SpriteBrush slotEdge;
    readonly ShapeWidget icon;
    readonly PlainText label;

    public PadButtonView(ViewContext context)
    {
        slotEdge = new SpriteBrush(context.White, Microsoft.Xna.Framework.Color.Transparent);
        disc = Add(new ShapeWidget(context.Shapes.Disc));
        edge = Add(new ShapeWidget(context.Shapes.Ring));
        slot = Add(new Panel { Border = slotEdge, BorderThickness = new Thickness(2) });
        icon = Add(new ShapeWidget(context.Shapes.White));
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

        float dim = button.Interactable ? 1f : 0.4f;
        var color = Premultiplied(button.Color) * dim;
        var fill = button.IsHeld ? Shades.Lighter(color, 0.45f) : color * 0.7f;
        disc.Tint = fill;
        edge.Tint = Shades.Lighter(color, 0.4f);
        WidgetSync.Fill(slot, fill, context.White);
        slotEdge.Color = edge.Tint;
        var ink = Microsoft.Xna.Framework.Color.White * (0.9f * dim);

        UiIcon? picture = null;
        bool drawn = context.Icons?.TryGet(button.Icon, out picture) == true;
        WidgetSync.Show(icon, drawn);
        string text = button.Label;
        float size = Math.Min(diameter * TextShare, diameter * LineShare / Math.Max(1, text.Length));
        if (drawn)
        {
            bool labelled = text.Length > 0;
            float side = diameter * (labelled ? IconShare : LoneIconShare);
            float top = labelled ? c.Y - diameter * 0.12f : c.Y - side / 2;
            icon.Sprite = context.IconSprite(picture!);
            icon.Tint = ink;
            Put(icon, new UiRectangle(c.X - side / 2, top, side, side));
            size = Math.Min(size, diameter * 0.2f);
            Put(label, new UiRectangle(face.X, top + side, face.Width, Math.Max(0, face.Bottom - (top + side) - diameter * 0.1f)));
        }
        else
        {
            Put(label, face);
        }
        WidgetSync.Text(label, text, context.Font(size), ink);
    }
}
