/*
 * Switches between two widgets in the same place: a sprite when the image's name is found in the
 * current icon library, and a filled box otherwise. Sync looks the name up again each time it
 * runs, so an image can change from one to the other.
 */
using Myra.Graphics2D.UI;
using Orvanta.Engine.MonoGame.Ui.Widgets;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.MonoGame.Ui.Views;

/// <summary>An image: its registered picture or icon, tinted by its colour, or a plain coloured rectangle.</summary>
internal sealed class ImageView : ElementView
{
    readonly Panel box;
    readonly ShapeWidget icon;

    public ImageView(ViewContext context)
    {
        box = Add(new Panel());
        // The white sprite only fills the slot until Sync finds a real one.
        icon = Add(new ShapeWidget(context.Shapes.White));
    }

    protected override void Sync(UiElement element, ViewContext context)
    {
        var image = (UiImage)element;
        var color = Premultiplied(image.Color);
        var texture = Texture(image.Sprite, context);
        bool drawn = texture is not null;
        if (drawn)
        {
            icon.Sprite = texture!.Value;
            icon.Tint = color;
            Put(icon, element.ScreenRect);
        }
        WidgetSync.Show(icon, drawn);
        Put(box, element.ScreenRect);
        WidgetSync.Fill(box, color, context.White);
        // A name that isn't found falls back to the coloured rectangle, unless its colour is fully
        // transparent.
        WidgetSync.Show(box, !drawn && image.Color.A > 0);
    }

    static UiSprite? Texture(string? sprite, ViewContext context)
    {
        // Without a library nothing can be looked up. Pictures are tried before icons, so a name
        // known as both gives the picture.
        if (context.Icons is not { } library) return null;
        if (library.TryGetPicture(sprite, out var picture)) return context.PictureSprite(picture);
        return library.TryGet(sprite, out var drawn) ? context.IconSprite(drawn) : null;
    }
}
