using System.Net;
using Orvanta.Realtime.Protocol;
using Orvanta.Realtime.Rooms.Server;
using Orvanta.Realtime.Transport;

namespace Orvanta.Realtime.Rooms.Client;

/// <summary>
/// The room client. Nothing happens between two calls of <see cref="Service"/>: the caller
/// pumps it once a frame and every callback runs inside that call, on the caller's thread.
/// Offline mode puts a private in-process room service behind the same calls.
/// </summary>
public sealed partial class RoomClient : ILinkEvents, IDisposable
{
    private readonly PacketWriter writer = new();
    private readonly int disconnectTimeoutMs;
    private IClientLink? link;
    private Handshake handshake;
    private IPEndPoint? server;
    private bool closing;

    public RoomClient(int disconnectTimeoutMs = 1000)
    {
        this.disconnectTimeoutMs = disconnectTimeoutMs;
        playersInOrder = new(players.Values);
    }

    public ClientState State { get; private set; }

    /// <summary>Offline play: set before <see cref="Connect"/>; no socket is opened.</summary>
    public bool OfflineMode { get; set; }

    public string AppVersion => handshake.AppVersion ?? "";

    public string UserId => handshake.User ?? "";

    public bool IsConnected => State is not (ClientState.Disconnected or ClientState.Connecting);

    public event Action? ConnectedToMaster;
    public event Action<DisconnectCause>? Disconnected;

    /// <summary>Every end of a connection the client did not ask for, with its cause; raised before <see cref="Disconnected"/>.</summary>
    public event Action<DisconnectCause>? ConnectionFailed;

    /// <summary>The service refused the connection because its concurrent-user limit is reached.</summary>
    public event Action? ConcurrentUserLimitReached;

    /// <summary>Diagnostics: messages the client could not apply (an unknown template, a bad record).</summary>
    public event Action<string>? Warning;

    /// <summary>Starts connecting with the application version and custom authentication; false when already connected.</summary>
    public bool Connect(IPEndPoint? endpoint, string appVersion, string user, string credential)
    {
        if (State != ClientState.Disconnected)
            return false;
        handshake = new Handshake(ServiceKind.Rooms, appVersion, user, credential);
        server = endpoint;
        rejoining = false;
        return Open();
    }

    public void Disconnect()
    {
        if (link == null || State == ClientState.Disconnected)
            return;
        closing = true;
        State = ClientState.Disconnecting;
        link.Close();
    }

    /// <summary>Delivers what arrived, sends due records, then flushes; call once a frame.</summary>
    public void Service(float deltaSeconds)
    {
        if (link == null)
            return;
        link.Receive(this);
        if (State == ClientState.Joined)
            SerializeDue(deltaSeconds);
        link?.Flush(deltaSeconds);
    }

    public void Dispose() => (link as IDisposable)?.Dispose();

    private bool Open()
    {
        if (!OfflineMode && server == null)
            throw new ArgumentNullException(nameof(server), "an online connection needs the server's address");
        (link as IDisposable)?.Dispose();
        link = OfflineMode ? OfflineCore() : new NetClientLink(disconnectTimeoutMs);
        closing = false;
        State = ClientState.Connecting;
        link.Open(server ?? new IPEndPoint(IPAddress.Loopback, 0), handshake);
        return true;
    }

    private OfflineLink OfflineCore()
    {
        var core = new RoomServerCore(AcceptAnyone.Instance, new RoomServerOptions { RejoinGraceSeconds = 0 });
        var offline = new OfflineLink(core);
        core.Attach(offline);
        return offline;
    }

    private void Send(Delivery delivery = Delivery.ReliableOrdered) => link?.Send(writer.Written, delivery);

    void ILinkEvents.LinkUp()
    {
        State = ClientState.ConnectedToMaster;
        if (rejoining)
            SendRejoin();
        else
            ConnectedToMaster?.Invoke();
    }

    void ILinkEvents.LinkDown(LinkDownCause down, RefusalCause refusal)
    {
        var cause = (down, refusal) switch
        {
            (_, RefusalCause.ConcurrentUserLimit) => DisconnectCause.ConcurrentUserLimit,
            (_, RefusalCause.AuthenticationFailed) => DisconnectCause.AuthenticationFailed,
            (_, RefusalCause.ProtocolMismatch) => DisconnectCause.ProtocolMismatch,
            (LinkDownCause.Refused, _) => DisconnectCause.InvalidHandshake,
            (LinkDownCause.ClosedByClient, _) => DisconnectCause.DisconnectByClient,
            (LinkDownCause.ClosedByServer, _) => DisconnectCause.DisconnectByServer,
            (LinkDownCause.Timeout, _) => DisconnectCause.ServerTimeout,
            _ => DisconnectCause.ExceptionOnConnect,
        };
        var wasInRoom = State is ClientState.Joined or ClientState.Leaving;
        State = ClientState.Disconnected;
        inLobby = false;
        // A timed-out room is kept so a rejoin can pick up its views where they were.
        if (!(wasInRoom && cause == DisconnectCause.ServerTimeout))
            ForgetRoom();
        if (cause == DisconnectCause.ConcurrentUserLimit)
            ConcurrentUserLimitReached?.Invoke();
        if (!closing)
            ConnectionFailed?.Invoke(cause);
        closing = false;
        Disconnected?.Invoke(cause);
    }

    void ILinkEvents.LinkReceive(PacketReader message)
    {
        switch (message.Kind())
        {
            case MessageKind.LobbyJoined: message.End(); OnLobbyJoined(); break;
            case MessageKind.RoomList: OnRoomList(message); break;
            case MessageKind.JoinedRoom: OnJoinedRoom(message); break;
            case MessageKind.JoinFailed: OnJoinFailed(message); break;
            case MessageKind.LeftRoom: message.End(); OnLeftRoom(); break;
            case MessageKind.PlayerEntered: OnPlayerEntered(message); break;
            case MessageKind.PlayerLeft: OnPlayerLeft(message); break;
            case MessageKind.MasterChanged: OnMasterChanged(message); break;
            case MessageKind.Created: OnCreated(message); break;
            case MessageKind.Destroyed: OnDestroyed(message); break;
            case MessageKind.OwnerChanged: OnOwnerChanged(message); break;
            case MessageKind.SerializeRelay: OnRecords(message); break;
            case MessageKind.RemoteCallRelay: OnRemoteCall(message); break;
            default: throw new MalformedPacketException("a message kind the room client does not take");
        }
    }

    private sealed class AcceptAnyone : ICredentialCheck
    {
        public static readonly AcceptAnyone Instance = new();

        public bool IsValid(string user, string credential) => true;
    }
}
