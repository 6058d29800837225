/*
 * Keeps one panel with two row marks and a pool of text rows, and refits them to whichever
 * dropdown is open. Update hides the panel when none is open, returns early when nothing it tracks
 * has changed, and otherwise places the panel first, then the rows and marks relative to it.
 */
using Myra.Graphics2D;
using Myra.Graphics2D.UI;
using Orvanta.Engine.MonoGame.Ui.Widgets;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.MonoGame.Ui.Views;

/// <summary>The open list of the one open dropdown, drawn above every canvas: its rows, the highlighted row and the chosen one.</summary>
internal sealed class DropdownListView
{
    const float PaddingUnits = 10;

    readonly Panel list = WidgetSync.Absolute(new Panel { ClipToBounds = true, BorderThickness = new Thickness(1) });
    readonly Panel highlight = WidgetSync.Absolute(new Panel());
    readonly Panel chosen = WidgetSync.Absolute(new Panel());
    /// <summary>
    /// Grows to the largest visible count met so far and is not trimmed; rows beyond the current
    /// need are hidden and reused later.
    /// </summary>
    readonly List<PlainText> rows = new();
    UiDropdown? shown;
    int syncedVersion = -1;
    UiRectangle syncedRect;

    public DropdownListView(ViewContext context)
    {
        list.Border = new SpriteBrush(context.White, Shades.Focus);
        // Both marks go in before any row, so the row text is drawn over them.
        list.Widgets.Add(highlight);
        list.Widgets.Add(chosen);
        WidgetSync.Fill(chosen, Shades.Focus, context.White);
    }

    public Widget Root => list;

    /// <summary>Shows the open dropdown's list, or hides the list when none is open.</summary>
    public void Update(UiDropdown? open, ViewContext context)
    {
        WidgetSync.Show(list, open is not null);
        // Forgetting the dropdown forces a full sync at the next opening, even if its version and
        // rectangle are the same as before.
        if (open is null) { shown = null; return; }
        var rect = open.ListRect;
        // All three must match: two dropdowns can share a version number, and a list can move
        // without its version changing.
        if (open == shown && open.Version == syncedVersion && rect == syncedRect) return;
        shown = open;
        syncedVersion = open.Version;
        syncedRect = rect;

        var r = PixelRect.Round(rect);
        WidgetSync.Place(list, r.X, r.Y, r.Width, r.Height);
        WidgetSync.Fill(list, Rendering.XnaConvert.ToPremultiplied(open.ListColor), context.White);
        var font = context.Font(open.ScaledFontSize);
        var textColor = Rendering.XnaConvert.ToPremultiplied(open.TextColor);
        int pad = (int)MathF.Round(PaddingUnits * open.Scale);
        int count = open.VisibleItemCount, first = open.FirstVisibleItem;
        while (rows.Count < count) rows.Add(AddRow());
        // Runs over the whole pool, not just the visible count, so rows left from a longer list
        // get hidden. With the first visible item at 3, row 2 shows option 5, or nothing if there
        // are only 5 options.
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            int index = first + i;
            bool used = i < count && index < open.Options.Count;
            WidgetSync.Show(row, used);
            if (!used) continue;
            var item = PixelRect.Round(open.ItemRect(index));
            // Item rectangles are in window pixels but children are placed relative to the list,
            // so its corner is subtracted: an item at y 230 in a list at y 200 goes to 30.
            WidgetSync.Place(row, item.X - r.X + pad, item.Y - r.Y, Math.Max(0, item.Width - 2 * pad), item.Height);
            WidgetSync.Text(row, open.Options[index], font, textColor);
        }
        PlaceRowMark(highlight, open, open.HighlightedIndex, r, fullWidth: true);
        WidgetSync.Fill(highlight, Rendering.XnaConvert.ToPremultiplied(open.Colors.Hover), context.White);
        PlaceRowMark(chosen, open, open.Value, r, fullWidth: false);
    }

    PlainText AddRow()
    {
        var row = new PlainText { TextVertical = VerticalAlignment.Center };
        list.Widgets.Add(row);
        return row;
    }

    /// <summary>A row's band (the highlight) or a bar at its left edge (the chosen option); hidden when scrolled out.</summary>
    static void PlaceRowMark(Panel mark, UiDropdown open, int index, Microsoft.Xna.Framework.Rectangle list, bool fullWidth)
    {
        // The end is exclusive: with the first item at 3 and 5 visible, indexes 3 to 7 are shown.
        bool visible = index >= open.FirstVisibleItem && index < open.FirstVisibleItem + open.VisibleItemCount;
        WidgetSync.Show(mark, visible);
        if (!visible) return;
        var item = PixelRect.Round(open.ItemRect(index));
        // The bar is 3 units wide after scaling but at least 2 pixels, so it stays visible at
        // small scales.
        int width = fullWidth ? item.Width : Math.Max(2, (int)MathF.Round(3 * open.Scale));
        WidgetSync.Place(mark, item.X - list.X, item.Y - list.Y, width, item.Height);
    }
}
