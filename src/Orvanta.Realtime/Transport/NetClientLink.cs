/*
 * Connects a client to a remote service and turns LiteNetLib callbacks into ILinkEvents. Open
 * starts the socket and connects; after that the owner must keep calling Receive, which delivers
 * events, and Flush, which sends and runs timers. The server field marks the current peer: it is
 * set by Open and cleared on disconnect, and events from other peers are ignored when they
 * disconnect or send.
 */
using System.Net;
using LiteNetLib;
using Orvanta.Realtime.Protocol;

namespace Orvanta.Realtime.Transport;

/// <summary>A client connection on LiteNetLib in manual mode: nothing runs between two pumps.</summary>
internal sealed class NetClientLink : NetListener, IClientLink, IDisposable
{
    private readonly NetManager net;
    private readonly PacketWriter handshakeWriter = new();
    private readonly PacketReader reader = new();
    private NetPeer? server;
    private ILinkEvents? events;
    private bool connected;

    public NetClientLink(int disconnectTimeoutMs)
    {
        QuietNetLog.Install();
        net = new NetManager(this)
        {
            DisconnectTimeout = disconnectTimeoutMs,
            PingInterval = Math.Max(50, disconnectTimeoutMs / 5),
            AutoRecycle = true,
            MtuDiscovery = true,
        };
    }

    public void Open(IPEndPoint endpoint, in Handshake handshake)
    {
        // The socket stays up after a disconnect, so a later Open reuses it. Port 0 lets the
        // system choose a free one.
        if (!net.IsRunning && !net.StartInManualMode(IPAddress.Any, IPAddress.IPv6Any, 0))
            throw new InvalidOperationException("cannot open a client socket");
        handshake.Write(handshakeWriter);
        connected = false;
        server = net.Connect(endpoint, handshakeWriter.Written);
    }

    /// <summary>
    /// Zero while there is no peer, when Send does nothing either.
    /// </summary>
    public int MaxUnreliableBytes => server?.GetMaxSinglePacketSize(DeliveryMethod.Sequenced) ?? 0;

    public void Send(ReadOnlySpan<byte> message, Delivery delivery) => server?.Send(message, delivery.For(server, message.Length));

    public void Close()
    {
        if (server != null)
            net.DisconnectPeer(server);
    }

    public void Receive(ILinkEvents events)
    {
        this.events = events;
        if (net.IsRunning)
            net.PollEvents();
    }

    public void Flush(float seconds)
    {
        // LiteNetLib counts in milliseconds: 0.016 seconds becomes 16.
        if (net.IsRunning)
            net.ManualUpdate(seconds * 1000f);
    }

    public void Dispose() => net.Stop();

    public override void OnPeerConnected(NetPeer peer)
    {
        connected = true;
        events?.LinkUp();
    }

    public override void OnPeerDisconnected(NetPeer peer, DisconnectInfo info)
    {
        if (peer != server)
            return;
        // The link's state is reset before LinkDown is raised, so a handler may call Open again
        // without its new peer being overwritten here.
        server = null;
        var refusal = RefusalCause.None;
        // The host refuses with exactly one byte of cause; any other length leaves the refusal at
        // None.
        if (info.Reason == DisconnectReason.ConnectionRejected && info.AdditionalData.AvailableBytes == 1)
            refusal = (RefusalCause)info.AdditionalData.GetByte();
        // A timeout counts as one only after the connection was up; before that the server was
        // never reached, which falls to the last case.
        var cause = info.Reason switch
        {
            DisconnectReason.DisconnectPeerCalled => LinkDownCause.ClosedByClient,
            DisconnectReason.RemoteConnectionClose => LinkDownCause.ClosedByServer,
            DisconnectReason.ConnectionRejected => LinkDownCause.Refused,
            DisconnectReason.Timeout when connected => LinkDownCause.Timeout,
            _ => LinkDownCause.Unreachable,
        };
        connected = false;
        events?.LinkDown(cause, refusal);
    }

    public override void OnNetworkReceive(NetPeer peer, NetPacketReader packet, byte channel, DeliveryMethod method)
    {
        if (peer != server || packet.AvailableBytes > WireLimits.MaxServerMessageBytes)
            return;
        try
        {
            // The reader looks straight into the packet's buffer, which is recycled after this
            // callback, so handlers must finish with the message before returning.
            events?.LinkReceive(reader.Reset(packet.GetRemainingBytesMemory()));
        }
        catch (MalformedPacketException)
        {
            // A bad server message is dropped like a bad client one.
        }
    }

    public override void OnConnectionRequest(ConnectionRequest request) => request.RejectForce();
}
