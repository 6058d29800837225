namespace Orvanta.Engine.Web;

// What each tag does to the text: blocks, headings, lists, links, and the parts that are skipped.
public sealed partial class HtmlReader
{
    const int MaxListDepth = 16;

    // Pure facts about tag names.
    static readonly HashSet<string> blocks = new(StringComparer.Ordinal)
    {
        "address", "article", "aside", "blockquote", "body", "caption", "center", "dd", "details", "dialog", "div", "dl", "dt",
        "fieldset", "figcaption", "figure", "footer", "form", "header", "hgroup", "hr", "html", "legend", "main", "menu",
        "nav", "noscript", "p", "section", "summary", "table", "tbody", "tfoot", "thead", "tr",
    };
    // Their content is dropped: graphics, inert templates, form choices.
    static readonly HashSet<string> skipped = new(StringComparer.Ordinal) { "svg", "math", "template", "select", "datalist" };
    // Their content is not markup and is dropped; title is read the same way but kept.
    static readonly HashSet<string> rawText = new(StringComparer.Ordinal) { "script", "style", "textarea", "xmp", "iframe", "noembed", "noframes" };
    static readonly HashSet<string> headOnly = new(StringComparer.Ordinal) { "title", "meta", "link", "base", "style", "script", "noscript", "template" };

    readonly bool[] listOrdered = new bool[MaxListDepth];
    readonly int[] listCounter = new int[MaxListDepth];
    int listDepth;
    bool inHead, baseSet;
    int preDepth;
    string? skipName;
    int skipDepth;

    /// <summary>Acts on a start tag; returns where reading goes on (past a raw-text element's content).</summary>
    int StartTag(HtmlTag tag)
    {
        string name = tag.Name;
        if (rawText.Contains(name) || name == "title")
        {
            var (contentEnd, next) = RawTextEnd(name, tag.Next);
            if (name != "title") return next;
            // An unclosed title would swallow the whole page: it ends at the next tag instead.
            if (contentEnd == end && html.IndexOf('<', tag.Next, end - tag.Next) is >= 0 and var lt) contentEnd = next = lt;
            SetTitle(tag.Next, contentEnd);
            return next;
        }
        if (skipName is not null)
        {
            if (name == skipName && !tag.SelfClosing) skipDepth++;
            return tag.Next;
        }
        if (skipped.Contains(name))
        {
            if (!tag.SelfClosing) { skipName = name; skipDepth = 1; }
            return tag.Next;
        }
        if (name == "head") { inHead = true; return tag.Next; }
        if (inHead && !headOnly.Contains(name)) inHead = false;
        return StartContentTag(tag, name);
    }

    int StartContentTag(HtmlTag tag, string name)
    {
        switch (name)
        {
            case "br": page.LineBreak(); break;
            case "td" or "th": page.Separate(); break;
            case "a": page.StartLink(tag.Href is { } href ? WebAddress.Resolve(baseAddress, href) : null); break;
            case "img": if (!string.IsNullOrWhiteSpace(tag.Alt)) page.AppendLinkCaption(tag.Alt); break;
            case "base": SetBase(tag.Href); break;
            case "ul" or "ol": PushList(ordered: name == "ol"); break;
            case "li": page.StartBlock(WebParagraphKind.ListItem, Math.Max(1, listDepth), ListPrefix()); break;
            case "pre" or "listing":
                page.StartBlock(WebParagraphKind.Preformatted);
                preDepth++;
                // A line break right after the opening tag is not part of the text.
                if (tag.Next < end && html[tag.Next] == '\n') return tag.Next + 1;
                if (tag.Next + 1 < end && html[tag.Next] == '\r' && html[tag.Next + 1] == '\n') return tag.Next + 2;
                break;
            default:
                if (HeadingLevel(name) is > 0 and var level) page.StartBlock(WebParagraphKind.Heading, level);
                else if (blocks.Contains(name)) page.BreakBlock();
                break;
        }
        return tag.Next;
    }

    void EndTag(string name)
    {
        if (skipName is not null)
        {
            if (name == skipName && --skipDepth == 0) skipName = null;
            return;
        }
        switch (name)
        {
            case "head": inHead = false; break;
            case "a": page.EndLink(); break;
            case "ul" or "ol": if (listDepth > 0) listDepth--; page.BreakBlock(); break;
            case "li": page.EndParagraph(); break;
            case "pre" or "listing": if (preDepth > 0) preDepth--; page.EndParagraph(); break;
            // A stray "</br>" is a line break to browsers too.
            case "br": page.LineBreak(); break;
            default:
                if (HeadingLevel(name) > 0) page.EndParagraph();
                else if (blocks.Contains(name)) page.BreakBlock();
                break;
        }
    }

    void PushList(bool ordered)
    {
        page.BreakBlock();
        if (listDepth < MaxListDepth)
        {
            listOrdered[listDepth] = ordered;
            listCounter[listDepth] = 0;
        }
        listDepth++;
    }

    string ListPrefix()
    {
        if (listDepth == 0) return "• ";
        int i = Math.Min(listDepth, MaxListDepth) - 1;
        return listOrdered[i] ? $"{++listCounter[i]}. " : "• ";
    }

    /// <summary>The first base address with an http or https target sets where relative links lead.</summary>
    void SetBase(string? href)
    {
        if (baseSet || href is null) return;
        if (WebAddress.Resolve(baseAddress, href) is not { } resolved) return;
        baseAddress = new Uri(resolved);
        baseSet = true;
    }

    static int HeadingLevel(string name) =>
        name.Length == 2 && name[0] == 'h' && name[1] is >= '1' and <= '6' ? name[1] - '0' : 0;
}
