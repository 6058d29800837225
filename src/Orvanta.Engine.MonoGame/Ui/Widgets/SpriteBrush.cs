using Microsoft.Xna.Framework;
using Myra.Graphics2D;

namespace Orvanta.Engine.MonoGame.Ui.Widgets;

/// <summary>
/// A solid fill drawn from the shared texture's white cell instead of Myra's own white texture,
/// so fills do not break the sprite batch between texts and icons.
/// </summary>
internal sealed class SpriteBrush(UiSprite white, Color color) : IBrush
{
    /// <summary>Premultiplied colour.</summary>
    public Color Color { get; set; } = color;

    public void Draw(RenderContext context, Rectangle dest, Color tint)
    {
        var c = tint == Color.White ? Color : new Color(Color.ToVector4() * tint.ToVector4());
        // Premultiplied and all zero: blending it changes no pixel.
        if (c.PackedValue == 0 || dest.Width <= 0 || dest.Height <= 0) return;
        context.Draw(white.Texture, dest, white.Source, c);
    }
}
