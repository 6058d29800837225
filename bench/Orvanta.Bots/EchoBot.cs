/*
 * Imitates one room player on a LiteNetLib manager in manual mode, so its callbacks and sends run
 * on the pump thread that calls Service. Start connects, the relay's group-full byte sets Ready,
 * and BeginTraffic lets SendDue work. Each payload carries its send stamp; sender and receiver
 * both test that stamp against the window, so sent and received counts describe the same messages.
 */
using System.Net;
using LiteNetLib;
using LiteNetLib.Utils;

namespace Orvanta.Bots;

/// <summary>
/// The same traffic as a <see cref="RoomBot"/> on a bare LiteNetLib peer, for the raw relay:
/// a record-sized payload at 20 Hz (sequenced) and a call-sized one a second (reliable ordered).
/// </summary>
sealed class EchoBot : IBot, INetEventListener
{
    const float RecordInterval = 1f / 20;
    readonly NetManager net;
    readonly BotStats stats;
    readonly IPEndPoint server;
    readonly int roomIndex;
    readonly byte[] record = new byte[EchoWire.RecordBytes];
    readonly byte[] call = new byte[EchoWire.CallBytes];
    NetPeer? peer;
    float sinceRecord;
    float untilCall;
    bool sending;
    bool connecting;

    public EchoBot(IPEndPoint server, int roomIndex, int slot, int perRoom, BotStats stats)
    {
        this.server = server;
        this.roomIndex = roomIndex;
        this.stats = stats;
        // Slots spread their calls over a second: with four per room the first calls fall due 1,
        // 1.25, 1.5 and 1.75 s after sending begins, as only SendDue counts this down.
        untilCall = 1f + slot / (float)perRoom;
        net = new NetManager(this) { DisconnectTimeout = 1000, PingInterval = 200, AutoRecycle = true, MtuDiscovery = true };
    }

    public bool Authenticated { get; private set; }

    public bool Ready { get; private set; }

    public long Received { get; private set; }

    public void Start()
    {
        net.StartInManualMode(IPAddress.Any, IPAddress.IPv6Any, 0);
        Connect();
    }

    void Connect()
    {
        var key = new NetDataWriter();
        key.Put(roomIndex);
        net.Connect(server, key);
        // Held until a connect or disconnect event, so Service does not open a second attempt
        // while this one is pending.
        connecting = true;
    }

    public void BeginTraffic() => sending = true;

    public void Service(float seconds)
    {
        // As the room bot: a connection lost during set-up is tried again.
        if (!sending && peer == null && net.ConnectedPeersCount == 0 && !connecting)
            Connect();
        // Polling first lets a group-full message or a disconnect take effect before sending; the
        // manual update comes last, takes milliseconds and moves what was just queued.
        net.PollEvents();
        if (sending && Ready && peer != null)
            SendDue(peer, seconds);
        net.ManualUpdate(seconds * 1000f);
    }

    public void Dispose() => net.Stop();

    void SendDue(NetPeer to, float seconds)
    {
        // The room client's pacing: one record per interval, at most one catch-up after a stall.
        sinceRecord += seconds;
        if (sinceRecord >= RecordInterval)
        {
            // An elapsed 0.07 s leaves 0.02 s towards the next record, while a 0.30 s stall leaves
            // 0.05 s instead of 0.25 s, which is the single catch-up.
            sinceRecord = Math.Min(sinceRecord - RecordInterval, RecordInterval);
            var now = Stamp.Now();
            EchoWire.Write(record, EchoWire.Record, now);
            to.Send(record, DeliveryMethod.Sequenced);
            if (stats.InWindow(now))
                stats.RecordsSent++;
        }
        if ((untilCall -= seconds) <= 0)
        {
            // Unlike records, missed calls are all made up, one per step: a 3 s stall with 0.5 s
            // left gives -2.5, and three successive steps each send a call.
            untilCall += 1f;
            var now = Stamp.Now();
            EchoWire.Write(call, EchoWire.Call, now);
            to.Send(call, DeliveryMethod.ReliableOrdered);
            if (stats.InWindow(now))
                stats.CallsSent++;
        }
    }

    void INetEventListener.OnPeerConnected(NetPeer connected)
    {
        peer = connected;
        connecting = false;
        Authenticated = true;
    }

    void INetEventListener.OnPeerDisconnected(NetPeer disconnected, DisconnectInfo disconnectInfo)
    {
        peer = null;
        connecting = false;
        // Authenticated stays true, so the report still counts a lost bot as let in but no longer
        // as ready.
        Ready = false;
    }

    void INetEventListener.OnNetworkReceive(NetPeer from, NetPacketReader reader, byte channelNumber, DeliveryMethod deliveryMethod)
    {
        var payload = reader.GetRemainingBytesSpan();
        if (payload.Length == 1 && payload[0] == EchoWire.GroupFull)
        {
            Ready = true;
            return;
        }
        // A stamped payload needs the kind byte and eight stamp bytes.
        if (payload.Length < 9)
            return;
        var sent = EchoWire.ReadStamp(payload);
        if (payload[0] == EchoWire.Record)
            Received++;
        if (stats.InWindow(sent))
            (payload[0] == EchoWire.Record ? stats.Records : stats.Calls).Record(Stamp.MicrosecondsSince(sent));
    }

    void INetEventListener.OnConnectionRequest(ConnectionRequest request) => request.RejectForce();
    void INetEventListener.OnNetworkError(IPEndPoint endPoint, System.Net.Sockets.SocketError socketError) { }
    void INetEventListener.OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType) { }
    void INetEventListener.OnNetworkLatencyUpdate(NetPeer latencyPeer, int latency) { }
    void INetEventListener.OnMessageDelivered(NetPeer deliveredPeer, object userData) { }
    void INetEventListener.OnNtpResponse(NtpPacket packet) { }
    void INetEventListener.OnPeerAddressChanged(NetPeer changedPeer, IPEndPoint previousAddress) { }
}
