namespace Orvanta.Engine.Web;

/// <summary>
/// Turns a reply body into a page: HTML through the <see cref="HtmlReader"/>, anything else as
/// plain text. Without a media type the body is sniffed, the way browsers tell a page from text.
/// </summary>
public static class WebPageReader
{
    const int SniffLength = 1024;

    // Tag openings that mark a body as HTML (the ones browsers sniff for, and a few more).
    static readonly string[] htmlMarks =
    [
        "<!doctype html", "<html", "<head", "<body", "<script", "<iframe", "<h1", "<h2", "<h3", "<div", "<font",
        "<table", "<a", "<style", "<title", "<b", "<br", "<p", "<ul", "<ol", "<li", "<span", "<meta", "<!--",
    ];

    /// <summary>
    /// Reads <paramref name="body"/> fetched from <paramref name="address"/>. A
    /// <paramref name="mediaType"/> of text/html or text/plain decides; null sniffs the body.
    /// </summary>
    public static WebPage Read(string body, string address, string? mediaType = null)
    {
        ArgumentNullException.ThrowIfNull(body);
        bool html = mediaType is null ? LooksLikeHtml(body) : mediaType.Contains("html", StringComparison.OrdinalIgnoreCase);
        return html ? HtmlReader.Read(body, address) : PlainTextReader.Read(body, address);
    }

    /// <summary>A body with a NUL in its first bytes is not text (an image, an archive): it is not shown.</summary>
    public static bool LooksBinary(ReadOnlySpan<byte> body) => body[..Math.Min(body.Length, 8192)].IndexOf((byte)0) >= 0;

    /// <summary>An HTML tag opening (a known name followed by white space, '>' or '/') near the start.</summary>
    public static bool LooksLikeHtml(string body)
    {
        var head = body.AsSpan(0, Math.Min(body.Length, SniffLength));
        for (int at = head.IndexOf('<'); at >= 0; at = NextTag(head, at))
        {
            var rest = head[at..];
            foreach (var mark in htmlMarks)
            {
                if (!rest.StartsWith(mark, StringComparison.OrdinalIgnoreCase)) continue;
                if (mark == "<!--" || rest.Length == mark.Length) return true;
                char after = rest[mark.Length];
                if (HtmlTagSyntax.IsSpace(after) || after is '>' or '/') return true;
            }
        }
        return false;
    }

    static int NextTag(ReadOnlySpan<char> s, int at)
    {
        int next = s[(at + 1)..].IndexOf('<');
        return next < 0 ? -1 : at + 1 + next;
    }
}
