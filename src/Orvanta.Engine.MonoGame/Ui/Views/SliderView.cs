/*
 * Draws a slider from four widgets that Sync places and colours from the element's current state.
 * Track and fill share one vertically centred strip, while the disc and its ring share the handle
 * rectangle. Both handle colours derive from the slider's current colour, except that focus
 * replaces the ring's.
 */
using Myra.Graphics2D.UI;
using Orvanta.Engine.MonoGame.Ui.Widgets;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.MonoGame.Ui.Views;

/// <summary>A slider: a slim track, its filled part up to the value and a round handle on the value.</summary>
internal sealed class SliderView : ElementView
{
    const float TrackShare = 0.36f; // of the slider's height

    readonly Panel track;
    readonly Panel fill;
    readonly ShapeWidget handle;
    readonly ShapeWidget handleEdge;

    public SliderView(ViewContext context)
    {
        track = Add(new Panel());
        fill = Add(new Panel());
        handle = Add(new ShapeWidget(context.Shapes.Disc));
        handleEdge = Add(new ShapeWidget(context.Shapes.Ring));
    }

    protected override void Sync(UiElement element, ViewContext context)
    {
        var slider = (UiSlider)element;
        var r = slider.ScreenRect;
        // At least 2 units thick; a slider 20 high gets 7.2, starting 6.4 below its top.
        float thickness = Math.Max(2, r.Height * TrackShare);
        float y = r.Y + (r.Height - thickness) / 2;
        Put(track, new UiRectangle(r.X, y, r.Width, thickness));
        var filled = slider.FillRect;
        Put(fill, new UiRectangle(r.X, y, filled.Width, thickness));
        WidgetSync.Show(fill, filled.Width >= 0.5f);
        WidgetSync.Fill(track, Premultiplied(slider.TrackColor), context.White);
        // Alpha is cut before premultiplying, so the colour channels shrink along with it.
        WidgetSync.Fill(fill, Premultiplied(slider.Interactable ? slider.FillColor : slider.FillColor with { A = slider.FillColor.A * 0.4f }), context.White);

        var h = slider.HandleRect;
        Put(handle, h);
        Put(handleEdge, h);
        var color = Premultiplied(slider.CurrentColor);
        handle.Tint = Shades.Lighter(color, 0.35f);
        handleEdge.Tint = slider.IsFocused ? Shades.Focus : Shades.Lighter(color, 0.7f);
    }
}
