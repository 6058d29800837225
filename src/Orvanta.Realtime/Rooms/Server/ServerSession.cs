/*
 * Holds the identity fixed at the handshake plus the lobby flag and current seat; Seat and Leave
 * change Room and Actor together.
 */
namespace Orvanta.Realtime.Rooms.Server;

/// <summary>One authenticated connection to the room server.</summary>
internal sealed class ServerSession(int id, string appVersion, string user)
{
    public int Id { get; } = id;
    public string AppVersion { get; } = appVersion;
    public string User { get; } = user;
    public bool InLobby { get; set; }
    public ServerRoom? Room { get; set; }
    public ServerActor? Actor { get; set; }
}
