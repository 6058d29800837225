using Myra.Graphics2D.UI;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.MonoGame.Ui;

// Keeping the root's children in drawing order without rebuilding them: each frame the widgets
// are checked slot by slot and moved only where the order changed.
internal sealed partial class ScreenUiView
{
    // Scroll views whose scroll bar is still owed: it goes after the last of their descendants.
    readonly List<(UiElement View, Widget Bar)> openScrollViews = new();

    /// <summary>Puts the widget at the slot (moving or adding it there) and returns the next slot.</summary>
    int PlaceAt(int slot, Widget widget)
    {
        var children = root.Widgets;
        if (slot < children.Count && ReferenceEquals(children[slot], widget)) return slot + 1;
        int at = children.IndexOf(widget);
        if (at >= 0) children.Move(at, slot);
        else children.Insert(slot, widget);
        return slot + 1;
    }

    /// <summary>Removes every widget past the last slot used this frame.</summary>
    void RemoveFrom(int slot)
    {
        var children = root.Widgets;
        while (children.Count > slot) children.RemoveAt(children.Count - 1);
    }

    void OpenScrollView(UiElement view, Widget bar) => openScrollViews.Add((view, bar));

    /// <summary>Places the scroll bars of scroll views the walk has left (all of them when <paramref name="next"/> is null).</summary>
    int CloseFinishedScrollViews(UiElement? next, int slot)
    {
        while (openScrollViews.Count > 0)
        {
            var (view, bar) = openScrollViews[^1];
            if (next is not null && next.Transform.IsChildOf(view.Transform)) break;
            openScrollViews.RemoveAt(openScrollViews.Count - 1);
            slot = PlaceAt(slot, bar);
        }
        return slot;
    }
}
