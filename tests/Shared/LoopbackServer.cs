/*
 * Answers web tests over loopback and keeps the requests it has read. The constructor starts the
 * listener and launches AcceptLoop, which gives each connection its own Serve task; Serve reads a
 * request, records it, asks the answer delegate for a reply and writes that back. The test and the
 * Serve tasks share the received queue and the watcher list, and the lock on watchers ties a new
 * request to the waits it completes. Dispose cancels the token that the accept loop and the
 * delegates see.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Orvanta.Tests.Shared;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 for the web tests: one request per connection, bodies by
/// Content-Length, TLS through SslStream when given a certificate.
/// </summary>
sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 asks the system for a free port; the Port property reads the number it chose, so the
    /// listener must be started first.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly Func<ReceivedRequest, CancellationToken, Task<ServerReply>> answer;
    readonly X509Certificate2? certificate;
    readonly CancellationTokenSource stop = new();
    readonly ConcurrentQueue<ReceivedRequest> received = new();
    /// <summary>
    /// Pending waits, each with the request count that ends it. Touch only under its own lock.
    /// </summary>
    readonly List<(int Count, TaskCompletionSource Reached)> watchers = new();

    public LoopbackServer(Func<ReceivedRequest, CancellationToken, Task<ServerReply>> answer, X509Certificate2? certificate = null)
    {
        this.answer = answer;
        this.certificate = certificate;
        listener.Start();
        // Left running until Dispose. The listener is already started, so a client can connect as
        // soon as the constructor returns.
        _ = AcceptLoop();
    }

    public LoopbackServer(ServerReply reply, X509Certificate2? certificate = null)
        : this((_, _) => Task.FromResult(reply), certificate) { }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;
    public string BaseAddress => $"{(certificate is null ? "http" : "https")}://127.0.0.1:{Port}";
    public IReadOnlyCollection<ReceivedRequest> Received => received;

    /// <summary>Ends once this many requests have been read in full (before they are answered).</summary>
    public Task WhenReceived(int count)
    {
        // Record takes the same lock, so no request can slip in between the count check and the
        // Add and leave the wait unfinished.
        lock (watchers)
        {
            if (received.Count >= count) return Task.CompletedTask;
            // Record calls SetResult inside the lock; asynchronous continuations keep the waiting
            // test's code from running there.
            var reached = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            watchers.Add((count, reached));
            return reached.Task;
        }
    }

    /// <summary>A loopback port nobody listens on (a moment ago somebody did).</summary>
    public static int UnusedPort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }

    async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient connection;
            // Cancelling the token or stopping the listener surfaces here as an exception, which
            // ends the loop.
            try { connection = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception) { return; }
            // Not awaited, so a slow answer does not hold up the next connection.
            _ = Serve(connection);
        }
    }

    async Task Serve(TcpClient connection)
    {
        using var _ = connection;
        try
        {
            Stream stream = connection.GetStream();
            if (certificate is not null)
            {
                var tls = new SslStream(stream);
                await tls.AuthenticateAsServerAsync(certificate);
                stream = tls;
            }
            var request = await Read(stream);
            Record(request);
            // The token lets a delegate that stalls on purpose give up once the server is
            // disposed.
            var reply = await answer(request, stop.Token);
            var head = $"HTTP/1.1 {reply.Status} {reply.Reason}\r\nContent-Type: {reply.ContentType}\r\n"
                + $"Content-Length: {reply.Body.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
            await stream.WriteAsync(reply.Body);
            await stream.FlushAsync();
        }
        catch (Exception)
        {
            // A refused handshake or a client that went away: the test reads the outcome on its side.
        }
    }

    void Record(ReceivedRequest request)
    {
        lock (watchers)
        {
            received.Enqueue(request);
            // ToList copies the matches first, since the loop removes from the list it filters.
            // With waits for 2 and 3, the second request completes only the former.
            foreach (var w in watchers.Where(w => w.Count <= received.Count).ToList())
            {
                watchers.Remove(w);
                w.Reached.SetResult();
            }
        }
    }

    static async Task<ReceivedRequest> Read(Stream stream)
    {
        var data = new List<byte>();
        var buffer = new byte[4096];
        int headEnd;
        // A read may end anywhere, even inside the blank line, so the gathered bytes are searched
        // again after each one.
        while ((headEnd = IndexOfBlankLine(data)) < 0)
        {
            int n = await stream.ReadAsync(buffer);
            if (n == 0) throw new IOException("connection closed inside the request head");
            data.AddRange(buffer.AsSpan(0, n));
        }
        var lines = Encoding.ASCII.GetString(data.GetRange(0, headEnd).ToArray()).Split("\r\n");
        var first = lines[0].Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in lines.Skip(1))
        {
            int colon = line.IndexOf(':');
            headers[line[..colon]] = line[(colon + 1)..].Trim();
        }
        int length = headers.TryGetValue("Content-Length", out var l) ? int.Parse(l) : 0;
        // The last head read may already hold body bytes. With headEnd at 100, the body starts at
        // 104, past the two CRLFs.
        var body = data.Skip(headEnd + 4).ToList();
        while (body.Count < length)
        {
            int n = await stream.ReadAsync(buffer);
            if (n == 0) throw new IOException("connection closed inside the request body");
            body.AddRange(buffer.AsSpan(0, n));
        }
        return new ReceivedRequest(first[0], first[1], headers, body.ToArray());
    }

    static int IndexOfBlankLine(List<byte> data)
    {
        for (int i = 0; i + 3 < data.Count; i++)
            if (data[i] == '\r' && data[i + 1] == '\n' && data[i + 2] == '\r' && data[i + 3] == '\n') return i;
        return -1;
    }
}
