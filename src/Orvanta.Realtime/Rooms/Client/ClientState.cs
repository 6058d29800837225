namespace Orvanta.Realtime.Rooms.Client;

/// <summary>Where the room client stands, from the first connect to the room and back.</summary>
public enum ClientState
{
    Disconnected,
    Connecting,
    ConnectedToMaster,
    JoiningLobby,
    InLobby,
    Joining,
    Joined,
    Leaving,
    Disconnecting,
}
