using Myra.Graphics2D;
using Myra.Graphics2D.UI;
using Orvanta.Engine.MonoGame.Ui.Widgets;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.MonoGame.Ui.Views;

/// <summary>A progress bar: its background, the filled part and a thin dark edge.</summary>
internal sealed class ProgressView : ElementView
{
    readonly Panel background;
    readonly Panel fill;

    public ProgressView(ViewContext context)
    {
        background = Add(new Panel { Border = new SpriteBrush(context.White, new Microsoft.Xna.Framework.Color(0, 0, 0, 160)), BorderThickness = new Thickness(1) });
        fill = Add(new Panel());
    }

    protected override void Sync(UiElement element, ViewContext context)
    {
        var bar = (UiProgressBar)element;
        var r = bar.ScreenRect;
        Put(background, r);
        WidgetSync.Fill(background, Premultiplied(bar.BackgroundColor), context.White);
        // Inside the edge, so a full bar still shows its outline.
        var filled = bar.FillRect;
        Put(fill, new UiRectangle(r.X + 1, r.Y + 1, Math.Max(0, Math.Min(filled.Width, r.Width - 2)), Math.Max(0, r.Height - 2)));
        WidgetSync.Fill(fill, Premultiplied(bar.FillColor), context.White);
        WidgetSync.Show(fill, filled.Width >= 1);
    }
}
