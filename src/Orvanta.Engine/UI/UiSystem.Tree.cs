using Orvanta.Engine.Core;

namespace Orvanta.Engine.UI;

// Walking the canvas trees in drawing order, and finding who handles a hit.
public sealed partial class UiSystem
{
    void Walk(List<UiElement> into)
    {
        SortCanvases();
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsActiveAndEnabled && canvas.GameObject.IsAlive) WalkObject(canvas.GameObject, canvas.ScreenRect, into, isRoot: true);
        }
    }

    void WalkObject(GameObject go, UiRectangle clip, List<UiElement> into, bool isRoot)
    {
        if (!go.ActiveInHierarchy || !go.IsAlive) return;
        // A canvas below another one is a tree of its own, drawn in its own turn.
        if (!isRoot && go.GetComponent<UiCanvas>() is not null) return;
        var childClip = clip;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not UiElement e || !e.IsLive) continue;
            if (e is UiScrollView view)
            {
                view.Arrange();
                childClip = childClip.Intersect(view.ScreenRect);
            }
            e.ClipRect = clip;
            into.Add(e);
        }
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) WalkObject(children[i].GameObject, childClip, into, isRoot: false);
    }

    /// <summary>The element a hit goes to: the hit one if it handles the pointer, else the nearest such one above it.</summary>
    static UiElement? HandlerFor(UiElement hit)
    {
        if (hit.HandlesPointer) return hit;
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is UiElement { HandlesPointer: true, IsLive: true } e) return e;
            if (t.GameObject.GetComponent<UiCanvas>() is not null) break;
        }
        return null;
    }

    /// <summary>The nearest live scroll view above an element (not on its own object).</summary>
    static UiScrollView? ScrollViewAbove(UiElement element)
    {
        for (var t = element.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<UiScrollView>() is { IsLive: true } view) return view;
            if (t.GameObject.GetComponent<UiCanvas>() is not null) break;
        }
        return null;
    }

    /// <summary>Offers the wheel to the hit element, then to each one above it, until one uses it.</summary>
    static void OfferWheel(UiElement hit, float wheel)
    {
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is UiElement { IsLive: true } e && e.Scroll(wheel)) return;
            if (t.GameObject.GetComponent<UiCanvas>() is not null) break;
        }
    }
}
