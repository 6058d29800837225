namespace Orvanta.Realtime.Rooms;

/// <summary>Why a create, join or rejoin request was turned down.</summary>
public enum JoinFailure : byte
{
    RoomFull = 1,
    RoomClosed = 2,
    RoomNotFound = 3,
    RoomExists = 4,
    AlreadyInRoom = 5,
    RejoinExpired = 6,
    NotInLobby = 7,
}
