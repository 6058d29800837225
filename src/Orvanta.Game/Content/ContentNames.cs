namespace Orvanta.Game.Content;

internal static class ContentNames
{
    /// <summary>A name that is safe as a file name inside a content folder: letters, digits, '-', '_', at most 64.</summary>
    public static bool IsPlain(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > 64) return false;
        foreach (char ch in name)
            if (!(char.IsAsciiLetterOrDigit(ch) || ch is '-' or '_')) return false;
        return true;
    }
}
