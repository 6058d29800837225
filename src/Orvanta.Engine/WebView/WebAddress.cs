namespace Orvanta.Engine.Web;

/// <summary>Resolving link addresses and showing addresses to the player.</summary>
internal static class WebAddress
{
    /// <summary>The page address as a base for its links; null when it is not absolute http or https.</summary>
    public static Uri? AsBase(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && IsWeb(uri) ? uri : null;

    /// <summary>
    /// An href made absolute against the page's base; null for anything but http and https
    /// (javascript:, data:, mailto:, file:...), for same-page anchors and for nonsense.
    /// </summary>
    public static string? Resolve(Uri? baseAddress, string href)
    {
        // Browsers ignore tabs and line breaks anywhere in an address, and spaces around it.
        href = StripBreaks(href).Trim();
        if (href.Length == 0 || href[0] == '#') return null;
        Uri? target;
        if (Uri.TryCreate(href, UriKind.Absolute, out var absolute) && !IsRootedPathOnUnix(href, absolute)) target = absolute;
        else if (baseAddress is null || !Uri.TryCreate(baseAddress, href, out target)) return null;
        return IsWeb(target) ? target.AbsoluteUri : null;
    }

    /// <summary>Scheme, host, port and path: the query and user info may carry tokens, so they are not shown.</summary>
    public static string ForDisplay(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || !IsWeb(uri)) return address;
        return uri.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.Unescaped)
            + (uri.Query.Length > 1 ? "?…" : "");
    }

    static bool IsWeb(Uri uri) => uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps;

    // On Unix "/path" parses as an absolute file: address; for an href it is a path on the page's host.
    static bool IsRootedPathOnUnix(string href, Uri parsed) => parsed.IsFile && href.StartsWith('/');

    static string StripBreaks(string s) =>
        s.AsSpan().IndexOfAny('\t', '\n', '\r') < 0 ? s : s.Replace("\t", "").Replace("\n", "").Replace("\r", "");
}
