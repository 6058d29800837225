/*
 * Gives the multiplayer tests a room server, a chat server and any number of clients in one
 * process, moved forward by hand. The New methods create engines or clients and enter them in
 * lists; Pump steps the servers and everything in those lists, and Until repeats Pump until a
 * condition holds. FakeRoomConnection joins an engine to this by holding its RoomClient and
 * registering as the world's IRoomConnection. What is made here is also disposed here, so tests
 * dispose only the NetServers.
 */
using System.Net;
using Orvanta.Engine.Core;
using Orvanta.Game.Contracts;
using Orvanta.Realtime.Chat;
using Orvanta.Realtime.Rooms;
using Orvanta.Realtime.Rooms.Client;
using Orvanta.Realtime.Rooms.Server;

namespace Orvanta.Game.Tests.Multiplayer;

/// <summary>
/// The real room and chat servers on loopback, pumped by hand together with the test engines
/// and any bare clients, so no test waits on real time.
/// </summary>
public sealed class NetServers : IDisposable
{
    /// <summary>
    /// Passed to the chat client as the game's name and used as the default app version for rooms.
    /// Tests that need to meet the game's own rooms pass its version instead.
    /// </summary>
    public const string Game = "Orvanta World";
    readonly List<TestEngine> engines = [];
    readonly List<ChatClient> chats = [];
    readonly List<RoomClient> rooms = [];

    public NetServers()
    {
        Rooms = new RoomServer(Credentials.Instance);
        // Port 0 lets the system pick a free port, so tests can run side by side; the address
        // properties read back the port that was chosen.
        Rooms.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        Chat = new ChatServer(Credentials.Instance);
        Chat.Bind(new IPEndPoint(IPAddress.Loopback, 0));
    }

    public RoomServer Rooms { get; }
    public ChatServer Chat { get; }
    public IPEndPoint RoomAddress => new(IPAddress.Loopback, Rooms.Port);
    public IPEndPoint ChatAddress => new(IPAddress.Loopback, Chat.Port);

    /// <summary>
    /// Used both by the clients that log in and by the server's check, so the two cannot drift
    /// apart. For "ana" it gives "token-ana".
    /// </summary>
    public static string CredentialOf(string user) => "token-" + user;

    /// <summary>An engine whose world holds a room connection for <paramref name="user"/>, not yet connected.</summary>
    public TestEngine NewEngine(string user, out FakeRoomConnection connection)
    {
        var engine = new TestEngine();
        // Being in the list is what gets an engine pumped and disposed; one made elsewhere would
        // stand still.
        engines.Add(engine);
        connection = engine.Engine.World.CreateObject("Network").AddComponent<FakeRoomConnection>();
        connection.Set(new RoomClient(), CredentialOf(user), ChatAddress, user, RoomAddress);
        return engine;
    }

    public ChatClient NewChat(string user)
    {
        var chat = new ChatClient();
        chats.Add(chat);
        // Only begins the connection. It completes over later pumps, so callers wait for the
        // Connected state.
        chat.Connect(ChatAddress, Game, user, CredentialOf(user));
        return chat;
    }

    public RoomClient NewRoomClient(string user, string appVersion = Game)
    {
        var client = new RoomClient();
        rooms.Add(client);
        client.Connect(RoomAddress, appVersion, user, CredentialOf(user));
        return client;
    }

    /// <summary>
    /// The servers go first, so what a client sends during one pump is read at the next at the
    /// earliest, and a round trip takes several pumps.
    /// </summary>
    public void Pump(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Rooms.Pump(TestEngine.FrameTime);
            Chat.Pump(TestEngine.FrameTime);
            foreach (var engine in engines) engine.Tick();
            foreach (var chat in chats) chat.Service(TestEngine.FrameTime);
            foreach (var room in rooms) room.Service(TestEngine.FrameTime);
        }
    }

    /// <summary>A bare client in the lobby, then in the room it joined or created.</summary>
    public RoomClient InRoom(string user, string room, RoomOptions options, string appVersion = Game)
    {
        // The steps depend on one another: the lobby needs a connection and the room needs the
        // lobby, so each is awaited before the next request.
        var client = NewRoomClient(user, appVersion);
        Until(() => client.State == ClientState.ConnectedToMaster, user + " connected");
        client.JoinLobby();
        Until(() => client.InLobby, user + " in the lobby");
        client.JoinOrCreateRoom(room, options);
        Until(() => client.InRoom, user + " in the room");
        return client;
    }

    public void Until(Func<bool> condition, string what, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            // Checked before pumping, so a condition that already holds costs no frame.
            if (condition()) return;
            Pump();
        }
        Assert.Fail($"not {what} after {maxFrames} frames");
    }

    public void Dispose()
    {
        // Engines and clients go before the servers, so they can still say goodbye to something
        // that is listening.
        foreach (var engine in engines) engine.Dispose();
        foreach (var chat in chats) chat.Dispose();
        foreach (var room in rooms) room.Dispose();
        Rooms.Dispose();
        Chat.Dispose();
    }

    sealed class Credentials : ICredentialCheck
    {
        public static readonly Credentials Instance = new();
        public bool IsValid(string user, string credential) => credential == CredentialOf(user);
    }
}

/// <summary>Stands in for the network manager: holds the client and services it once a frame.</summary>
public sealed class FakeRoomConnection : Component, IRoomConnection
{
    /// <summary>
    /// Not set until Set is called, which therefore has to happen before the engine's first frame,
    /// as OnFrame uses it.
    /// </summary>
    public RoomClient Client { get; private set; } = null!;
    public string Credential { get; private set; } = "";
    public IPEndPoint? ChatEndpoint { get; private set; }
    public string User { get; private set; } = "";
    public IPEndPoint? RoomEndpoint { get; private set; }

    public void Set(RoomClient client, string credential, IPEndPoint? chat, string user, IPEndPoint room)
    {
        (Client, Credential, ChatEndpoint, User, RoomEndpoint) = (client, credential, chat, user, room);
        // TakeOver lets Set run again on the same world, as a test does to remove the chat
        // address.
        World.Instances.Register<IRoomConnection>(this, DuplicateRule.TakeOver);
    }

    public bool Connect(string appVersion) => Client.Connect(RoomEndpoint, appVersion, User, Credential);

    /// <summary>
    /// Keeps the connection through scene loads, so a player stays in the room when the lobby gives
    /// way to the map.
    /// </summary>
    protected override void OnCreated() => World.DontDestroyOnLoad(GameObject);

    /// <summary>
    /// Uses unscaled time, so the connection keeps its pace even when the game clock is slowed or
    /// stopped.
    /// </summary>
    protected override void OnFrame() => Client.Service(Time.UnscaledDeltaTime);

    /// <summary>
    /// The component owns its client, so disposing the engine also closes the connection.
    /// </summary>
    protected override void OnDestroyed() => Client.Dispose();
}
