namespace Orvanta.Engine.Web;

/// <summary>What the reader needs of one tag: its name and the two attributes it acts on.</summary>
internal readonly record struct HtmlTag(string Name, string? Href, string? Alt, bool SelfClosing, int Next);

/// <summary>
/// Reads the syntax of a start or end tag the way browsers do: the name up to white space, '/'
/// or '>'; attributes with quoted, unquoted or no values; an unclosed tag or quote runs to the end.
/// </summary>
internal static class HtmlTagSyntax
{
    /// <summary>Reads the tag at <paramref name="start"/> (its '&lt;'); <see cref="HtmlTag.Next"/> is just past its '>'.</summary>
    public static HtmlTag Read(string s, int start, int end, bool isEnd)
    {
        int i = start + (isEnd ? 2 : 1);
        int nameStart = i;
        while (i < end && !IsSpace(s[i]) && s[i] != '>' && s[i] != '/') i++;
        string name = s[nameStart..i].ToLowerInvariant();
        string? href = null, alt = null;
        bool selfClosing = false;
        while (i < end)
        {
            char c = s[i];
            if (IsSpace(c)) { i++; continue; }
            if (c == '>') return new HtmlTag(name, href, alt, selfClosing, i + 1);
            if (c == '/') { selfClosing = i + 1 < end && s[i + 1] == '>'; i++; continue; }
            selfClosing = false;
            int attrStart = i++;
            while (i < end && !IsSpace(s[i]) && s[i] != '>' && s[i] != '/' && s[i] != '=') i++;
            var attrName = s.AsSpan(attrStart, i - attrStart);
            while (i < end && IsSpace(s[i])) i++;
            if (i >= end || s[i] != '=') continue;
            i++;
            while (i < end && IsSpace(s[i])) i++;
            var value = ReadValue(s, ref i, end);
            if (href is null && attrName.Equals("href", StringComparison.OrdinalIgnoreCase)) href = HtmlEntities.Decode(value);
            else if (alt is null && attrName.Equals("alt", StringComparison.OrdinalIgnoreCase)) alt = HtmlEntities.Decode(value);
        }
        return new HtmlTag(name, href, alt, selfClosing, end);
    }

    static ReadOnlySpan<char> ReadValue(string s, ref int i, int end)
    {
        if (i >= end) return default;
        char quote = s[i];
        if (quote is '"' or '\'')
        {
            int close = s.IndexOf(quote, i + 1, end - i - 1);
            int valueEnd = close < 0 ? end : close;
            var quoted = s.AsSpan(i + 1, valueEnd - i - 1);
            i = close < 0 ? end : close + 1;
            return quoted;
        }
        int from = i;
        while (i < end && !IsSpace(s[i]) && s[i] != '>') i++;
        return s.AsSpan(from, i - from);
    }

    public static bool IsSpace(char c) => c is ' ' or '\t' or '\n' or '\r' or '\f';
}
