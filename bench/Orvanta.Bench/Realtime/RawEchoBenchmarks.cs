/*
 * Runs a relay server and all its clients in one process over loopback, in LiteNetLib's manual
 * mode, so packets are read and time advances only inside PumpAll, on the calling thread. Setup
 * joins the clients one after another while the server's handlers sort the peers into groups of
 * five. RelayTick then pumps with sending on, and Cleanup prints how many payloads arrived, so
 * lost traffic shows beside the timings.
 */
using System.Net;
using BenchmarkDotNet.Attributes;
using LiteNetLib;

namespace Orvanta.Bench.Realtime;

/// <summary>
/// The floor for <see cref="RoomRelayBenchmarks"/>: bare LiteNetLib peers in groups of five send a
/// payload of the hero record's size each tick, and a bare server relays it to the other four.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class RawEchoBenchmarks
{
    const int PlayersPerRoom = 5;
    const int RecordBytes = 206;
    const int DrainEvery = 25;
    readonly List<NetManager> clients = [];
    readonly List<List<NetPeer>> groups = [];
    int connected;
    readonly byte[] payload = new byte[RecordBytes];
    NetManager server = null!;
    long received;
    int ticks;

    [Params(20, 100)]
    public int Rooms { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var relay = new EventBasedNetListener();
        relay.ConnectionRequestEvent += request => request.Accept();
        relay.PeerConnectedEvent += peer =>
        {
            // The count before the increment decides: peers 0, 5 and 10 each open a new group, and
            // peer 7 joins the second one. The list is also kept as the peer's Tag, so relaying
            // needs no lookup.
            if (connected++ % PlayersPerRoom == 0)
                groups.Add([]);
            peer.Tag = groups[^1];
            groups[^1].Add(peer);
        };
        relay.NetworkReceiveEvent += (peer, reader, _, method) =>
        {
            var span = reader.GetRemainingBytesSpan();
            foreach (var other in (List<NetPeer>)peer.Tag)
            {
                if (other != peer)
                    other.Send(span, DeliveryMethod.Sequenced);
            }
        };
        server = new NetManager(relay);
        // Port 0 lets the system pick a free port, so LocalPort can be read only after this call.
        server.StartInManualMode(IPAddress.Loopback, IPAddress.IPv6Any, 0);
        for (var i = 0; i < Rooms * PlayersPerRoom; i++)
        {
            var listener = new EventBasedNetListener();
            listener.NetworkReceiveEvent += (_, _, _, _) => received++;
            var client = new NetManager(listener);
            client.StartInManualMode(IPAddress.Loopback, IPAddress.IPv6Any, 0);
            client.Connect(new IPEndPoint(IPAddress.Loopback, server.LocalPort), "");
            clients.Add(client);
            // Join in order, so a peer's index on the server tells its group.
            for (var step = 0; step < 200 && connected <= i; step++)
                PumpAll(1f / 60, send: false);
        }
    }

    [Benchmark(Description = "raw LiteNetLib relay: one 20 Hz tick of every client")]
    public void RelayTick()
    {
        ticks++;
        PumpAll(1f / 20, send: true);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Both counters include warm-up ticks, so their ratio still holds; full delivery gives
        // 4.00 per client per tick.
        Console.WriteLine($"// {Rooms} rooms: {received} payloads received over {ticks} ticks ({(double)received / Math.Max(1, ticks) / clients.Count:0.00} per client per tick)");
        foreach (var client in clients)
            client.Stop();
        server.Stop();
    }

    void PumpAll(float seconds, bool send)
    {
        for (var i = 0; i < clients.Count; i++)
        {
            var client = clients[i];
            client.PollEvents();
            if (send)
                client.FirstPeer?.Send(payload, DeliveryMethod.Sequenced);
            client.ManualUpdate(seconds * 1000);
            // With 100 clients the server also drains after clients 24, 49, 74 and 99. Those
            // updates pass 0 ms, so the server's time advances once per call, by the final update:
            // 50 ms for a 1/20 s tick.
            if (i % DrainEvery == DrainEvery - 1)
            {
                server.PollEvents();
                server.ManualUpdate(0);
            }
        }
        server.PollEvents();
        server.ManualUpdate(seconds * 1000);
    }
}
