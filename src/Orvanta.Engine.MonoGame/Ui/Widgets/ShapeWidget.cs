using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;

namespace Orvanta.Engine.MonoGame.Ui.Widgets;

/// <summary>A texture (a disc, a ring) stretched over the widget's bounds and tinted; drawn in Myra's order.</summary>
internal sealed class ShapeWidget : Widget
{
    public ShapeWidget(Texture2D texture)
    {
        Texture = texture;
        WidgetSync.Absolute(this);
    }

    public Texture2D Texture { get; set; }

    /// <summary>Premultiplied tint.</summary>
    public Color Tint { get; set; } = Color.White;

    public override void InternalRender(RenderContext context)
    {
        if (Tint.A == 0) return;
        context.Draw(Texture, ActualBounds, Tint);
    }
}
