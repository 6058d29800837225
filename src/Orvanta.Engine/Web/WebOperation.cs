using Orvanta.Engine.Diagnostics;
using Orvanta.Engine.Routines;

namespace Orvanta.Engine.Web;

/// <summary>
/// A web request under way. A routine yields it to wait for the reply, however long it takes.
/// The network work runs in the background; the result becomes visible on the main thread only,
/// in the frame pass where a waiting routine checks it or, at the latest, when the web service
/// advances in that frame. Until then it reads as not done with an empty reply.
/// Read it from the main thread.
/// </summary>
public sealed class WebOperation : IWait
{
    readonly Log log;
    // Written once by the I/O thread; read by the main thread, which alone publishes it.
    WebReply? arrived;
    WebReply? published;
    readonly TaskCompletionSource arrival = new(TaskCreationOptions.RunContinuationsAsynchronously);

    internal WebOperation(Log log, string method, string url, string logAddress)
    {
        this.log = log;
        Method = method;
        Url = url;
        LogAddress = logAddress;
    }

    /// <summary>"GET" or "POST".</summary>
    public string Method { get; }

    /// <summary>The address as the caller gave it.</summary>
    public string Url { get; }

    public bool IsDone => published is not null;

    /// <summary>True when a reply with a success status (2xx) arrived in full.</summary>
    public bool Succeeded => published?.Succeeded ?? false;

    /// <summary>The HTTP status of the reply; 0 while under way or when no reply arrived.</summary>
    public int StatusCode => published?.StatusCode ?? 0;

    /// <summary>The reply body as UTF-8 text; empty on any failure.</summary>
    public string Text => published?.Text ?? "";

    /// <summary>The reply body; empty on any failure. The array is the operation's own: do not modify it.</summary>
    public byte[] Bytes => published?.Bytes ?? [];

    /// <summary>
    /// Why the request failed (refused connection, unknown host, "HTTP 500 Internal Server Error",
    /// an untrusted or unpinned certificate, a timeout); null while under way or after success.
    /// </summary>
    public string? Error => published?.Error;

    /// <summary>The reply's media type ("text/html"), when the server named one.</summary>
    public string? MediaType => published?.MediaType;

    /// <summary>Where the reply came from after redirects (the asked address when there were none).</summary>
    public string FinalUrl => published?.FinalUrl ?? Url;

    /// <summary>The address without query or user info, fit for the log.</summary>
    internal string LogAddress { get; }

    /// <summary>Called once from the I/O thread when the outcome is known.</summary>
    internal void Complete(WebReply reply) => Volatile.Write(ref arrived, reply);

    /// <summary>
    /// Ends once the outcome has arrived and waits for the next frame to publish it, so a driver
    /// (a test, a tool) can await the network instead of spinning frames. Never awaited by the game.
    /// </summary>
    internal Task Arrival => arrival.Task;

    internal void AnnounceArrival() => arrival.TrySetResult();

    /// <summary>Makes an arrived outcome visible; main thread only, and only the first call counts.</summary>
    internal void Publish()
    {
        if (published is not null) return;
        var reply = Volatile.Read(ref arrived);
        if (reply is null) return;
        published = reply;
        if (!reply.Succeeded) log.Warning($"{Method} {LogAddress} failed: {reply.Error}");
    }

    bool IWait.KeepWaiting(RoutineScheduler scheduler)
    {
        Publish();
        return published is null;
    }
}
