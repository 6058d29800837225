using System.Collections.Concurrent;
using System.Text;
using Orvanta.Engine.Diagnostics;
using Orvanta.Engine.Timing;

namespace Orvanta.Engine.Web;

/// <summary>
/// The engine's web requests: gets, url-encoded form posts and multipart posts, each returned as a
/// <see cref="WebOperation"/> a routine yields. All share one HTTP client, released by
/// <see cref="Dispose"/>. A request has no time limit unless <see cref="RequestTimeout"/> is set.
/// Https hosts are checked by the system's trust store, or against a pin (see
/// <see cref="PinCertificate"/>). Call from the main thread.
/// </summary>
public sealed partial class WebClientService : IFrameService, IDisposable
{
    readonly Log log;
    readonly HttpClient client;
    // Cancels every request under way when the service shuts down.
    readonly CancellationTokenSource shutdown = new();
    readonly ConcurrentQueue<WebOperation> finished = new();
    bool disposed;
    int pending;

    public WebClientService(Log log)
    {
        ArgumentNullException.ThrowIfNull(log);
        this.log = log;
        var handler = new HttpClientHandler { ServerCertificateCustomValidationCallback = ValidateServerCertificate };
        client = new HttpClient(handler, disposeHandler: true) { Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <summary>How long a request may take before it fails; null (the default) waits as long as it takes.</summary>
    public TimeSpan? RequestTimeout { get; set; }

    /// <summary>Requests sent whose reply has not arrived yet (safe to read from any thread).</summary>
    public int Pending => Volatile.Read(ref pending);

    /// <summary>The clock that runs <see cref="RequestTimeout"/> out; tests drive their own.</summary>
    internal TimeProvider Timers { get; set; } = TimeProvider.System;

    /// <summary>A plain GET.</summary>
    public WebOperation Get(string url) => Start(HttpMethod.Get, url, content: null);

    /// <summary>A POST of the fields as application/x-www-form-urlencoded UTF-8, in the order given.</summary>
    public WebOperation PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields)
    {
        ArgumentNullException.ThrowIfNull(fields);
        return Start(HttpMethod.Post, url, new FormUrlEncodedContent(fields));
    }

    /// <summary>
    /// A multipart/form-data POST: a UTF-8 text part per field, then a part per file. The fields are
    /// read and the bytes copied now, so later changes to them do not reach the request.
    /// </summary>
    public WebOperation PostMultipart(string url, IEnumerable<KeyValuePair<string, string>> fields, IEnumerable<WebFilePart>? files = null)
    {
        ArgumentNullException.ThrowIfNull(fields);
        var content = new MultipartFormDataContent();
        foreach (var (name, value) in fields)
            content.Add(new StringContent(value ?? "", Encoding.UTF8, "text/plain"), name);
        foreach (var file in files ?? [])
        {
            ArgumentNullException.ThrowIfNull(file.Bytes);
            var part = new ByteArrayContent(file.Bytes.ToArray());
            part.Headers.ContentType = new(file.ContentType);
            content.Add(part, file.FieldName, file.FileName);
        }
        return Start(HttpMethod.Post, url, content);
    }

    /// <summary>Publishes the outcomes that arrived since the last frame, so failures are logged even if nobody waits.</summary>
    void IFrameService.Advance(Clock clock)
    {
        while (finished.TryDequeue(out var operation)) operation.Publish();
    }

    /// <summary>Cancels the requests under way (they fail with a cancellation error) and releases the client.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        shutdown.Cancel();
        client.Dispose();
        // The token source is not disposed: requests finishing late still unregister from it.
    }
}
