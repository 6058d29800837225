using System.Globalization;
using System.Net;
using Orvanta.Realtime.Chat;
using Orvanta.Realtime.Rooms.Server;

namespace Orvanta.Services.Hosting;

/// <summary>
/// The room and chat servers run by the services program when asked (--realtime, --chat), each on
/// its own thread, taking exactly the sessions the account service gave out.
/// </summary>
public sealed class RealtimeServers : IDisposable
{
    readonly RoomServer? rooms;
    readonly ChatServer? chat;

    RealtimeServers(RoomServer? rooms, ChatServer? chat)
    {
        this.rooms = rooms;
        this.chat = chat;
    }

    public int? RoomPort => rooms?.Port;
    public int? ChatPort => chat?.Port;

    public static RealtimeServers Start(ServicesOptions options, Security.ICredentialCheck sessions)
    {
        var check = new SessionCheck(sessions);
        RoomServer? rooms = null;
        ChatServer? chat = null;
        if (options.Realtime is { } roomsAt)
        {
            rooms = new RoomServer(check);
            rooms.Start(Endpoint("--realtime", roomsAt));
        }
        if (options.Chat is { } chatAt)
        {
            chat = new ChatServer(check);
            chat.Start(Endpoint("--chat", chatAt));
        }
        return new RealtimeServers(rooms, chat);
    }

    /// <summary>HOST:PORT with an IP address or localhost, as the game's options take it.</summary>
    public static IPEndPoint Endpoint(string option, string value)
    {
        int colon = value.LastIndexOf(':');
        string host = colon > 0 ? value[..colon].Trim('[', ']') : "";
        var address = host == "localhost" ? IPAddress.Loopback : IPAddress.TryParse(host, out var parsed) ? parsed : null;
        if (address is not null && int.TryParse(value[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int port) && port is >= 1 and <= 65535)
            return new IPEndPoint(address, port);
        throw new OptionsException($"{option} needs an address such as 127.0.0.1:5055 (an IP address or localhost, a port from 1 to 65535), not '{value}'");
    }

    public void Dispose()
    {
        rooms?.Dispose();
        chat?.Dispose();
    }

    sealed class SessionCheck(Security.ICredentialCheck sessions) : Orvanta.Realtime.Rooms.ICredentialCheck
    {
        public bool IsValid(string user, string credential) => sessions.IsValid(user, credential);
    }
}
