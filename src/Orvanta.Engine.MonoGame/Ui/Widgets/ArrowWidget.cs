using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;

namespace Orvanta.Engine.MonoGame.Ui.Widgets;

/// <summary>A small downward triangle (a dropdown's arrow), drawn in lines so it needs no glyph.</summary>
internal sealed class ArrowWidget : Widget
{
    readonly UiSprite white;

    public ArrowWidget(UiSprite white)
    {
        this.white = white;
        WidgetSync.Absolute(this);
    }

    public Color Tint { get; set; } = Color.White;

    public override void InternalRender(RenderContext context)
    {
        var b = ActualBounds;
        int rows = Math.Max(1, b.Height);
        for (int i = 0; i < rows; i++)
        {
            // Each row one step narrower: a filled triangle pointing down.
            float half = b.Width * 0.5f * (1f - (float)i / rows);
            float cx = b.X + b.Width * 0.5f;
            context.Draw(white.Texture, new Rectangle((int)MathF.Round(cx - half), b.Y + i, Math.Max(1, (int)MathF.Round(half * 2)), 1), white.Source, Tint);
        }
    }
}
