/*
 * Walks the text line by line up to the source limit, feeding a PageBuilder that assembles the
 * page, and stops early once the builder is full.
 */
namespace Orvanta.Engine.Web;

/// <summary>A plain-text reply as a page: paragraphs at blank lines, line breaks and spacing kept.</summary>
public static class PlainTextReader
{
    public static WebPage Read(string text, string address)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(address);
        var page = new PageBuilder();
        int end = Math.Min(text.Length, HtmlReader.MaxSourceLength);
        int blankRun = 0;
        for (int start = 0; start < end && !page.IsFull;)
        {
            int newline = text.IndexOf('\n', start, end - start);
            int lineEnd = newline < 0 ? end : newline;
            var line = text.AsSpan(start, lineEnd - start).TrimEnd('\r');
            if (line.IsWhiteSpace())
            {
                // Only the first blank line of a run closes the paragraph: in "a\n\n\nb" the
                // second blank just raises the count, and "b" then starts without a line break.
                if (blankRun++ == 0) page.EndParagraph();
            }
            else
            {
                if (blankRun == 0) page.LineBreak();
                blankRun = 0;
                page.AppendVerbatim(line);
            }
            start = lineEnd + 1;
        }
        if (text.Length > HtmlReader.MaxSourceLength) page.MarkCut();
        return page.Build(address, "");
    }
}
