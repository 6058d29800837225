namespace Orvanta.Engine.Web;

/// <summary>
/// A page reduced to what the web view shows: its title, its readable text as paragraphs and its
/// links. Nothing of the page is ever run; scripts and styles are dropped on reading.
/// </summary>
public sealed class WebPage
{
    internal WebPage(string address, string title, IReadOnlyList<WebParagraph> paragraphs, IReadOnlyList<WebLink> links, bool wasCut)
    {
        Address = address;
        Title = title;
        Paragraphs = paragraphs;
        Links = links;
        WasCut = wasCut;
    }

    /// <summary>The address the page was read from (links are resolved against it, or against its base).</summary>
    public string Address { get; }

    /// <summary>The page's title, or empty when it has none.</summary>
    public string Title { get; }

    public IReadOnlyList<WebParagraph> Paragraphs { get; }

    /// <summary>The http and https links in document order.</summary>
    public IReadOnlyList<WebLink> Links { get; }

    /// <summary>The page was longer than the view shows; the last paragraph says so.</summary>
    public bool WasCut { get; }

    /// <summary>All paragraph texts joined by blank lines (for searching and tests).</summary>
    public string PlainText => string.Join("\n\n", Paragraphs.Select(static p => p.Text));

    /// <summary>The page shown when a load fails: a neutral heading, the reason and the address.</summary>
    internal static WebPage ForFailure(string address, string error) => new(
        address,
        FailureTitle,
        [
            new WebParagraph(FailureTitle, WebParagraphKind.Heading, 1),
            new WebParagraph(error, WebParagraphKind.Text),
            new WebParagraph(WebAddress.ForDisplay(address), WebParagraphKind.Note),
        ],
        [],
        wasCut: false);

    public const string FailureTitle = "The page could not be loaded";
}

/// <summary>A block of a page's text.</summary>
/// <param name="Level">The heading level 1..6 for headings, 0 otherwise.</param>
public readonly record struct WebParagraph(string Text, WebParagraphKind Kind, int Level = 0);

public enum WebParagraphKind
{
    Text,
    Heading,
    /// <summary>A list item; its text starts with its bullet or number.</summary>
    ListItem,
    /// <summary>Text whose spaces and line breaks are kept as written.</summary>
    Preformatted,
    /// <summary>Something the view adds: the cut-short note, the address on an error page.</summary>
    Note,
}

/// <summary>A link of a page.</summary>
/// <param name="Url">The absolute http or https address it leads to.</param>
/// <param name="ParagraphIndex">The paragraph the view shows it after (-1: before the first).</param>
public readonly record struct WebLink(string Text, string Url, int ParagraphIndex);
