/*
 * Draws a panel or on-screen control as one filled rectangle, and gives a window-framed panel a
 * border and a lit strip inside its top edge. The constructor makes both widgets once; the
 * inherited Update then calls Sync to restyle them when it finds a change.
 */
using Myra.Graphics2D;
using Myra.Graphics2D.UI;
using Orvanta.Engine.MonoGame.Ui.Widgets;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.MonoGame.Ui.Views;

/// <summary>A plain coloured rectangle: panels and look pads; a window panel also gets its edge line and a lit top rim.</summary>
internal sealed class BoxView : ElementView
{
    const float RimUnits = 2;

    readonly Panel box;
    readonly Panel rim;
    readonly SpriteBrush edge;

    public BoxView(ViewContext context)
    {
        edge = new SpriteBrush(context.White, Microsoft.Xna.Framework.Color.Transparent);
        box = Add(new Panel { Border = edge });
        rim = Add(new Panel());
    }

    protected override void Sync(UiElement element, ViewContext context)
    {
        var color = element switch
        {
            UiPanel panel => panel.BackgroundColor,
            OnScreenControl control => control.Color,
            _ => Orvanta.Engine.Rendering.Color.Clear,
        };
        // Only a panel with the window frame gets the border and the rim; other elements end with
        // a border of zero width and a hidden rim.
        bool framed = element is UiPanel { Frame: UiPanelFrame.Window };
        var rect = element.ScreenRect;
        var fill = Premultiplied(color);
        Put(box, rect);
        WidgetSync.Fill(box, fill, context.White);
        // The border belongs to this widget, so a framed panel stays shown even when its own
        // colour is fully transparent.
        WidgetSync.Show(box, color.A > 0 || framed);
        // Rounding alone would lose the border at small scales: 0.4 rounds to 0 and is raised to
        // 1.
        int width = framed ? Math.Max(1, (int)MathF.Round(element.Scale)) : 0;
        if (box.BorderThickness.Left != width) box.BorderThickness = new Thickness(width);
        edge.Color = Shades.Edge;

        Put(rim, new UiRectangle(rect.X + width, rect.Y + width, Math.Max(0, rect.Width - 2 * width), RimUnits * element.Scale));
        WidgetSync.Fill(rim, Shades.Lighter(fill, 0.12f), context.White);
        WidgetSync.Show(rim, framed);
    }
}
