using System.Net;
using Orvanta.Realtime.Protocol;

namespace Orvanta.Realtime.Transport;

/// <summary>
/// A service on a UDP port. <see cref="Start"/> runs it on a thread of its own (the services
/// host, the desktop program); <see cref="Bind"/> with <see cref="Pump"/> lets the caller step it.
/// </summary>
public abstract class ServiceServer : IDisposable
{
    private readonly ServiceHost host;

    private protected ServiceServer(IServiceCore core, ServiceKind service, ServerLimits limits) =>
        host = new ServiceHost(core, service, limits);

    private protected ISessionOutput Output => host;

    /// <summary>The bound port (useful after binding port 0).</summary>
    public int Port => host.Port;

    public int SessionCount => host.SessionCount;

    /// <summary>Messages dropped for their size, their sender's rate or their form.</summary>
    public int DroppedMessages => host.Dropped;

    public void Start(IPEndPoint endpoint) => host.Start(endpoint);

    public void Bind(IPEndPoint endpoint) => host.Bind(endpoint);

    public void Pump(float seconds) => host.Pump(seconds);

    public void Stop() => host.Stop();

    public void Dispose()
    {
        host.Dispose();
        GC.SuppressFinalize(this);
    }
}
