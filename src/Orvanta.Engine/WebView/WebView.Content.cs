/*
 * Turns a loaded page into scroll view rows in two stages. FillContent, run for each finished load
 * including failures, destroys the old rows and creates texts and buttons in reading order with
 * provisional places. ArrangeIfResized then stacks them from estimated heights and sizes the
 * scroll content; it also runs on each frame while the view is visible, so it returns early unless
 * the width changed. Both stages share the items list, whose order is the order on screen.
 */
using System.Numerics;
using System.Text.Json.Serialization;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.Web;

// The page's paragraphs and link buttons in the scroll view, stacked by their estimated heights.
public sealed partial class WebView
{
    const float Padding = 16;
    // Room on the right for the scroll bar the window draws.
    const float ScrollBarRoom = 10;
    const float LinkHeight = 34;
    const float LinkFont = 18;
    const float Gap = 10;

    static readonly Color TextColor = new(0.9f, 0.91f, 0.94f);
    static readonly Color NoteColor = new(0.62f, 0.65f, 0.7f);
    static readonly UiColorBlock LinkColors = new(
        new Color(0.14f, 0.26f, 0.45f), new Color(0.2f, 0.36f, 0.6f), new Color(0.1f, 0.19f, 0.34f), UiColorBlock.Default.Disabled);

    // The page's text: too bulky for a scene dump.
    [JsonIgnore] readonly List<ContentItem> items = new();
    readonly List<UiButton> linkButtons = new();
    /// <summary>
    /// The page width the rows were last stacked for. PageWidth is never below 0, so -1 matches no
    /// width and forces the next arrangement.
    /// </summary>
    float laidOutWidth = -1;

    /// <summary>The buttons of the shown page's links, in document order.</summary>
    public IReadOnlyList<UiButton> LinkButtons => linkButtons;

    /// <summary>A placed line of the page: a paragraph's text or a link's button.</summary>
    readonly record struct ContentItem(UiRect Rect, string Text, float FontSize, float Indent, float GapBefore, bool IsLink);

    void FillContent(WebPage page)
    {
        // The list is the only record of the rows' objects, so they are destroyed before it is
        // cleared.
        for (int i = 0; i < items.Count; i++) World.Destroy(items[i].Rect.GameObject);
        items.Clear();
        linkButtons.Clear();

        var links = page.Links;
        // One cursor merges links into paragraphs, relying on links sorted by ParagraphIndex:
        // those at -1 come first, those at 2 follow the third paragraph, and leftovers go last.
        int next = 0;
        while (next < links.Count && links[next].ParagraphIndex < 0) AddLink(links[next++]);
        for (int p = 0; p < page.Paragraphs.Count; p++)
        {
            AddParagraph(page.Paragraphs[p], p);
            while (next < links.Count && links[next].ParagraphIndex <= p) AddLink(links[next++]);
        }
        while (next < links.Count) AddLink(links[next++]);

        body.ScrollPosition = Vector2.Zero;
        laidOutWidth = -1;
        ArrangeIfResized();
    }

    void AddParagraph(WebParagraph paragraph, int index)
    {
        // A list item's level sets its indent, 22 units each and capped at 6: level 2 gives 44,
        // level 9 gives 132.
        var (size, color, indent, gapBefore) = paragraph.Kind switch
        {
            WebParagraphKind.Heading => (paragraph.Level switch { 1 => 30f, 2 => 26f, 3 => 23f, _ => 21f }, Color.White, 0f, items.Count > 0 ? 12f : 0f),
            WebParagraphKind.ListItem => (19f, TextColor, 22f * Math.Min(paragraph.Level, 6), 0f),
            WebParagraphKind.Preformatted => (17f, TextColor, 12f, 0f),
            WebParagraphKind.Note => (17f, NoteColor, 0f, 0f),
            _ => (19f, TextColor, 0f, 0f),
        };
        var text = body.Content!.AddText($"Paragraph {index}", paragraph.Text, UiPlace.Row(0, size), size, UiTextAlignment.TopLeft, color);
        items.Add(new ContentItem(text.GetComponent<UiRect>()!, paragraph.Text, size, indent, gapBefore, IsLink: false));
    }

    void AddLink(WebLink link)
    {
        string target = link.Url;
        // A click only starts a load; this button stays until the reply is presented and
        // FillContent replaces the rows.
        var button = body.Content!.AddButton($"Link {linkButtons.Count}", link.Text, UiPlace.Row(0, LinkHeight), () => Load(target), LinkFont);
        button.Colors = LinkColors;
        if (button.Label is { } label)
        {
            label.Alignment = UiTextAlignment.Left;
            label.WordWrap = false;
            label.GetComponent<UiRect>()!.Set(UiPlace.FillWithMargins(10, 0, 10, 0));
        }
        linkButtons.Add(button);
        items.Add(new ContentItem(button.GetComponent<UiRect>()!, link.Text, LinkFont, 0, 0, IsLink: true));
    }

    /// <summary>Stacks the items again when the page's width changed (window, insets, new page).</summary>
    void ArrangeIfResized()
    {
        if (!built) return;
        float pageWidth = PageWidth();
        if (pageWidth == laidOutWidth) return;
        laidOutWidth = pageWidth;
        // The floor of 40 keeps a usable wrapping width when insets leave almost no page.
        float inner = Math.Max(40, pageWidth - 2 * Padding - ScrollBarRoom);
        float y = Padding;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            float left = Padding + item.Indent;
            float width = Math.Max(40, inner - item.Indent);
            if (i > 0) y += item.GapBefore;
            float height;
            if (item.IsLink)
            {
                height = LinkHeight;
                // Ten letters at size 18 give 104.4 + 24 = 128.4 units, capped at the row's width;
                // the extra covers the label's 10-unit side margins.
                float buttonWidth = Math.Min(width, TextHeights.Width(item.Text, item.FontSize) + 24);
                item.Rect.Set(UiPlace.Row(y, height, left, pageWidth - left - buttonWidth));
            }
            else
            {
                height = TextHeights.Height(item.Text, item.FontSize, width);
                // Row takes a right margin, not a width: 800 - 16 - 758 leaves 26, the padding
                // plus the scroll bar room.
                item.Rect.Set(UiPlace.Row(y, height, left, pageWidth - left - width));
            }
            y += height + Gap;
        }
        // The last row added a gap with nothing below it, so the bottom padding replaces it.
        body.Content!.SizeDelta = new Vector2(0, y - Gap + Padding);
        // The title is shortened to fit the page width, so it must be cut again here.
        RefreshToolbar();
    }
}
