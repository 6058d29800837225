/*
 * Turns an exception from a request into the one-line error text its reply carries. RunAsync calls
 * DescribeFailure for failures that are neither shutdown nor timeout; it picks the wording by
 * error kind and digs through inner exceptions for the useful detail. For TLS failures it reads
 * the reason ValidateServerCertificate left in the shared rejections table.
 */
using System.Net.Sockets;

namespace Orvanta.Engine.Web;

public sealed partial class WebClientService
{
    /// <summary>Turns what the HTTP stack threw into one line a developer can act on.</summary>
    string DescribeFailure(Exception e, Uri address)
    {
        string authority = AuthorityOf(address);
        if (e is not HttpRequestException http) return $"request to {authority} failed: {e.Message}";
        var socket = FindInner<SocketException>(e);
        // Order matters: the refused case must precede the general socket case, which would also
        // match it.
        return http.HttpRequestError switch
        {
            HttpRequestError.NameResolutionError => $"host name '{address.Host}' could not be resolved",
            HttpRequestError.ConnectionError when socket?.SocketErrorCode == SocketError.ConnectionRefused =>
                $"connection refused by {authority}",
            HttpRequestError.ConnectionError when socket is not null =>
                $"could not connect to {authority}: {socket.Message}",
            HttpRequestError.SecureConnectionError => rejections.TryGetValue(authority, out var why)
                ? $"TLS: {why}"
                : $"TLS: the secure connection to {authority} failed: {Innermost(e).Message}",
            HttpRequestError.ResponseEnded => $"{authority} closed the connection before the reply ended",
            _ => $"request to {authority} failed: {Innermost(e).Message}",
        };
    }

    /// <summary>
    /// Tests the exception itself first, then each inner one, so the outermost match wins; null if
    /// none matches.
    /// </summary>
    static T? FindInner<T>(Exception e) where T : Exception
    {
        for (Exception? x = e; x is not null; x = x.InnerException)
            if (x is T found) return found;
        return null;
    }

    static Exception Innermost(Exception e)
    {
        while (e.InnerException is not null) e = e.InnerException;
        return e;
    }
}
