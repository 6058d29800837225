namespace Orvanta.Engine.Web;

/// <summary>
/// How tall a wrapped text will be, estimated from letter counts: the engine's UI model does not
/// measure fonts (the window backend does). The figures lean wide, so texts get a little air
/// rather than overlap the next one.
/// </summary>
internal static class TextHeights
{
    const float LetterWidth = 0.58f;
    const float LineHeight = 1.3f;

    /// <summary>The letters a line of <paramref name="width"/> units holds at the size.</summary>
    public static int LettersPerLine(float width, float fontSize) => Math.Max(1, (int)(width / (fontSize * LetterWidth)));

    /// <summary>The width of a one-line text, in units.</summary>
    public static float Width(string text, float fontSize) => text.Length * fontSize * LetterWidth;

    /// <summary>The height of <paramref name="text"/> wrapped at word boundaries into lines of <paramref name="width"/> units.</summary>
    public static float Height(string text, float fontSize, float width)
    {
        int perLine = LettersPerLine(width, fontSize);
        int lines = 1, used = 0;
        var rest = text.AsSpan();
        while (rest.Length > 0)
        {
            int cut = rest.IndexOfAny(' ', '\n');
            int word = cut < 0 ? rest.Length : cut;
            if (word > 0)
            {
                int needed = used == 0 ? word : used + 1 + word;
                if (needed <= perLine) used = needed;
                else
                {
                    // The word starts a new line; one longer than a line is broken over several.
                    if (used > 0) lines++;
                    lines += (word - 1) / perLine;
                    used = (word - 1) % perLine + 1;
                }
            }
            if (cut < 0) break;
            if (rest[cut] == '\n') { lines++; used = 0; }
            rest = rest[(cut + 1)..];
        }
        return lines * fontSize * LineHeight;
    }

    /// <summary>The text cut to about <paramref name="letters"/> letters with an ellipsis.</summary>
    public static string Ellipsize(string text, int letters) =>
        text.Length <= letters ? text : letters <= 1 ? "…" : text[..(letters - 1)].TrimEnd() + "…";
}
