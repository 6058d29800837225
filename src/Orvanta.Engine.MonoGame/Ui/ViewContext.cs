using FontStashSharp;
using Orvanta.Engine.MonoGame.Text;

namespace Orvanta.Engine.MonoGame.Ui;

/// <summary>What element views share: fonts and the textures of drawn shapes.</summary>
internal sealed class ViewContext
{
    public ViewContext(FontLibrary fonts, ShapeTextures shapes)
    {
        Fonts = fonts;
        Shapes = shapes;
    }

    public FontLibrary Fonts { get; }
    public ShapeTextures Shapes { get; }

    /// <summary>A font for letters of about this many window pixels.</summary>
    public SpriteFontBase Font(float pixels) => Fonts.Get(pixels, out _);
}
