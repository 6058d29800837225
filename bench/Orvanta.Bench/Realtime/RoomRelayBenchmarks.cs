using System.Net;
using BenchmarkDotNet.Attributes;
using Orvanta.Realtime.Rooms;
using Orvanta.Realtime.Rooms.Client;
using Orvanta.Realtime.Rooms.Server;
using Orvanta.Realtime.Transport;

namespace Orvanta.Bench.Realtime;

/// <summary>
/// Rooms of five clients, each owning a hero that sends its record at 20 Hz and one remote call a
/// second, all relayed by the room server over loopback; one operation is one 50 ms send tick of
/// every client. <see cref="RawEchoBenchmarks"/> relays the same bytes through bare LiteNetLib.
/// Goal: at least half the raw relay's throughput.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class RoomRelayBenchmarks
{
    const int PlayersPerRoom = 5;
    const float Tick = 1f / 20;
    const int DrainEvery = 25;
    readonly List<RoomClient> clients = [];
    readonly List<(RoomClient Client, NetworkView Hero)> heroes = [];
    readonly List<HeroRecord> records = [];
    RoomServer server = null!;
    int ticks;

    [Params(20, 100)]
    public int Rooms { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        server = new RoomServer(new AnyCredential(), new RoomServerOptions { Limits = new ServerLimits { MaxConcurrentUsers = 100_000 } });
        server.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        var address = new IPEndPoint(IPAddress.Loopback, server.Port);
        for (var i = 0; i < Rooms * PlayersPerRoom; i++)
        {
            var client = new RoomClient { SendRate = 20 };
            var record = new HeroRecord();
            records.Add(record);
            client.RegisterTemplate("Knight", view => view.Observer = record);
            client.ConnectedToMaster += () => client.JoinOrCreateRoom("stone001-" + clients.IndexOf(client) / PlayersPerRoom, new RoomOptions(true, true, PlayersPerRoom));
            client.Connect(address, "Orvanta World", "u" + i, "");
            clients.Add(client);
        }
        for (var step = 0; step < 2000 && !clients.All(c => c.InRoom); step++)
            PumpAll(1f / 60);
        if (!clients.All(c => c.InRoom))
            throw new InvalidOperationException("not every bench client got into its room");
        foreach (var client in clients)
            heroes.Add((client, client.Instantiate("Knight", default, System.Numerics.Quaternion.Identity)));
        PumpAll(Tick);
    }

    [Benchmark(Description = "room server: one 20 Hz tick of every client")]
    public void RelayTick()
    {
        if (++ticks % 20 == 0)
        {
            foreach (var (client, hero) in heroes)
                client.RemoteCall(hero, "DoDamage", Orvanta.Realtime.Values.NetValue.Of(10f));
        }
        PumpAll(Tick);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        var received = records.Sum(r => r.Received);
        Console.WriteLine($"// {Rooms} rooms: {received} records applied over {ticks} ticks ({(double)received / Math.Max(1, ticks) / clients.Count:0.00} per client per tick, {PlayersPerRoom - 1} expected)");
        foreach (var client in clients)
            client.Dispose();
        server.Dispose();
    }

    /// <summary>The server drains its socket every few clients, as its own thread would, so its receive buffer never overflows.</summary>
    void PumpAll(float seconds)
    {
        for (var i = 0; i < clients.Count; i++)
        {
            clients[i].Service(seconds);
            if (i % DrainEvery == DrainEvery - 1)
                server.Pump(0);
        }
        server.Pump(seconds);
    }

    sealed class AnyCredential : ICredentialCheck
    {
        public bool IsValid(string user, string credential) => true;
    }
}
