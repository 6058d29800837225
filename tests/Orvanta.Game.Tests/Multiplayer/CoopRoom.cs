using System.Net;
using Orvanta.Game.Multiplayer;
using Orvanta.Game.Multiplayer.Rooms;
using Orvanta.Game.Player;
using Orvanta.Game.Scenes.Arena;
using Orvanta.Realtime.Rooms;
using Orvanta.Realtime.Rooms.Server;

namespace Orvanta.Game.Tests.Multiplayer;

/// <summary>
/// A room server on loopback and game engines that play the arena through it, all stepped by
/// hand on one thread: the server pumps, then every engine runs one frame. No real-time waits.
/// </summary>
public sealed class CoopRoom : IDisposable
{
    public const string Host = "alice";
    readonly List<TestEngine> players = new();
    readonly List<TestEngine> vanished = new();

    public CoopRoom(RoomServerOptions? options = null)
    {
        Server = new RoomServer(new AnyoneMayPlay(), options);
        Server.Bind(new IPEndPoint(IPAddress.Loopback, 0));
    }

    public RoomServer Server { get; }

    /// <summary>The server is left out of the pump, as if its process had vanished.</summary>
    public bool ServerGone { get; set; }

    /// <summary>Starts <paramref name="user"/> in the arena; anyone but the host comes as the host's invited guest.</summary>
    public TestEngine Join(string user, int seed = 1, string inviter = Host)
    {
        var t = new TestEngine(seed);
        players.Add(t);
        GameSetup.Register(t.Engine);
        t.Engine.Settings.SetString("username", user);
        RealtimeSession.Create(t.Engine.World, new IPEndPoint(IPAddress.Loopback, Server.Port), chat: null, offline: false);
        t.Engine.Scenes.LoadSceneNow(ArenaScene.Name);
        if (user != inviter)
        {
            Life(t).fromInvitation = true;
            t.Engine.World.Instances.Get<GameConfig>()!.accepInvitor = inviter;
        }
        return t;
    }

    /// <summary>Takes a player out of the pump; its engine goes as a closed window would.</summary>
    public void Quit(TestEngine t)
    {
        players.Remove(t);
        t.Dispose();
    }

    /// <summary>Takes a player out of the pump without a goodbye, as a killed program would go: the server times it out.</summary>
    public void Vanish(TestEngine t)
    {
        players.Remove(t);
        vanished.Add(t);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            if (!ServerGone) Server.Pump(TestEngine.FrameTime);
            foreach (var t in players) t.Tick();
        }
    }

    /// <summary>Steps until the condition holds, at most <paramref name="maxFrames"/> frames.</summary>
    public void Until(Func<bool> condition, string what, int maxFrames = 600)
    {
        for (int frame = 0; frame < maxFrames; frame++)
        {
            if (condition()) return;
            Step();
        }
        Assert.Fail($"not {what} after {maxFrames} frames");
    }

    public static PhotonLobbyLifeManager Life(TestEngine t) =>
        (PhotonLobbyLifeManager)Assert.Single(t.Engine.World.ComponentsOfExactType(typeof(PhotonLobbyLifeManager)));

    public static RealtimeSession Session(TestEngine t) => t.Engine.World.Instances.Get<RealtimeSession>()!;

    public static IEnumerable<StateManager> Heroes(TestEngine t) =>
        t.Engine.World.ComponentsOfExactType(typeof(StateManager)).Cast<StateManager>();

    public static StateManager LocalHero(TestEngine t) => Heroes(t).Single(h => h.isLocal);

    public void Dispose()
    {
        foreach (var t in players.Concat(vanished)) t.Dispose();
        Server.Dispose();
    }

    sealed class AnyoneMayPlay : ICredentialCheck
    {
        public bool IsValid(string user, string credential) => true;
    }
}
