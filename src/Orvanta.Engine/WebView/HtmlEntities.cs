using System.Globalization;
using System.Text;

namespace Orvanta.Engine.Web;

/// <summary>
/// Decodes character references: the common named ones, and decimal and hexadecimal numbers.
/// Anything it does not know stays as written, as a browser leaves a stray ampersand.
/// </summary>
internal static class HtmlEntities
{
    const char Replacement = '\uFFFD';

    // A pure fact table, never changed.
    static readonly Dictionary<string, string> named = new(StringComparer.Ordinal)
    {
        ["amp"] = "&", ["lt"] = "<", ["gt"] = ">", ["quot"] = "\"", ["apos"] = "'", ["nbsp"] = "\u00A0",
        ["copy"] = "©", ["reg"] = "®", ["trade"] = "™", ["hellip"] = "…", ["mdash"] = "—", ["ndash"] = "–",
        ["lsquo"] = "‘", ["rsquo"] = "’", ["sbquo"] = "‚", ["ldquo"] = "“", ["rdquo"] = "”", ["bdquo"] = "„",
        ["laquo"] = "«", ["raquo"] = "»", ["bull"] = "•", ["middot"] = "·", ["deg"] = "°", ["euro"] = "€",
        ["pound"] = "£", ["yen"] = "¥", ["cent"] = "¢", ["sect"] = "§", ["para"] = "¶", ["times"] = "×",
        ["divide"] = "÷", ["plusmn"] = "±", ["frac12"] = "½", ["frac14"] = "¼", ["frac34"] = "¾",
        ["iexcl"] = "¡", ["iquest"] = "¿", ["shy"] = "\u00AD", ["ensp"] = "\u2002", ["emsp"] = "\u2003",
        ["thinsp"] = "\u2009", ["larr"] = "←", ["rarr"] = "→", ["uarr"] = "↑", ["darr"] = "↓",
        ["auml"] = "ä", ["ouml"] = "ö", ["uuml"] = "ü", ["Auml"] = "Ä", ["Ouml"] = "Ö", ["Uuml"] = "Ü",
        ["szlig"] = "ß", ["eacute"] = "é", ["egrave"] = "è", ["aacute"] = "á", ["agrave"] = "à",
        ["ccedil"] = "ç", ["ntilde"] = "ñ", ["oacute"] = "ó", ["uacute"] = "ú", ["iacute"] = "í",
    };
    static readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> lookup = named.GetAlternateLookup<ReadOnlySpan<char>>();

    // Numbers 128..159 mean the Windows-1252 letters there, as browsers read them.
    const string Windows1252 = "€\uFFFD‚ƒ„…†‡ˆ‰Š‹Œ\uFFFDŽ\uFFFD\uFFFD‘’“”•–—˜™š›œ\uFFFDžŸ";

    /// <summary>Appends <paramref name="text"/> to <paramref name="into"/> with its references decoded.</summary>
    public static void Decode(ReadOnlySpan<char> text, StringBuilder into)
    {
        while (text.Length > 0)
        {
            int amp = text.IndexOf('&');
            if (amp < 0) { into.Append(text); return; }
            into.Append(text[..amp]);
            text = text[amp..];
            int used = TryReference(text, into);
            if (used == 0) { into.Append('&'); used = 1; }
            text = text[used..];
        }
    }

    public static string Decode(ReadOnlySpan<char> text)
    {
        if (text.IndexOf('&') < 0) return text.ToString();
        var sb = new StringBuilder(text.Length);
        Decode(text, sb);
        return sb.ToString();
    }

    /// <summary>Decodes the reference at the start of <paramref name="s"/> (its ampersand included); returns the characters used, 0 if none.</summary>
    static int TryReference(ReadOnlySpan<char> s, StringBuilder into)
    {
        if (s.Length > 1 && s[1] == '#') return TryNumber(s, into);
        int end = 1;
        while (end < s.Length && end < 12 && char.IsAsciiLetterOrDigit(s[end])) end++;
        // Named references need their semicolon; "&copy=1" in a query stays as written.
        if (end == 1 || end >= s.Length || s[end] != ';') return 0;
        if (!lookup.TryGetValue(s[1..end], out var value)) return 0;
        into.Append(value);
        return end + 1;
    }

    static int TryNumber(ReadOnlySpan<char> s, StringBuilder into)
    {
        bool hex = s.Length > 2 && (s[2] == 'x' || s[2] == 'X');
        int start = hex ? 3 : 2, end = start;
        while (end < s.Length && end - start < 8 && (hex ? char.IsAsciiHexDigit(s[end]) : char.IsAsciiDigit(s[end]))) end++;
        if (end == start) return 0;
        var style = hex ? NumberStyles.AllowHexSpecifier : NumberStyles.None;
        long code = long.TryParse(s[start..end], style, CultureInfo.InvariantCulture, out var n) ? n : -1;
        AppendCodePoint(code, into);
        // The semicolon is optional for numbers, as browsers take them.
        return end < s.Length && s[end] == ';' ? end + 1 : end;
    }

    static void AppendCodePoint(long code, StringBuilder into)
    {
        if (code is >= 0x80 and <= 0x9F) { into.Append(Windows1252[(int)code - 0x80]); return; }
        bool control = code is < 0x20 and not (0x09 or 0x0A or 0x0D) || code == 0x7F;
        if (control || code > 0x10FFFF || code is >= 0xD800 and <= 0xDFFF) { into.Append(Replacement); return; }
        into.Append(char.ConvertFromUtf32((int)code));
    }
}
