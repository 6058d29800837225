using System.Text;

namespace Orvanta.Engine.Web;

/// <summary>
/// Collects a page's text into paragraphs, collapsing runs of white space as a browser does, and
/// stops taking text once the page passes the limits the view can sensibly show.
/// </summary>
internal sealed class PageBuilder
{
    public const int MaxParagraphs = 400;
    public const int MaxLinks = 200;
    public const int MaxTextLength = 60_000;
    const int MaxLinkTextLength = 120;
    public const string CutNote = "This page is too long to show in full; the rest was left out.";

    readonly List<WebParagraph> paragraphs = new();
    readonly List<WebLink> links = new();
    readonly StringBuilder current = new();
    readonly StringBuilder linkText = new();
    WebParagraphKind kind = WebParagraphKind.Text;
    int level;
    bool pendingSpace, inLink;
    string? linkUrl, pendingPrefix;
    int textLength;

    /// <summary>A limit was reached: further text is ignored.</summary>
    public bool IsFull { get; private set; }

    /// <summary>Text whose white space is collapsed (ordinary HTML text).</summary>
    public void AppendFlowing(ReadOnlySpan<char> text)
    {
        foreach (char c in text)
        {
            if (IsFull) return;
            if (IsCollapsible(c))
            {
                pendingSpace = current.Length > 0 && current[^1] != '\n';
                continue;
            }
            if (pendingSpace) { Put(' '); pendingSpace = false; }
            Put(c == '\u00A0' ? ' ' : c);
        }
    }

    /// <summary>Text kept as written: preformatted blocks and plain-text pages.</summary>
    public void AppendVerbatim(ReadOnlySpan<char> text)
    {
        foreach (char c in text)
        {
            if (IsFull) return;
            if (c == '\r') continue;
            if (c == '\t') { for (int i = 0; i < 4; i++) Put(' '); continue; }
            Put(c == '\u00A0' ? ' ' : c);
        }
    }

    /// <summary>Marks a place where words must not run together (between table cells).</summary>
    public void Separate() => pendingSpace = current.Length > 0 && current[^1] != '\n';

    /// <summary>A line break inside the paragraph; at most one blank line in a row.</summary>
    public void LineBreak()
    {
        pendingSpace = false;
        if (IsFull || current.Length == 0) return;
        if (current.Length >= 2 && current[^1] == '\n' && current[^2] == '\n') return;
        Put('\n');
    }

    /// <summary>
    /// Ends the paragraph under way and starts one of the given kind (a heading, a list item);
    /// <paramref name="prefix"/> (a bullet) goes in front of its first word.
    /// </summary>
    public void StartBlock(WebParagraphKind nextKind, int nextLevel = 0, string? prefix = null)
    {
        EndParagraph();
        kind = nextKind;
        level = nextLevel;
        pendingPrefix = prefix;
    }

    /// <summary>
    /// A plain block boundary (a div, a paragraph): ends the paragraph if it has text. Before any
    /// text it changes nothing, so "&lt;li>&lt;p>word" stays one list item.
    /// </summary>
    public void BreakBlock()
    {
        if (current.Length > 0) EndParagraph();
        else pendingSpace = false;
    }

    public void EndParagraph()
    {
        pendingSpace = false;
        int end = current.Length;
        while (end > 0 && (current[end - 1] == ' ' || current[end - 1] == '\n')) end--;
        if (end > 0 && paragraphs.Count < MaxParagraphs) paragraphs.Add(new WebParagraph(current.ToString(0, end), kind, level));
        current.Clear();
        kind = WebParagraphKind.Text;
        level = 0;
        pendingPrefix = null;
        if (paragraphs.Count >= MaxParagraphs) IsFull = true;
    }

    /// <summary>Starts a link; a link still open is ended first (links do not nest).</summary>
    public void StartLink(string? url)
    {
        EndLink();
        inLink = true;
        linkUrl = url;
        linkText.Clear();
    }

    /// <summary>Text that belongs to the open link's caption only (an image's alternative text).</summary>
    public void AppendLinkCaption(string caption)
    {
        if (!inLink) return;
        if (linkText.Length > 0) linkText.Append(' ');
        linkText.Append(caption.Trim());
    }

    public void EndLink()
    {
        if (!inLink) return;
        inLink = false;
        if (linkUrl is null || links.Count >= MaxLinks) return;
        string caption = linkText.ToString().Trim();
        if (caption.Length == 0) caption = WebAddress.ForDisplay(linkUrl);
        if (caption.Length > MaxLinkTextLength) caption = caption[..(MaxLinkTextLength - 1)] + "…";
        // After the paragraph its words are in: the open one, or the last one ended inside the link.
        int after = current.Length > 0 ? paragraphs.Count : paragraphs.Count - 1;
        links.Add(new WebLink(caption, linkUrl, after));
    }

    public WebPage Build(string address, string title)
    {
        EndLink();
        bool cut = IsFull;
        IsFull = false;
        EndParagraph();
        if (cut) paragraphs.Add(new WebParagraph(CutNote, WebParagraphKind.Note));
        return new WebPage(address, title, paragraphs.ToArray(), links.ToArray(), cut);
    }

    /// <summary>Records that the source itself was cut before reading.</summary>
    public void MarkCut() => IsFull = true;

    void Put(char c)
    {
        if (char.IsControl(c) && c != '\n') return;
        if (pendingPrefix is not null && c != '\n')
        {
            current.Append(pendingPrefix);
            pendingPrefix = null;
        }
        current.Append(c);
        if (inLink && linkText.Length < MaxLinkTextLength * 2) linkText.Append(c == '\n' ? ' ' : c);
        if (++textLength >= MaxTextLength) IsFull = true;
    }

    static bool IsCollapsible(char c) => c is ' ' or '\t' or '\n' or '\r' or '\f';
}
