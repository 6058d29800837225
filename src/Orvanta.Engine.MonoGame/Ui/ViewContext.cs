using FontStashSharp;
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

    public UiSprite IconSprite(UiIcon icon) => iconTextures.Get(icon);

    /// <summary>The white cell solid fills draw from.</summary>
    public UiSprite White => Shapes.White;

    /// <summary>A painted picture: a texture of its own (with mipmaps), drawn whole.</summary>
    public UiSprite PictureSprite(UiPicture picture)
    {
        var texture = pictureTextures.Get(picture);
        return new UiSprite(texture, texture.Bounds);
    }

    public FontLibrary Fonts { get; }

    /// <summary>The size in pixels of what the UI is drawn on.</summary>
    public Microsoft.Xna.Framework.Point ScreenSize { get; set; }
    public ShapeTextures Shapes { get; }

    /// <summary>A font for letters of about this many window pixels.</summary>
    public SpriteFontBase Font(float pixels) => Fonts.Get(pixels, out _);
}
