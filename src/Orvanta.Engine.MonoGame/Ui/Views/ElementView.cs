using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Orvanta.Engine.MonoGame.Ui.Widgets;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.MonoGame.Ui.Views;

/// <summary>
/// The Myra widgets showing one UI element. They sit in a panel covering the element's clip
/// region, which cuts off what lies outside it (content scrolled out of a scroll view); a region
/// covering the whole screen cuts nothing, so it sets no scissor (each one breaks the sprite
/// batch). The view mirrors the element only when its version, rectangle, clip, scale or the
/// screen's size changed since last time.
/// </summary>
internal abstract class ElementView
{
    readonly Panel clip = WidgetSync.Absolute(new Panel());
    Point origin;
    int syncedVersion = -1;
    UiRectangle syncedRect, syncedClip;
    float syncedScale;
    Point syncedScreen;

    /// <summary>The widget added to the screen.</summary>
    public Widget Root => clip;

    /// <summary>A widget to draw after the element's descendants (a scroll bar over scrolled content), or null.</summary>
    public virtual Widget? After => null;

    /// <summary>The frame the element was last in the draw list.</summary>
    public int SeenFrame { get; set; }

    public void Update(UiElement element, ViewContext context)
    {
        var rect = element.ScreenRect;
        var clipRect = element.ClipRect;
        float scale = element.Scale;
        var screen = context.ScreenSize;
        if (element.Version == syncedVersion && rect == syncedRect && clipRect == syncedClip && scale == syncedScale && screen == syncedScreen && !ChangedBesidesVersion(element))
            return;
        var pixels = PixelRect.Round(clipRect);
        origin = pixels.Location;
        WidgetSync.Place(clip, pixels.X, pixels.Y, pixels.Width, pixels.Height);
        bool cuts = pixels.X > 0 || pixels.Y > 0 || pixels.Right < screen.X || pixels.Bottom < screen.Y;
        if (clip.ClipToBounds != cuts) clip.ClipToBounds = cuts;
        WidgetSync.Show(clip, pixels.Width > 0 && pixels.Height > 0);
        Sync(element, context);
        syncedVersion = element.Version;
        syncedRect = rect;
        syncedClip = clipRect;
        syncedScale = scale;
        syncedScreen = screen;
    }

    /// <summary>Mirrors the element's state into the widgets.</summary>
    protected abstract void Sync(UiElement element, ViewContext context);

    /// <summary>For state the element's version does not cover (such as a parent's interactable flag).</summary>
    protected virtual bool ChangedBesidesVersion(UiElement element) => false;

    /// <summary>Adds a widget to the clip panel.</summary>
    protected T Add<T>(T widget) where T : Widget
    {
        clip.Widgets.Add(WidgetSync.Absolute(widget));
        return widget;
    }

    /// <summary>Places a widget at a window rectangle.</summary>
    protected void Put(Widget widget, UiRectangle screen)
    {
        var r = PixelRect.Round(screen);
        WidgetSync.Place(widget, r.X - origin.X, r.Y - origin.Y, r.Width, r.Height);
    }

    protected static Color Premultiplied(Orvanta.Engine.Rendering.Color c) => Rendering.XnaConvert.ToPremultiplied(c);
}
