/*
 * Holds one request and decodes its body only when a test asks for form fields or parts. Parts
 * takes the boundary from the Content-Type header, cuts the body at each delimiter and passes the
 * slices to ReadPart, which separates a part's headers from its content. A missing boundary or
 * closing delimiter fails an assertion in the calling test.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Orvanta.Tests.Shared;

/// <summary>A request as the loopback server read it off the wire, with the decoders tests need.</summary>
sealed partial record ReceivedRequest(string Method, string Target, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    public sealed record Part(string Name, string? FileName, string? ContentType, byte[] Body)
    {
        public string Text => Encoding.UTF8.GetString(Body);
    }

    /// <summary>
    /// An absent header reads as an empty string, the same as an empty one.
    /// </summary>
    public string Header(string name) => Headers.TryGetValue(name, out var v) ? v : "";

    /// <summary>The fields of an application/x-www-form-urlencoded body, decoded.</summary>
    public List<KeyValuePair<string, string>> FormFields() =>
        Encoding.ASCII.GetString(Body).Split('&', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .Select(kv => KeyValuePair.Create(Decode(kv[0]), kv.Length > 1 ? Decode(kv[1]) : ""))
            .ToList();

    /// <summary>The parts of a multipart/form-data body.</summary>
    public List<Part> Parts()
    {
        var boundary = BoundaryPattern().Match(Header("Content-Type")).Groups[1].Value;
        Assert.False(string.IsNullOrEmpty(boundary), "multipart body without a boundary");
        byte[] delimiter = Encoding.ASCII.GetBytes("\r\n--" + boundary);
        // A leading CRLF lets the first delimiter match like the others.
        byte[] body = [.. "\r\n"u8, .. Body];
        var parts = new List<Part>();
        int at = IndexOf(body, delimiter, 0);
        while (at >= 0)
        {
            int start = at + delimiter.Length;
            // Two dashes right after a delimiter mark the closing one.
            if (body.AsSpan(start).StartsWith("--"u8)) break;
            int next = IndexOf(body, delimiter, start);
            Assert.True(next > 0, "multipart body without a closing delimiter");
            // Skips the CRLF that ends the delimiter line. The CRLF before the next delimiter
            // belongs to that delimiter, so it stays out of the content.
            parts.Add(ReadPart(body[(start + 2)..next]));
            at = next;
        }
        return parts;
    }

    static Part ReadPart(byte[] raw)
    {
        int split = IndexOf(raw, "\r\n\r\n"u8.ToArray(), 0);
        string head = Encoding.UTF8.GetString(raw, 0, split);
        string disposition = "", type = "";
        foreach (var line in head.Split("\r\n"))
        {
            if (line.StartsWith("Content-Disposition:", StringComparison.OrdinalIgnoreCase)) disposition = line;
            if (line.StartsWith("Content-Type:", StringComparison.OrdinalIgnoreCase)) type = line["Content-Type:".Length..].Trim();
        }
        string name = NamePattern().Match(disposition).Groups[1].Value;
        var file = FileNamePattern().Match(disposition);
        // A null file name tells a plain field from an uploaded file.
        return new Part(name, file.Success ? file.Groups[1].Value : null, type.Length > 0 ? type : null, raw[(split + 4)..]);
    }

    /// <summary>
    /// Plus signs go first: "a+b%2Bc" becomes "a b+c", while the other order would turn the escaped
    /// plus into a space too.
    /// </summary>
    static string Decode(string s) => Uri.UnescapeDataString(s.Replace('+', ' '));

    static int IndexOf(byte[] haystack, byte[] needle, int from)
    {
        // The span search counts from its own start, so a hit at 5 with from at 10 means 15.
        int i = haystack.AsSpan(from).IndexOf(needle);
        return i < 0 ? -1 : from + i;
    }

    [GeneratedRegex("boundary=\"?([^\";]+)\"?")]
    private static partial Regex BoundaryPattern();

    /// <summary>
    /// The leading semicolon or space keeps this from matching the tail of "filename=".
    /// </summary>
    [GeneratedRegex("[; ]name=\"?([^\";]*)\"?")]
    private static partial Regex NamePattern();

    [GeneratedRegex("[; ]filename=\"?([^\";]*)\"?")]
    private static partial Regex FileNamePattern();
}
