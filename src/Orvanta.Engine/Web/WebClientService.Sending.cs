/*
 * Starts requests and carries each to exactly one outcome. Start checks the address and launches
 * RunAsync without awaiting it; RunAsync sends, reads the reply and turns success, HTTP errors,
 * timeouts and exceptions into a WebReply. Finish then completes the operation and queues it. Once
 * started, a request reports failure through its reply; Start itself throws only for a null url or
 * a disposed service.
 */
using System.Globalization;

namespace Orvanta.Engine.Web;

public sealed partial class WebClientService
{
    /// <summary>
    /// Takes ownership of content: the early exits below dispose it, and otherwise disposing the
    /// request in RunAsync does.
    /// </summary>
    WebOperation Start(HttpMethod method, string url, HttpContent? content)
    {
        ArgumentNullException.ThrowIfNull(url);
        if (disposed)
        {
            content?.Dispose();
            throw new ObjectDisposedException(nameof(WebClientService));
        }
        if (!TryParseAddress(url, out var address))
        {
            content?.Dispose();
            var invalid = new WebOperation(log, method.Method, url, url);
            log.Info($"{method.Method} {url}");
            // A bad address still yields an operation that finishes through the usual queue, with
            // status 0; pending is untouched because nothing was sent.
            Finish(invalid, WebReply.Failure(0, $"'{url}' is not an absolute http or https address"));
            return invalid;
        }

        var operation = new WebOperation(log, method.Method, url, LogAddressOf(address));
        // Never the body: form fields carry passwords.
        log.Info($"{method.Method} {operation.LogAddress}");
        var request = new HttpRequestMessage(method, address) { Content = content };
        Interlocked.Increment(ref pending);
        _ = RunAsync(operation, request, RequestTimeout, Timers);
        return operation;
    }

    // Catches everything: the outcome of a request is its reply, never an exception.
    async Task RunAsync(WebOperation operation, HttpRequestMessage request, TimeSpan? timeout, TimeProvider timers)
    {
        WebReply reply;
        // A null timeout means no time limit; shutdown can still cancel.
        using var limit = timeout is { } span ? new CancellationTokenSource(span, timers) : null;
        using var cancel = limit is null
            ? CancellationTokenSource.CreateLinkedTokenSource(shutdown.Token)
            : CancellationTokenSource.CreateLinkedTokenSource(shutdown.Token, limit.Token);
        try
        {
            // Returns once the headers are in, so an error status is reported without reading its
            // body. The same token covers the body read below, so the limit spans both.
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            if (response.IsSuccessStatusCode)
            {
                byte[] body = await response.Content.ReadAsByteArrayAsync(cancel.Token).ConfigureAwait(false);
                reply = WebReply.Success(status, body, response.Content.Headers.ContentType?.MediaType,
                    response.RequestMessage?.RequestUri?.AbsoluteUri);
            }
            else
            {
                // Without a reason phrase the text would end in a space; trimming gives "HTTP
                // 404".
                reply = WebReply.Failure(status, $"HTTP {status} {response.ReasonPhrase}".TrimEnd());
            }
        }
        catch (OperationCanceledException) when (shutdown.IsCancellationRequested)
        {
            // Tested before the timeout, so shutdown wins when both have fired.
            reply = WebReply.Failure(0, "cancelled: the web service shut down");
        }
        catch (OperationCanceledException) when (limit is { IsCancellationRequested: true })
        {
            string seconds = timeout!.Value.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture);
            reply = WebReply.Failure(0, $"no reply from {AuthorityOf(request.RequestUri!)} within {seconds} s");
        }
        catch (Exception e)
        {
            reply = WebReply.Failure(0, DescribeFailure(e, request.RequestUri!));
        }
        finally
        {
            request.Dispose();
        }
        // Queue first, then decrement: a pending count of zero must not appear while an outcome is
        // still unqueued.
        Finish(operation, reply);
        Interlocked.Decrement(ref pending);
    }

    // Any thread: the outcome is queued for the main thread before anyone hears it arrived.
    void Finish(WebOperation operation, WebReply reply)
    {
        operation.Complete(reply);
        finished.Enqueue(operation);
        operation.AnnounceArrival();
    }

    static bool TryParseAddress(string url, out Uri address) =>
        Uri.TryCreate(url, UriKind.Absolute, out address!)
        && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps);

    // Scheme, host, port and path: user info and query may hold secrets.
    static string LogAddressOf(Uri address) =>
        address.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped)
        + (address.Query.Length > 0 ? "?…" : "");

    static string AuthorityOf(Uri address) => $"{address.IdnHost.ToLowerInvariant()}:{address.Port}";
}
