using System.Globalization;
using System.Text;

namespace Orvanta.Services.Http;

/// <summary>A plain-text reply (or a page, with its media type). Records end with ";" and hold "Key:value" fields joined by "|".</summary>
public readonly record struct Reply(int Status, string Text, string MediaType = Reply.PlainText)
{
    public const string PlainText = "text/plain; charset=utf-8";
    public const string Html = "text/html; charset=utf-8";

    public const string Complete = "complete";
    public const string Failed = "failed";

    public static Reply Ok(string text) => new(StatusCodes.Status200OK, text);

    /// <summary>A plain failure: nothing was changed.</summary>
    public static Reply Fail => new(StatusCodes.Status200OK, Failed);

    /// <summary>No valid credential for the user the request names: an empty body.</summary>
    public static Reply Unauthorized => new(StatusCodes.Status401Unauthorized, "");
}

/// <summary>Builds record lists. Values are names and numbers that cannot hold ":", "|" or ";".</summary>
public sealed class RecordWriter
{
    readonly StringBuilder text = new();
    bool open;

    public RecordWriter Field(string key, string value)
    {
        if (open) text.Append('|');
        text.Append(key).Append(':').Append(value);
        open = true;
        return this;
    }

    public RecordWriter Field(string key, long value) => Field(key, value.ToString(CultureInfo.InvariantCulture));

    public RecordWriter End()
    {
        text.Append(';');
        open = false;
        return this;
    }

    public Reply Reply() => Http.Reply.Ok(text.ToString());
}
