using System.Net;
using Orvanta.Desktop.CommandLine;
using Orvanta.Engine;
using Orvanta.Game.Multiplayer.Rooms;

namespace Orvanta.Desktop.Running;

/// <summary>
/// The run's realtime side, before the first scene: offline when asked (or a headless run names
/// no server, so a scripted run depends on nothing outside it), else the room client pointed at
/// the room server, with the servers hosted here when their loopback ports are free.
/// </summary>
internal static class RealtimeStart
{
    public static readonly IPEndPoint DefaultRooms = new(IPAddress.Loopback, 5055);
    public static readonly IPEndPoint DefaultChat = new(IPAddress.Loopback, 5056);

    public static void Prepare(GameEngine engine, RunOptions options, Orvanta.Realtime.Rooms.ICredentialCheck? credentials)
    {
        bool offline = options.Offline || (options.Headless && options.Realtime is null);
        var rooms = options.Realtime ?? DefaultRooms;
        var chat = options.Chat ?? DefaultChat;
        if (!offline && EmbeddedRealtimeHost.TryHost(engine.World, rooms, chat, credentials) is { } host)
            engine.Log.Info($"Hosting the room server on port {host.roomPort} and the chat server on port {host.chatPort}.");
        RealtimeSession.Create(engine.World, offline ? null : rooms, offline ? null : chat, offline);
    }
}
