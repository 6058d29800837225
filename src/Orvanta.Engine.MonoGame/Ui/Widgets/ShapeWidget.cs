using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;

namespace Orvanta.Engine.MonoGame.Ui.Widgets;

/// <summary>A picture (a disc, a ring, an icon) stretched over the widget's bounds and tinted; drawn in Myra's order.</summary>
internal sealed class ShapeWidget : Widget
{
    public ShapeWidget(UiSprite sprite)
    {
        Sprite = sprite;
        WidgetSync.Absolute(this);
    }

    public UiSprite Sprite { get; set; }

    /// <summary>Premultiplied tint.</summary>
    public Color Tint { get; set; } = Color.White;

    public override void InternalRender(RenderContext context)
    {
        if (Tint.A == 0) return;
        context.Draw(Sprite.Texture, ActualBounds, Sprite.Source, Tint);
    }
}
