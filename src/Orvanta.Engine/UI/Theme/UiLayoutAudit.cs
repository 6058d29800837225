using Orvanta.Engine.Core;

namespace Orvanta.Engine.UI;

/// <summary>
/// Checks a shown UI tree the way a player would see it: every drawn element inside its parent
/// and the screen, no two drawn siblings on top of each other (unless one is a
/// <see cref="UiBackdrop"/> or a plain container), and every text fitting its rectangle in the
/// real font, and every image's icon drawn. Content of a scroll view may run past the view (it scrolls) but not past its content.
/// </summary>
public sealed class UiLayoutAudit(ITextMeasure measure)
{
    // Half a pixel covers rounding; a text may run a pixel past, as the drawn letters do not.
    const float Slack = 0.5f;
    const float TextSlack = 1f;

    /// <summary>How many drawn elements the checks so far looked at (a check that saw nothing proves nothing).</summary>
    public int Checked { get; private set; }

    /// <summary>The faults found under <paramref name="root"/>, each naming the object's path; empty when the layout is sound.</summary>
    public List<string> Check(GameObject root)
    {
        var faults = new List<string>();
        var screen = UiLayout.ScreenOf(root.World.Engine);
        Walk(root, screen, scrolled: false, parentIsScrollView: false, faults, screen);
        return faults;
    }

    // Below a scroll view only the view's window shows, so the screen test is the view's own.
    void Walk(GameObject go, UiRectangle parentRect, bool scrolled, bool parentIsScrollView, List<string> faults, UiRectangle screen)
    {
        if (!go.ActiveInHierarchy || !go.IsAlive) return;
        var rect = UiLayout.RectOf(go);
        if (Drawn(go) is { } element)
        {
            Checked++;
            var extent = Extent(element, rect);
            if (!parentIsScrollView && !Inside(extent, parentRect)) faults.Add($"{PathOf(go)}: {Show(extent)} leaves its parent {Show(parentRect)}");
            if (!scrolled && !Inside(extent, screen)) faults.Add($"{PathOf(go)}: {Show(extent)} leaves the screen");
            if (element is UiText text) CheckText(go, text, rect, faults);
            // An unknown icon name draws a plain square in its place.
            if (IconOf(element) is { } icon && !go.World.Engine.Ui.Icons.Has(icon)) faults.Add($"{PathOf(go)}: no icon named \"{icon}\"");
        }
        CheckSiblings(go, faults);
        bool isScrollView = go.GetComponent<UiScrollView>() is not null;
        foreach (var child in go.Transform.Children)
        {
            // A nested canvas is a tree of its own.
            if (child.GameObject.GetComponent<UiCanvas>() is not null) continue;
            Walk(child.GameObject, rect, scrolled || isScrollView, isScrollView, faults, screen);
        }
    }

    void CheckText(GameObject go, UiText text, UiRectangle rect, List<string> faults)
    {
        if (text.Text.Length == 0) return;
        var size = measure.Measure(text.Text, text.ScaledFontSize, text.WordWrap ? rect.Width : null);
        if (size.X > rect.Width + TextSlack || size.Y > rect.Height + TextSlack)
            faults.Add($"{PathOf(go)}: \"{text.Text}\" needs {size.X:0}x{size.Y:0} at {text.ScaledFontSize:0} px, has {rect.Width:0}x{rect.Height:0}");
    }

    void CheckSiblings(GameObject parent, List<string> faults)
    {
        var children = parent.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var a = children[i].GameObject;
            if (Solid(a) is not { } ea) continue;
            var ra = Extent(ea, UiLayout.RectOf(a));
            for (int j = i + 1; j < children.Count; j++)
            {
                var b = children[j].GameObject;
                if (Solid(b) is not { } eb) continue;
                var rb = Extent(eb, UiLayout.RectOf(b));
                if (Overlap(ra, rb)) faults.Add($"{PathOf(a)} {Show(ra)} overlaps {b.Name} {Show(rb)}");
            }
        }
    }

    static string? IconOf(UiElement element) => element switch
    {
        UiImage image => image.Sprite,
        OnScreenButton button => button.Icon,
        _ => null,
    };

    /// <summary>What a text's letters cover (placed by its alignment), or an element's rectangle.</summary>
    UiRectangle Extent(UiElement element, UiRectangle rect)
    {
        if (element is not UiText text || text.Text.Length == 0) return rect;
        var size = measure.Measure(text.Text, text.ScaledFontSize, text.WordWrap ? rect.Width : null);
        float w = Math.Min(size.X, rect.Width), h = Math.Min(size.Y, rect.Height);
        int column = (int)text.Alignment % 3, row = (int)text.Alignment / 3;
        return new UiRectangle(rect.X + (rect.Width - w) * column * 0.5f, rect.Y + (rect.Height - h) * row * 0.5f, w, h);
    }

    /// <summary>The element that draws something on the object, or null for a bare container or an empty text.</summary>
    static UiElement? Drawn(GameObject go)
    {
        foreach (var c in go.Components)
        {
            if (c is not UiElement { IsLive: true } e) continue;
            if (e is UiPanel { Frame: UiPanelFrame.None } panel && panel.BackgroundColor.A <= 0) continue;
            if (e is UiText { Text.Length: 0 }) continue;
            return e;
        }
        return null;
    }

    /// <summary>A drawn element that must not share its place with its siblings.</summary>
    static UiElement? Solid(GameObject go) =>
        go.ActiveInHierarchy && go.IsAlive && go.GetComponent<UiBackdrop>() is null && go.GetComponent<UiCanvas>() is null
        && Drawn(go) is { } e && e is not OnScreenTouchPad ? e : null;

    static bool Inside(UiRectangle inner, UiRectangle outer) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack
        && inner.X + inner.Width <= outer.X + outer.Width + Slack && inner.Y + inner.Height <= outer.Y + outer.Height + Slack;

    static bool Overlap(UiRectangle a, UiRectangle b) =>
        a.X + a.Width > b.X + Slack && b.X + b.Width > a.X + Slack && a.Y + a.Height > b.Y + Slack && b.Y + b.Height > a.Y + Slack;

    static string Show(UiRectangle r) => $"({r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0})";

    static string PathOf(GameObject go)
    {
        var names = new List<string>();
        for (var t = go.Transform; t is not null; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join('/', names);
    }
}
