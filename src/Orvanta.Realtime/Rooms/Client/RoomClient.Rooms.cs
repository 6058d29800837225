/*
 * Keeps the client's view of the lobby and its room. Public calls send a request only from a State
 * that allows it and then wait; true means sent, not granted. Replies reach the On... handlers
 * through LinkReceive during Service; they read the message, update the shared state and State,
 * and only then raise the event. ForgetRoom drops everything tied to a room, except after a
 * timeout in a room, when the data stays for ReconnectAndRejoin.
 */
using Orvanta.Realtime.Protocol;

namespace Orvanta.Realtime.Rooms.Client;

public sealed partial class RoomClient
{
    private readonly SortedList<int, Player> players = [];
    /// <summary>
    /// A live view of the sorted list's values, so players must be changed in place, as Clear does,
    /// for Players to stay current and in ascending actor number.
    /// </summary>
    private readonly System.Collections.ObjectModel.ReadOnlyCollection<Player> playersInOrder;
    private IReadOnlyList<RoomInfo> roomList = [];
    /// <summary>
    /// Held apart from State, which moves on to Joining, so a failed join or a leave can return to
    /// InLobby instead of ConnectedToMaster.
    /// </summary>
    private bool inLobby;
    /// <summary>
    /// Makes LinkUp send the rejoin request instead of raising ConnectedToMaster.
    /// </summary>
    private bool rejoining;
    private long rejoinToken;

    public event Action? JoinedLobby;
    public event Action<IReadOnlyList<RoomInfo>>? RoomListUpdated;
    public event Action? JoinedRoom;
    public event Action<JoinFailure>? JoinRoomFailed;
    public event Action? LeftRoom;
    public event Action<Player>? PlayerEntered;

    /// <summary>Raised when a player leaves for good or times out (then <see cref="Player.IsInactive"/> is set).</summary>
    public event Action<Player>? PlayerLeft;
    public event Action<Player>? MasterClientSwitched;

    public bool InLobby => inLobby;

    public bool InRoom => State == ClientState.Joined;

    /// <summary>The room joined last; kept across a timeout so the client can rejoin it.</summary>
    public RoomInfo? CurrentRoom { get; private set; }

    public int LocalActorNumber { get; private set; }

    public int MasterActorNumber { get; private set; }

    public bool IsMasterClient => InRoom && MasterActorNumber == LocalActorNumber;

    /// <summary>Players of the current room by actor number.</summary>
    public IReadOnlyList<Player> Players => playersInOrder;

    public IReadOnlyList<RoomInfo> RoomList => roomList;

    public Player? LocalPlayer => players.GetValueOrDefault(LocalActorNumber);

    public bool JoinLobby()
    {
        if (State != ClientState.ConnectedToMaster)
            return false;
        State = ClientState.JoiningLobby;
        writer.Reset().Kind(MessageKind.JoinLobby);
        Send();
        return true;
    }

    public bool CreateRoom(string name, RoomOptions options) => Enter(MessageKind.CreateRoom, name, options);

    /// <summary>
    /// Default leaves both flags false and the cap 0, not the defaults declared on RoomOptions;
    /// they are still written because Enter uses one layout for all three requests.
    /// </summary>
    public bool JoinRoom(string name) => Enter(MessageKind.JoinRoom, name, default);

    public bool JoinOrCreateRoom(string name, RoomOptions options) => Enter(MessageKind.JoinOrCreateRoom, name, options);

    public bool LeaveRoom()
    {
        if (State != ClientState.Joined)
            return false;
        // InRoom turns false here, so player and view messages arriving before the server's answer
        // are ignored; the room data itself stays until OnLeftRoom.
        State = ClientState.Leaving;
        writer.Reset().Kind(MessageKind.LeaveRoom);
        Send();
        return true;
    }

    /// <summary>After a server timeout: reconnects with the same credentials and takes the old actor slot back.</summary>
    public bool ReconnectAndRejoin()
    {
        // All three hold only after a timeout in a room. If the new connection also fails,
        // LinkDown forgets the room and a second try returns false.
        if (State != ClientState.Disconnected || CurrentRoom == null || LocalActorNumber == 0)
            return false;
        rejoining = true;
        return Open();
    }

    private bool Enter(MessageKind kind, string name, RoomOptions options)
    {
        if (State is not (ClientState.ConnectedToMaster or ClientState.InLobby) || string.IsNullOrEmpty(name))
            return false;
        // Thrown before the writer or State is touched, so the client stays usable. The upper
        // bound matches the range OnRoomList reads.
        if (options.MaxPlayers is < 0 or > 255)
            throw new ArgumentOutOfRangeException(nameof(options), "a room holds at most 255 players");
        writer.Reset().Kind(kind).String(name).Bool(options.IsVisible).Bool(options.IsOpen).Int(options.MaxPlayers);
        State = ClientState.Joining;
        Send();
        return true;
    }

    private void SendRejoin()
    {
        State = ClientState.Joining;
        writer.Reset().Kind(MessageKind.RejoinRoom).String(CurrentRoom!.Name).Int(LocalActorNumber).Long(rejoinToken);
        Send();
    }

    private void OnLobbyJoined()
    {
        inLobby = true;
        // A late answer must not overwrite Disconnecting.
        if (State == ClientState.JoiningLobby)
            State = ClientState.InLobby;
        JoinedLobby?.Invoke();
    }

    /// <summary>A whole list (on joining the lobby or leaving a room) or the rooms that changed since.</summary>
    private void OnRoomList(PacketReader message)
    {
        var replace = message.Bool();
        var count = message.Count(WireLimits.MaxListEntries);
        // A partial update starts from the current list: with A and B known, an update removing A
        // and adding C leaves B and C.
        var updated = replace ? [] : roomList.ToDictionary(room => room.Name);
        for (var i = 0; i < count; i++)
        {
            // Arguments are evaluated left to right, which is the wire order. Visibility is not
            // sent, so it is set to true; the removal flag follows each entry.
            var room = new RoomInfo(message.String(), message.Int(0, 255), message.Int(0, 255), message.Bool(), true);
            if (message.Bool())
                updated.Remove(room.Name);
            else
                updated[room.Name] = room;
        }
        message.End();
        // Assigned only after the whole message was read, so a malformed one leaves the old list,
        // and lists already handed out do not change.
        roomList = [.. updated.Values];
        RoomListUpdated?.Invoke(roomList);
    }

    private void OnJoinFailed(PacketReader message)
    {
        var failure = (JoinFailure)message.Byte();
        message.End();
        if (State != ClientState.Joining)
            return;
        if (rejoining)
        {
            rejoining = false;
            // The kept room is of no use once the rejoin is refused; its players and views go
            // before handlers run.
            ForgetRoom();
        }
        // Set before the event so a handler can try another room at once.
        State = inLobby ? ClientState.InLobby : ClientState.ConnectedToMaster;
        JoinRoomFailed?.Invoke(failure);
    }

    private void OnLeftRoom()
    {
        ForgetRoom();
        State = inLobby ? ClientState.InLobby : ClientState.ConnectedToMaster;
        LeftRoom?.Invoke();
    }

    private void OnPlayerEntered(PacketReader message)
    {
        var number = message.Int(1, int.MaxValue);
        var user = message.String();
        message.End();
        if (!InRoom)
            return;
        // A player who timed out is still in the table, so a return reuses the same object and
        // only clears the inactive mark.
        if (!players.TryGetValue(number, out var player))
            players[number] = player = new Player(number, user, false);
        player.IsInactive = false;
        PlayerEntered?.Invoke(player);
    }

    private void OnPlayerLeft(PacketReader message)
    {
        var number = message.Int(1, int.MaxValue);
        var inactive = message.Bool();
        message.End();
        if (!InRoom || !players.TryGetValue(number, out var player))
            return;
        player.IsInactive = inactive;
        // An inactive player keeps its entry; one gone for good is already out of Players when the
        // event is raised.
        if (!inactive)
            players.Remove(number);
        PlayerLeft?.Invoke(player);
    }

    private void OnMasterChanged(PacketReader message)
    {
        var number = message.Int(0, int.MaxValue);
        message.End();
        if (!InRoom || number == MasterActorNumber)
            return;
        // Stored even when the player is unknown; only the event needs a known player.
        MasterActorNumber = number;
        if (players.TryGetValue(number, out var master))
            MasterClientSwitched?.Invoke(master);
    }

    private void ForgetRoom()
    {
        CurrentRoom = null;
        LocalActorNumber = 0;
        MasterActorNumber = 0;
        players.Clear();
        views.Clear();
        knownOwners.Clear();
    }
}
