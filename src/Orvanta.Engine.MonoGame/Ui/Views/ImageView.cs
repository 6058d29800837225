using Myra.Graphics2D.UI;
using Orvanta.Engine.MonoGame.Ui.Widgets;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.MonoGame.Ui.Views;

/// <summary>An image: its registered icon in its colour, or a plain coloured rectangle.</summary>
internal sealed class ImageView : ElementView
{
    readonly Panel box;
    readonly ShapeWidget icon;

    public ImageView(ViewContext context)
    {
        box = Add(new Panel());
        icon = Add(new ShapeWidget(context.Shapes.White));
    }

    protected override void Sync(UiElement element, ViewContext context)
    {
        var image = (UiImage)element;
        var color = Premultiplied(image.Color);
        UiIcon? picture = null;
        bool drawn = context.Icons?.TryGet(image.Sprite, out picture) == true;
        if (drawn)
        {
            icon.Sprite = context.IconSprite(picture!);
            icon.Tint = color;
            Put(icon, element.ScreenRect);
        }
        WidgetSync.Show(icon, drawn);
        Put(box, element.ScreenRect);
        WidgetSync.Fill(box, color, context.White);
        WidgetSync.Show(box, !drawn && image.Color.A > 0);
    }
}
