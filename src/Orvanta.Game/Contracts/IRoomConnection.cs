using System.Net;
using Orvanta.Realtime.Rooms.Client;

namespace Orvanta.Game.Contracts;

/// <summary>
/// The game's one room connection, for the pieces that ride on it (the ready lobby, the room
/// browser) without owning its life: the network manager connects, these only use the client.
/// </summary>
public interface IRoomConnection
{
    RoomClient Client { get; }

    /// <summary>The credential the room connection was made with; the chat carries the same one.</summary>
    string Credential { get; }

    /// <summary>Where the chat service listens; null when the stored settings name none.</summary>
    IPEndPoint? ChatEndpoint { get; }

    /// <summary>Connects with the stored settings under this application version; false when already connected or no service is known.</summary>
    bool Connect(string appVersion);
}
