using FontStashSharp.RichText;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.MonoGame.Text;

/// <summary>Measures texts with the library's fonts, laid out as the screen draws them (plain, wrapped at a width).</summary>
public sealed class FontTextMeasure(FontLibrary fonts) : ITextMeasure
{
    readonly RichTextLayout layout = new() { SupportsCommands = false };

    public System.Numerics.Vector2 Measure(string text, float pixels, float? wrapWidth)
    {
        var font = fonts.Get(pixels, out float scale);
        layout.Font = font;
        layout.Width = wrapWidth is { } w ? Math.Max(1, (int)MathF.Round(w / scale)) : null;
        layout.Text = text;
        var size = layout.Size;
        return new System.Numerics.Vector2(size.X * scale, size.Y * scale);
    }
}
