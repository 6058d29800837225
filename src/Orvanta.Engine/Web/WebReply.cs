using System.Text;

namespace Orvanta.Engine.Web;

/// <summary>The outcome of a request, built on the I/O thread and never changed afterwards.</summary>
internal sealed class WebReply
{
    WebReply(bool succeeded, int statusCode, byte[] bytes, string text, string? error, string? mediaType = null, string? finalUrl = null)
    {
        MediaType = mediaType;
        FinalUrl = finalUrl;
        Succeeded = succeeded;
        StatusCode = statusCode;
        Bytes = bytes;
        Text = text;
        Error = error;
    }

    public bool Succeeded { get; }
    public int StatusCode { get; }
    public byte[] Bytes { get; }
    public string Text { get; }
    public string? Error { get; }
    public string? MediaType { get; }
    public string? FinalUrl { get; }

    public static WebReply Success(int statusCode, byte[] body, string? mediaType, string? finalUrl) =>
        new(true, statusCode, body, DecodeUtf8(body), null, mediaType, finalUrl);

    /// <summary>A failure carries no body: callers parse an empty reply, never an error page.</summary>
    public static WebReply Failure(int statusCode, string error) =>
        new(false, statusCode, [], "", error);

    // A byte order mark is not text: left in, it would sit in front of the first key of a reply.
    static string DecodeUtf8(byte[] body)
    {
        var span = body.AsSpan();
        if (span.StartsWith(Encoding.UTF8.Preamble)) span = span[Encoding.UTF8.Preamble.Length..];
        return Encoding.UTF8.GetString(span);
    }
}
