using System.Net;
using Orvanta.Engine.Core;
using Orvanta.Realtime.Chat;
using Orvanta.Realtime.Rooms;
using Orvanta.Realtime.Rooms.Server;

namespace Orvanta.Game.Multiplayer.Rooms;

/// <summary>
/// The room and chat servers a program hosts itself when nobody serves its loopback addresses,
/// so a second window on the machine finds them. They are stepped by the frame loop, between two
/// frames like the clients, and close with the program.
/// </summary>
public sealed class EmbeddedRealtimeHost : Component
{
    readonly List<Realtime.Transport.ServiceServer> servers = new();

    /// <summary>The ports taken, for the log and dumps.</summary>
    public int roomPort, chatPort;

    /// <summary>
    /// Hosts at each loopback address whose port is free; null when every one is served already or
    /// none is loopback. Connections are checked by <paramref name="credentials"/> (the account
    /// service's sessions when it runs in this program too); without one, a loopback server takes
    /// any named user, as only this machine can reach it.
    /// </summary>
    public static EmbeddedRealtimeHost? TryHost(World world, IPEndPoint roomAt, IPEndPoint chatAt, ICredentialCheck? credentials = null)
    {
        var check = credentials ?? new AnyNamedUser();
        var rooms = TryBind(new RoomServer(check), roomAt);
        var chat = TryBind(new ChatServer(check), chatAt);
        if (rooms is null && chat is null) return null;
        var host = world.CreateObject("RealtimeHost").AddComponent<EmbeddedRealtimeHost>();
        world.DontDestroyOnLoad(host.GameObject);
        if (rooms is not null) { host.servers.Add(rooms); host.roomPort = rooms.Port; }
        if (chat is not null) { host.servers.Add(chat); host.chatPort = chat.Port; }
        return host;
    }

    static T? TryBind<T>(T server, IPEndPoint at) where T : Realtime.Transport.ServiceServer
    {
        if (IPAddress.IsLoopback(at.Address))
        {
            try
            {
                server.Bind(at);
                return server;
            }
            // Taken: another program serves there, and this one joins it.
            catch (InvalidOperationException) { }
        }
        server.Dispose();
        return null;
    }

    protected override void OnFrame()
    {
        foreach (var server in servers) server.Pump(Time.DeltaTime);
    }

    protected override void OnDestroyed()
    {
        foreach (var server in servers) server.Dispose();
        servers.Clear();
    }

    sealed class AnyNamedUser : ICredentialCheck
    {
        public bool IsValid(string user, string credential) => user.Length > 0;
    }
}
