using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using Orvanta.Engine.MonoGame.Text;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.MonoGame.Ui;

/// <summary>What element views share: fonts, the textures of drawn shapes, the screen's icons and pictures.</summary>
internal sealed class ViewContext
{
    readonly IconTextures iconTextures;
    readonly PictureTextures pictureTextures;

    public ViewContext(FontLibrary fonts, ShapeTextures shapes, IconTextures icons, PictureTextures pictures)
    {
        Fonts = fonts;
        Shapes = shapes;
        iconTextures = icons;
        pictureTextures = pictures;
    }

    /// <summary>The icons of the UI being drawn.</summary>
    public UiIconLibrary? Icons { get; set; }

    public Texture2D IconTexture(UiIcon icon) => iconTextures.Get(icon);

    public Texture2D PictureTexture(UiPicture picture) => pictureTextures.Get(picture);

    public FontLibrary Fonts { get; }
    public ShapeTextures Shapes { get; }

    /// <summary>A font for letters of about this many window pixels.</summary>
    public SpriteFontBase Font(float pixels) => Fonts.Get(pixels, out _);
}
