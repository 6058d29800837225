using Myra.Graphics2D.UI;
using Orvanta.Engine.MonoGame.Ui.Widgets;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.MonoGame.Ui.Views;

/// <summary>A plain coloured rectangle: panels and look pads.</summary>
internal sealed class BoxView : ElementView
{
    readonly Panel box;

    public BoxView() => box = Add(new Panel());

    protected override void Sync(UiElement element, ViewContext context)
    {
        var color = element switch
        {
            UiPanel panel => panel.BackgroundColor,
            OnScreenControl control => control.Color,
            _ => Orvanta.Engine.Rendering.Color.Clear,
        };
        Put(box, element.ScreenRect);
        WidgetSync.Fill(box, Premultiplied(color));
        WidgetSync.Show(box, color.A > 0);
    }
}
