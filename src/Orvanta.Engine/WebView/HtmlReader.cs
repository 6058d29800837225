using System.Text;

namespace Orvanta.Engine.Web;

/// <summary>
/// A small, tolerant HTML reader: the title, the readable text as paragraphs (headings,
/// paragraphs, list items, line breaks, preformatted blocks) and the http/https links. It builds
/// no tree and runs nothing: scripts, styles, the head and embedded graphics are skipped, and
/// broken markup (unclosed tags and quotes, stray brackets) reads as a browser would roughly show it.
/// Sources longer than <see cref="MaxSourceLength"/> are read up to it and marked as cut.
/// </summary>
public sealed partial class HtmlReader
{
    public const int MaxSourceLength = 2_000_000;
    const int MaxTitleLength = 200;

    readonly string html;
    readonly int end;
    readonly PageBuilder page = new();
    readonly StringBuilder scratch = new();
    Uri? baseAddress;
    string title = "";

    HtmlReader(string html, string address)
    {
        this.html = html;
        end = Math.Min(html.Length, MaxSourceLength);
        baseAddress = WebAddress.AsBase(address);
    }

    /// <summary>Reads <paramref name="html"/>, resolving its links against <paramref name="address"/>.</summary>
    public static WebPage Read(string html, string address)
    {
        ArgumentNullException.ThrowIfNull(html);
        ArgumentNullException.ThrowIfNull(address);
        var reader = new HtmlReader(html, address);
        reader.Run();
        if (html.Length > MaxSourceLength) reader.page.MarkCut();
        return reader.page.Build(address, reader.title);
    }

    void Run()
    {
        int i = 0;
        while (i < end && !page.IsFull)
        {
            int lt = html.IndexOf('<', i, end - i);
            int textEnd = lt < 0 ? end : lt;
            if (textEnd > i) Text(i, textEnd);
            if (lt < 0) return;
            i = Markup(lt);
        }
    }

    /// <summary>Whatever starts with '&lt;' at <paramref name="lt"/>; returns where reading goes on.</summary>
    int Markup(int lt)
    {
        int next = lt + 1;
        char c = next < end ? html[next] : '\0';
        if (c == '!') return Starts(lt, "<!--") ? SkipComment(lt + 4) : SkipPast('>', next);
        if (c == '?') return SkipPast('>', next);
        if (c == '/')
        {
            // "</>" and "</ 3" are nothing to a browser; a real end tag has a letter.
            if (next + 1 >= end || !char.IsAsciiLetter(html[next + 1])) return SkipPast('>', next);
            var closing = HtmlTagSyntax.Read(html, lt, end, isEnd: true);
            EndTag(closing.Name);
            return closing.Next;
        }
        if (!char.IsAsciiLetter(c))
        {
            // "a < b" is text.
            Text(lt, next);
            return next;
        }
        var tag = HtmlTagSyntax.Read(html, lt, end, isEnd: false);
        return StartTag(tag);
    }

    void Text(int from, int to)
    {
        if (skipName is not null) return;
        var span = html.AsSpan(from, to - from);
        if (inHead)
        {
            // Words in the head mean the body has begun without saying so.
            if (IsAllSpace(span)) return;
            inHead = false;
        }
        scratch.Clear();
        HtmlEntities.Decode(span, scratch);
        foreach (var chunk in scratch.GetChunks())
        {
            if (preDepth > 0) page.AppendVerbatim(chunk.Span);
            else page.AppendFlowing(chunk.Span);
        }
    }

    /// <summary>The text of a raw-text element (script, style, title) up to its end tag, and the index past that tag.</summary>
    (int ContentEnd, int Next) RawTextEnd(string name, int from)
    {
        string closing = "</" + name;
        for (int at = from; at < end;)
        {
            int found = html.IndexOf(closing, at, end - at, StringComparison.OrdinalIgnoreCase);
            if (found < 0) break;
            int after = found + closing.Length;
            if (after >= end || HtmlTagSyntax.IsSpace(html[after]) || html[after] is '>' or '/')
                return (found, SkipPast('>', after));
            at = after;
        }
        return (end, end);
    }

    void SetTitle(int from, int to)
    {
        if (title.Length > 0 || skipName is not null) return;
        var text = HtmlEntities.Decode(html.AsSpan(from, to - from));
        var collapsed = string.Join(' ', text.Split((char[])[' ', '\t', '\n', '\r', '\f'], StringSplitOptions.RemoveEmptyEntries));
        title = collapsed.Length > MaxTitleLength ? collapsed[..(MaxTitleLength - 1)] + "…" : collapsed;
    }

    int SkipComment(int from)
    {
        // "<!-->" and "<!--->" are whole (empty) comments.
        if (Starts(from, ">")) return from + 1;
        if (Starts(from, "->")) return from + 2;
        int close = html.IndexOf("-->", from, end - from, StringComparison.Ordinal);
        return close < 0 ? end : close + 3;
    }

    int SkipPast(char c, int from)
    {
        if (from >= end) return end;
        int at = html.IndexOf(c, from, end - from);
        return at < 0 ? end : at + 1;
    }

    bool Starts(int at, string text) => end - at >= text.Length && html.AsSpan(at, text.Length).SequenceEqual(text);

    static bool IsAllSpace(ReadOnlySpan<char> s)
    {
        foreach (char c in s) if (!HtmlTagSyntax.IsSpace(c)) return false;
        return true;
    }
}
