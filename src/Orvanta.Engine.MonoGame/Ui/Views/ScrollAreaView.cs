/*
 * Mirrors a scroll view into Myra panels: one behind the content, plus a bar drawn after it. Sync
 * places the background first, then works out the thumb from the overflow and scroll position. The
 * thumb is a child of the clip panel, so hiding or clipping that panel affects both.
 */
using System.Numerics;
using Myra.Graphics2D.UI;
using Orvanta.Engine.MonoGame.Ui.Widgets;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.MonoGame.Ui.Views;

/// <summary>
/// A scroll view's background, and a thin scroll bar drawn over its content (after its
/// descendants) while the content is taller than the view.
/// </summary>
internal sealed class ScrollAreaView : ElementView
{
    const float BarUnits = 6;
    const float MinThumbUnits = 24;

    readonly Panel background;
    readonly Panel barClip = WidgetSync.Absolute(new Panel { ClipToBounds = true });
    readonly Panel thumb = WidgetSync.Absolute(new Panel());
    Vector2 syncedOverflow;

    public ScrollAreaView(ViewContext context)
    {
        background = Add(new Panel());
        barClip.Widgets.Add(thumb);
        WidgetSync.Fill(thumb, Rendering.XnaConvert.ToPremultiplied(UiPalette.DimText) * 0.55f, context.White);
    }

    public override Widget? After => barClip;

    /// <summary>
    /// Thumb size and visibility derive from the overflow, so a value differing from the last
    /// synced one counts as a change.
    /// </summary>
    protected override bool ChangedBesidesVersion(UiElement element) => ((UiScrollView)element).Overflow != syncedOverflow;

    protected override void Sync(UiElement element, ViewContext context)
    {
        var view = (UiScrollView)element;
        var r = view.ScreenRect;
        Put(background, r);
        WidgetSync.Fill(background, Premultiplied(view.BackgroundColor), context.White);

        var clip = PixelRect.Round(view.ClipRect);
        WidgetSync.Place(barClip, clip.X, clip.Y, clip.Width, clip.Height);
        syncedOverflow = view.Overflow;
        bool show = view.Vertical && syncedOverflow.Y > 0.5f && r.Height > 0;
        WidgetSync.Show(barClip, show);
        if (!show) return;
        float scale = view.Scale, bar = BarUnits * scale;
        // The thumb takes the visible share of the content: height 200 with overflow 300 gives 200
        // * 200 / 500 = 80, leaving 120 to travel.
        float thumbHeight = Math.Clamp(r.Height * r.Height / (r.Height + syncedOverflow.Y), MinThumbUnits * scale, r.Height);
        float y = r.Y + (r.Height - thumbHeight) * view.ScrollPosition.Y;
        var t = PixelRect.Round(new UiRectangle(r.Right - bar - 2 * scale, y, bar, thumbHeight));
        // Positions inside barClip are relative to it, hence the subtraction.
        WidgetSync.Place(thumb, t.X - clip.X, t.Y - clip.Y, t.Width, t.Height);
    }
}
