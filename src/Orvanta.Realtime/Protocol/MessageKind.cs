namespace Orvanta.Realtime.Protocol;

/// <summary>The first byte of every message. Client requests sit below 64, server events from 64.</summary>
public enum MessageKind : byte
{
    // Room service, client to server.
    JoinLobby = 1,
    CreateRoom = 2,
    JoinRoom = 3,
    JoinOrCreateRoom = 4,
    LeaveRoom = 5,
    RejoinRoom = 6,
    Instantiate = 7,
    Destroy = 8,
    TransferOwnership = 9,
    Serialize = 10,
    RemoteCall = 11,

    // Chat service, client to server.
    Subscribe = 32,
    Unsubscribe = 33,
    Publish = 34,
    PrivateMessage = 35,
    SetStatus = 36,
    SetFriends = 37,

    // Room service, server to client.
    LobbyJoined = 64,
    RoomList = 65,
    JoinedRoom = 66,
    JoinFailed = 67,
    LeftRoom = 68,
    PlayerEntered = 69,
    PlayerLeft = 70,
    MasterChanged = 71,
    Created = 72,
    Destroyed = 73,
    OwnerChanged = 74,
    SerializeRelay = 75,
    RemoteCallRelay = 76,

    // Chat service, server to client.
    Subscribed = 96,
    ChannelMessage = 97,
    PrivateMessageRelay = 98,
    StatusUpdate = 99,
}
