using System.Diagnostics;
using System.Net;
using LiteNetLib;
using Orvanta.Realtime.Protocol;

namespace Orvanta.Realtime.Transport;

/// <summary>
/// Runs a service core on a LiteNetLib socket in manual mode, so one thread does everything.
/// <see cref="Start"/> gives it a thread of its own; <see cref="Bind"/> plus <see cref="Pump"/>
/// lets the caller drive it (tests step time by hand). Before the core sees a message the host
/// checks its size and the sender's rate; a malformed message is dropped and never answered.
/// </summary>
internal sealed class ServiceHost : NetListener, ISessionOutput, IDisposable
{
    private const int MaxDatagramsPerPump = 16384;
    private const int PumpPauseMs = 4;
    private readonly IServiceCore core;
    private readonly ServiceKind service;
    private readonly ServerLimits limits;
    private readonly NetManager net;
    private readonly Dictionary<int, (NetPeer Peer, RateLimiter Rate)> sessions = [];
    private readonly PacketReader reader = new();
    private readonly ManualResetEventSlim stopping = new();
    private Thread? loop;

    public ServiceHost(IServiceCore core, ServiceKind service, ServerLimits limits)
    {
        this.core = core;
        this.service = service;
        this.limits = limits;
        QuietNetLog.Install();
        net = new NetManager(this)
        {
            DisconnectTimeout = limits.DisconnectTimeoutMs,
            PingInterval = Math.Max(50, limits.DisconnectTimeoutMs / 5),
            UnconnectedMessagesEnabled = false,
            AutoRecycle = true,
            MtuDiscovery = true,
            // LiteNetLib reads 256 datagrams a pump by default: with thousands of peers a pump
            // takes milliseconds, and their pings alone then overflow the socket and time them out.
            MaxPacketPerManualReceive = MaxDatagramsPerPump,
        };
    }

    public int Port => net.LocalPort;

    public int SessionCount => sessions.Count;

    /// <summary>Counts messages dropped for size, rate or form; tests and operators read it.</summary>
    public int Dropped { get; private set; }

    public void Bind(IPEndPoint endpoint)
    {
        // Only the family and scope asked for: a server bound to 127.0.0.1 must not answer on every IPv6 address.
        var ipv4 = endpoint.AddressFamily == System.Net.Sockets.AddressFamily.InterNetwork;
        net.IPv6Enabled = !ipv4;
        var v4 = ipv4 ? endpoint.Address : endpoint.Address.Equals(IPAddress.IPv6Any) ? IPAddress.Any : IPAddress.Loopback;
        var v6 = ipv4 ? IPAddress.IPv6Loopback : endpoint.Address;
        if (!net.StartInManualMode(v4, v6, endpoint.Port))
            throw new InvalidOperationException($"cannot listen on {endpoint}");
    }

    public void Start(IPEndPoint endpoint)
    {
        Bind(endpoint);
        stopping.Reset();
        loop = new Thread(RunLoop) { IsBackground = true, Name = $"{service} service" };
        loop.Start();
    }

    /// <summary>Receives, handles and sends everything due after <paramref name="seconds"/> of time.</summary>
    public void Pump(float seconds)
    {
        foreach (var entry in sessions.Values)
            entry.Rate.Refill(seconds);
        net.PollEvents();
        core.Tick(seconds);
        net.ManualUpdate(seconds * 1000f);
    }

    public void Stop()
    {
        stopping.Set();
        loop?.Join();
        loop = null;
        net.Stop();
    }

    public void Dispose()
    {
        Stop();
        stopping.Dispose();
    }

    private void RunLoop()
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        // The stop signal doubles as the loop's pause between pumps. Each pump updates every peer,
        // so with thousands of them a 1 ms pause spent most of the thread on timers alone.
        while (!stopping.Wait(PumpPauseMs))
        {
            var now = clock.Elapsed;
            Pump((float)(now - last).TotalSeconds);
            last = now;
        }
    }

    public void Send(int session, ReadOnlySpan<byte> message, Delivery delivery)
    {
        if (sessions.TryGetValue(session, out var entry))
            entry.Peer.Send(message, delivery.For(entry.Peer, message.Length));
    }

    public void Close(int session)
    {
        if (sessions.TryGetValue(session, out var entry))
            net.DisconnectPeer(entry.Peer);
    }

    public override void OnConnectionRequest(ConnectionRequest request)
    {
        Handshake? handshake;
        RefusalCause cause;
        try
        {
            handshake = Handshake.Read(reader.Reset(request.Data.GetRemainingBytesMemory()), out cause);
        }
        catch (MalformedPacketException)
        {
            handshake = null;
            cause = RefusalCause.BadHandshake;
        }
        if (handshake is { } valid && valid.Service != service)
            cause = RefusalCause.WrongService;
        else if (handshake is { } checkedHandshake)
            cause = core.Admit(checkedHandshake, sessions.Count);
        if (cause != RefusalCause.None)
        {
            // One byte of cause: a refusal never carries more than the request did.
            request.Reject([(byte)cause]);
            return;
        }
        var peer = request.Accept();
        sessions[peer.Id] = (peer, new RateLimiter(limits.MessagesPerSecond, limits.MessageBurst));
        core.Opened(peer.Id, handshake!.Value);
    }

    public override void OnPeerConnected(NetPeer peer)
    {
    }

    public override void OnPeerDisconnected(NetPeer peer, DisconnectInfo info)
    {
        if (sessions.Remove(peer.Id))
            core.Closed(peer.Id, info.Reason == DisconnectReason.Timeout);
    }

    public override void OnNetworkReceive(NetPeer peer, NetPacketReader packet, byte channel, DeliveryMethod method)
    {
        if (!sessions.TryGetValue(peer.Id, out var entry) || packet.AvailableBytes > WireLimits.MaxMessageBytes || !entry.Rate.TryTake())
        {
            Dropped++;
            return;
        }
        try
        {
            core.Receive(peer.Id, reader.Reset(packet.GetRemainingBytesMemory()));
        }
        catch (MalformedPacketException)
        {
            Dropped++;
        }
    }
}
