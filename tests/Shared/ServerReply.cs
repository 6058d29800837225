/*
 * Carries the status, content type and body bytes that the loopback server writes out; Text and
 * Html encode a string as UTF-8 and default to 200.
 */
using System.Text;

namespace Orvanta.Tests.Shared;

/// <summary>What the loopback server answers.</summary>
sealed record ServerReply(int Status, string Reason, byte[] Body, string ContentType = "text/plain; charset=utf-8")
{
    public static ServerReply Text(string body, int status = 200, string reason = "OK") =>
        new(status, reason, Encoding.UTF8.GetBytes(body));

    public static ServerReply Html(string body, int status = 200, string reason = "OK") =>
        new(status, reason, Encoding.UTF8.GetBytes(body), "text/html; charset=utf-8");
}
