/*
 * Relays packets between the peers of a group over loopback, with no room logic on top. A
 * connecting peer names its group by an integer; once the group is full, its members are told so,
 * and each payload received goes to the others. One background thread pumps the network and
 * thereby runs the handlers, so the groups need no lock while it runs. Dispose ends that thread
 * before it stops the network manager.
 */
using System.Diagnostics;
using System.Net;
using LiteNetLib;
using Orvanta.Bots;

namespace Orvanta.Bench.Realtime.Load;

/// <summary>
/// The floor the room server is measured against: bare LiteNetLib on the room server's thread
/// model (manual mode, one thread, a 1 ms pause between pumps) relaying each payload to the
/// other peers of its group, records sequenced and calls reliable-ordered, with the same
/// LiteNetLib settings.
/// </summary>
sealed class RawRelayServer : IDisposable
{
    readonly NetManager net;
    readonly Dictionary<int, List<NetPeer>> groups = [];
    readonly int perGroup;
    readonly Thread loop;
    volatile bool stopping;

    public RawRelayServer(int perGroup)
    {
        this.perGroup = perGroup;
        var listener = new EventBasedNetListener();
        listener.ConnectionRequestEvent += Admit;
        listener.NetworkReceiveEvent += Relay;
        // The tag is set only in Admit, so a peer without one is skipped here.
        listener.PeerDisconnectedEvent += (peer, _) => ((List<NetPeer>?)peer.Tag)?.Remove(peer);
        net = new NetManager(listener) { DisconnectTimeout = 1000, PingInterval = 200, AutoRecycle = true, MtuDiscovery = true, UnconnectedMessagesEnabled = false, MaxPacketPerManualReceive = 16384 };
        // Port 0 lets the system choose a free port, which Port then reports to the caller.
        if (!net.StartInManualMode(IPAddress.Loopback, IPAddress.IPv6Loopback, 0))
            throw new InvalidOperationException("cannot open the raw relay's socket");
        loop = new Thread(RunLoop) { IsBackground = true, Name = "raw relay" };
        loop.Start();
    }

    public int Port => net.LocalPort;

    public void Dispose()
    {
        stopping = true;
        // Joining first ensures the loop is no longer pumping the manager when it is stopped.
        loop.Join();
        net.Stop();
    }

    void Admit(ConnectionRequest request)
    {
        if (!request.Data.TryGetInt(out var room))
        {
            request.Reject();
            return;
        }
        var peer = request.Accept();
        if (!groups.TryGetValue(room, out var group))
            groups[room] = group = [];
        // The tag holds the group's own list, so relaying and removal need no lookup by number.
        peer.Tag = group;
        group.Add(peer);
        // Equality sends the notice when the count reaches the group size, not on each later
        // arrival beyond it.
        if (group.Count == perGroup)
        {
            foreach (var member in group)
                member.Send([EchoWire.GroupFull], DeliveryMethod.ReliableOrdered);
        }
    }

    /// <summary>
    /// Forwards with the delivery method the packet came with, so sequenced records and reliable
    /// calls keep their guarantees.
    /// </summary>
    void Relay(NetPeer from, NetPacketReader reader, byte channel, DeliveryMethod method)
    {
        var payload = reader.GetRemainingBytesSpan();
        foreach (var other in (List<NetPeer>)from.Tag)
        {
            if (other != from)
                other.Send(payload, method);
        }
    }

    void RunLoop()
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        while (!stopping)
        {
            Thread.Sleep(1);
            var now = clock.Elapsed;
            net.PollEvents();
            // The sleep can last longer than 1 ms, so the real time since the last pump is passed
            // on to drive the library's timers.
            net.ManualUpdate((float)(now - last).TotalMilliseconds);
            last = now;
        }
    }
}
