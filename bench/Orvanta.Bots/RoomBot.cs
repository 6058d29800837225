using System.Net;
using Orvanta.Realtime.Rooms;
using Orvanta.Realtime.Rooms.Client;
using Orvanta.Realtime.Values;

namespace Orvanta.Bots;

/// <summary>
/// A player in a room through the game's own room client: it joins its room; once traffic begins
/// it creates its hero, sends the hero's record at 20 Hz and one remote call a second, and times
/// what the others send.
/// </summary>
sealed class RoomBot : IBot, IRemoteCallTarget
{
    public const string AppVersion = "Orvanta World";
    const string HeroTemplate = "hero";
    const string CallMethod = "DoDamage";
    readonly RoomClient client = new() { SendRate = 20 };
    readonly BotStats stats;
    readonly StampedHeroRecord record;
    readonly IPEndPoint server;
    readonly string user;
    readonly string room;
    readonly int perRoom;
    NetworkView? hero;
    float untilCall;
    bool trafficBegun;

    public RoomBot(IPEndPoint server, int roomIndex, int slot, int perRoom, BotStats stats)
    {
        this.server = server;
        this.perRoom = perRoom;
        this.stats = stats;
        user = $"bot-{roomIndex}-{slot}";
        room = $"load-{roomIndex}";
        record = new StampedHeroRecord(stats);
        // Calls spread over the second instead of arriving from every bot at once.
        untilCall = 1f + slot / (float)perRoom;
        client.RegisterTemplate(HeroTemplate, view =>
        {
            view.Observer = record;
            view.CallTarget = this;
        });
        client.ConnectedToMaster += () =>
        {
            Authenticated = true;
            client.JoinOrCreateRoom(room, new RoomOptions(true, true, perRoom));
        };
        client.LeftRoom += () => hero = null;
        client.Disconnected += _ => hero = null;
    }

    public bool Authenticated { get; private set; }

    /// <summary>In a full room while setting up; once traffic runs, still in its room, whoever else was lost (as an echo bot counts).</summary>
    public bool Ready => client.InRoom && (trafficBegun || client.Players.Count == perRoom);

    public long Received => record.Received;

    public void Start() => client.Connect(server, AppVersion, user, BotCredential.For(user));

    /// <summary>Creates the hero: its record then goes out at the send rate, and the calls start.</summary>
    public void BeginTraffic()
    {
        trafficBegun = true;
        if (client.InRoom && hero == null)
            hero = client.Instantiate(HeroTemplate, default, System.Numerics.Quaternion.Identity);
    }

    public void Service(float seconds)
    {
        // A connection lost while thousands of others set up is tried again; once traffic runs, a lost bot stays lost.
        if (!trafficBegun && client.State == ClientState.Disconnected)
            Start();
        if (hero != null && (untilCall -= seconds) <= 0)
        {
            untilCall += 1f;
            var now = Stamp.Now();
            var (high, low) = Stamp.Split(now);
            client.RemoteCall(hero, CallMethod, NetValue.Of(high), NetValue.Of(low), NetValue.Of(10f));
            if (stats.InWindow(now))
                stats.CallsSent++;
        }
        client.Service(seconds);
    }

    public void OnRemoteCall(string method, IReadOnlyList<NetValue> arguments, int senderActor)
    {
        // The caller's own copy comes back too; only the others' deliveries are timed.
        var sent = Stamp.Join(arguments[0].AsInt, arguments[1].AsInt);
        if (senderActor != client.LocalActorNumber && stats.InWindow(sent))
            stats.Calls.Record(Stamp.MicrosecondsSince(sent));
    }

    public void Dispose() => client.Dispose();
}
