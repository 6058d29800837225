using System.Numerics;
using Orvanta.Engine.Rendering;

namespace Orvanta.Engine.UI;

// The open list: below the dropdown (above when the window has no room), at most
// MaxVisibleItems tall, scrolled with the wheel.
public sealed partial class UiDropdown
{
    float itemHeight;
    int maxVisibleItems = 8;
    int firstVisible;
    Color listColor = UiPalette.TitleBar;

    /// <summary>Height of an option in reference units (0: as tall as the dropdown).</summary>
    public float ItemHeight { get => itemHeight; set => SetField(ref itemHeight, Math.Max(0, value)); }

    public int MaxVisibleItems { get => maxVisibleItems; set { SetField(ref maxVisibleItems, Math.Max(1, value)); ScrollToShow(highlighted); } }

    public Color ListColor { get => listColor; set => SetField(ref listColor, value); }

    /// <summary>The first option shown in the open list.</summary>
    public int FirstVisibleItem => firstVisible;

    public int VisibleItemCount => Math.Min(options.Count, maxVisibleItems);

    /// <summary>The open list in window pixels (drawn above every canvas).</summary>
    public UiRectangle ListRect
    {
        get
        {
            var r = ScreenRect;
            float height = VisibleItemCount * ItemPixels(r);
            float y = r.Bottom;
            if (y + height > Engine.Screen.Height && r.Y - height >= 0) y = r.Y - height;
            return new UiRectangle(r.X, y, r.Width, height);
        }
    }

    /// <summary>The row of an option in the open list (rows scrolled out of view lie outside <see cref="ListRect"/>).</summary>
    public UiRectangle ItemRect(int index)
    {
        var list = ListRect;
        float h = ItemPixels(ScreenRect);
        return new UiRectangle(list.X, list.Y + (index - firstVisible) * h, list.Width, h);
    }

    /// <summary>The option at a window point of the open list, or -1.</summary>
    internal int ItemAt(Vector2 point)
    {
        var list = ListRect;
        if (!isOpen || !list.Contains(point)) return -1;
        int index = firstVisible + (int)((point.Y - list.Y) / ItemPixels(ScreenRect));
        return index < options.Count ? index : -1;
    }

    internal bool ListContains(Vector2 point) => isOpen && ListRect.Contains(point);

    internal void ScrollList(float wheel)
    {
        int first = Math.Clamp(firstVisible - Math.Sign(wheel), 0, Math.Max(0, options.Count - maxVisibleItems));
        SetField(ref firstVisible, first);
    }

    internal void HoverItem(int index)
    {
        if (index >= 0) SetField(ref highlighted, index);
    }

    void Highlight(int index)
    {
        SetField(ref highlighted, index);
        ScrollToShow(index);
    }

    void ScrollToShow(int index)
    {
        int first = firstVisible;
        if (index >= 0 && index < first) first = index;
        if (index >= first + maxVisibleItems) first = index - maxVisibleItems + 1;
        SetField(ref firstVisible, Math.Clamp(first, 0, Math.Max(0, options.Count - maxVisibleItems)));
    }

    float ItemPixels(UiRectangle own) => itemHeight > 0 ? itemHeight * Scale : Math.Max(1, own.Height);
}
