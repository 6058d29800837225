namespace Orvanta.Game.Web;

/// <summary>The cloud-save download's body: the record's bytes as Base64 text.</summary>
public static class CloudSaveReply
{
    /// <summary>The bytes; none when the body is not valid Base64. An empty body decodes to no bytes, which reads as a new record.</summary>
    public static byte[]? Decode(string body)
    {
        try { return Convert.FromBase64String(body); }
        catch (FormatException) { return null; }
    }
}
