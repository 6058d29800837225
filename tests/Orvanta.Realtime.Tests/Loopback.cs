using System.Net;
using Orvanta.Realtime.Chat;
using Orvanta.Realtime.Rooms;
using Orvanta.Realtime.Rooms.Client;
using Orvanta.Realtime.Rooms.Server;

namespace Orvanta.Realtime.Tests;

/// <summary>
/// A room server and chat server on loopback with their clients, all pumped by hand on one
/// thread with a stepped clock: no thread of the test waits on real time.
/// </summary>
internal sealed class Loopback : IDisposable
{
    public const float Step = 1f / 60;
    public const string Game = "Orvanta World";
    private readonly List<RoomClient> clients = [];
    private readonly List<ChatClient> chats = [];

    public Loopback(RoomServerOptions? options = null, Transport.ServerLimits? chatLimits = null)
    {
        Rooms = new RoomServer(Credentials, options);
        Rooms.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        Chat = new ChatServer(Credentials, chatLimits);
        Chat.Bind(new IPEndPoint(IPAddress.Loopback, 0));
    }

    public static FixedCredentials Credentials { get; } = new();

    public RoomServer Rooms { get; }

    public ChatServer Chat { get; }

    public IPEndPoint RoomAddress => new(IPAddress.Loopback, Rooms.Port);

    public IPEndPoint ChatAddress => new(IPAddress.Loopback, Chat.Port);

    /// <summary>Clients left out of the pump, as if their process had frozen or vanished.</summary>
    public HashSet<object> Frozen { get; } = [];

    public float Elapsed { get; private set; }

    public RoomClient NewClient(string user, string game = Game, bool connect = true)
    {
        var client = new RoomClient();
        clients.Add(client);
        if (connect)
            client.Connect(RoomAddress, game, user, Credentials.For(user));
        return client;
    }

    public ChatClient NewChat(string user, string game = Game)
    {
        var chat = new ChatClient();
        chats.Add(chat);
        chat.Connect(ChatAddress, game, user, Credentials.For(user));
        return chat;
    }

    /// <summary>Connects, joins the lobby and joins or creates <paramref name="room"/>.</summary>
    public RoomClient InRoom(string user, string room, int maxPlayers = 0, string game = Game)
    {
        var client = NewClient(user, game);
        Until(() => client.State == ClientState.ConnectedToMaster, "connected");
        client.JoinLobby();
        Until(() => client.InLobby, "in the lobby");
        client.JoinOrCreateRoom(room, new RoomOptions(true, true, maxPlayers));
        Until(() => client.InRoom, "in the room");
        return client;
    }

    public void Pump(int steps = 1)
    {
        for (var i = 0; i < steps; i++)
        {
            Rooms.Pump(Step);
            Chat.Pump(Step);
            foreach (var client in clients.Where(client => !Frozen.Contains(client)))
                client.Service(Step);
            foreach (var chat in chats.Where(chat => !Frozen.Contains(chat)))
                chat.Service(Step);
            Elapsed += Step;
        }
    }

    /// <summary>Pumps until the condition holds, at most <paramref name="maxSteps"/> steps of simulated time.</summary>
    public int Until(Func<bool> condition, string what, int maxSteps = 600)
    {
        for (var step = 0; step < maxSteps; step++)
        {
            if (condition())
                return step;
            Pump();
        }
        Assert.Fail($"not {what} after {maxSteps} steps");
        return maxSteps;
    }

    public void Dispose()
    {
        foreach (var client in clients)
            client.Dispose();
        foreach (var chat in chats)
            chat.Dispose();
        Rooms.Dispose();
        Chat.Dispose();
    }

    internal sealed class FixedCredentials : ICredentialCheck
    {
        public string For(string user) => "token-" + user;

        public bool IsValid(string user, string credential) => credential == For(user);
    }
}
