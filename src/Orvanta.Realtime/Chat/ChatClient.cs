/*
 * Runs one chat connection at a time over a NetClientLink and turns its packets into events.
 * Connect opens the link, and Service must then be called regularly: it hands this client to the
 * link, which reports back through the ILinkEvents methods at the end of the class. Those methods
 * move State on and raise the public events. Outgoing calls build their packet in one shared
 * writer and pass through SendIfConnected, which drops them unless State is Connected.
 */
using System.Net;
using Orvanta.Realtime.Protocol;
using Orvanta.Realtime.Transport;

namespace Orvanta.Realtime.Chat;

/// <summary>
/// The chat client, pumped once a frame like the room client: channels, publishing, private
/// messages, the own status with a message and the friends' status updates.
/// </summary>
public sealed class ChatClient : ILinkEvents, IDisposable
{
    /// <summary>
    /// Shared by all outgoing messages, so each starts with Reset and must be handed to the link
    /// before the next is begun.
    /// </summary>
    private readonly PacketWriter writer = new();
    /// <summary>
    /// Kept across disconnects, so LinkUp can send the list again on a new connection.
    /// </summary>
    private readonly List<string> friends = [];
    private readonly int disconnectTimeoutMs;
    private NetClientLink? link;
    /// <summary>
    /// Set by Disconnect and read by LinkDown, to tell a requested end from a lost or refused
    /// connection.
    /// </summary>
    private bool closing;

    public ChatClient(int disconnectTimeoutMs = 1000) => this.disconnectTimeoutMs = disconnectTimeoutMs;

    public ChatState State { get; private set; }

    public string UserId { get; private set; } = "";

    public IReadOnlyList<string> Friends => friends;

    public event Action? Connected;

    /// <summary>The connection ended; the flag tells whether this client asked for it.</summary>
    public event Action<bool>? Disconnected;
    public event Action<ChatState>? StateChanged;
    public event Action<IReadOnlyList<string>>? Subscribed;
    public event Action<string, string, string>? ChannelMessage;

    /// <summary>Sender, text, and the user it was sent to (own messages come back too).</summary>
    public event Action<string, string, string>? PrivateMessage;

    /// <summary>User, status, and the status message when one came with it.</summary>
    public event Action<string, int, string?>? StatusUpdated;

    /// <summary>
    /// True means only that an attempt began; Connected or Disconnected later tells how it went.
    /// False means an earlier connection has not fully ended.
    /// </summary>
    public bool Connect(IPEndPoint server, string appVersion, string userId, string credential)
    {
        if (State != ChatState.Disconnected)
            return false;
        UserId = userId;
        link?.Dispose();
        link = new NetClientLink(disconnectTimeoutMs);
        closing = false;
        ChangeState(ChatState.Connecting);
        link.Open(server, new Handshake(ServiceKind.Chat, appVersion, userId, credential));
        return true;
    }

    /// <summary>
    /// Only starts the close. State reaches Disconnected in LinkDown, so keep calling Service until
    /// then.
    /// </summary>
    public void Disconnect()
    {
        if (link == null || State is ChatState.Disconnected or ChatState.Disconnecting)
            return;
        closing = true;
        ChangeState(ChatState.Disconnecting);
        link.Close();
    }

    public void Service(float deltaSeconds)
    {
        // Receiving comes first, so replies sent by event handlers are queued before this call's
        // Flush.
        link?.Receive(this);
        link?.Flush(deltaSeconds);
    }

    public bool Subscribe(params IReadOnlyCollection<string> channels) => SendNames(MessageKind.Subscribe, channels);

    public bool Unsubscribe(params IReadOnlyCollection<string> channels) => SendNames(MessageKind.Unsubscribe, channels);

    public bool PublishMessage(string channel, string text) =>
        SendIfConnected(writer.Reset().Kind(MessageKind.Publish).String(channel).String(text, WireLimits.MaxTextBytes));

    public bool SendPrivateMessage(string target, string text) =>
        SendIfConnected(writer.Reset().Kind(MessageKind.PrivateMessage).String(target).String(text, WireLimits.MaxTextBytes));

    public bool SetOnlineStatus(int status, string? message = null)
    {
        // The flag tells the reader whether a string follows: null writes false and no text, while
        // "" writes true and an empty text.
        writer.Reset().Kind(MessageKind.SetStatus).Int(status).Bool(message != null);
        if (message != null)
            writer.String(message, WireLimits.MaxTextBytes);
        return SendIfConnected(writer);
    }

    /// <summary>Adds users to the watched friends; their status changes arrive as <see cref="StatusUpdated"/>.</summary>
    public bool AddFriends(params IReadOnlyCollection<string> users)
    {
        foreach (var user in users)
        {
            if (!friends.Contains(user))
                friends.Add(user);
        }
        // Sends the whole list, not just the additions: with a and b watched, adding b and c sends
        // a, b, c. While not connected this returns false, but the names stay for LinkUp to send.
        return SendNames(MessageKind.SetFriends, friends);
    }

    public void Dispose() => link?.Dispose();

    private bool SendNames(MessageKind kind, IReadOnlyCollection<string> names)
    {
        // Checked before the connection state, so too many names throw even while disconnected.
        if (names.Count > ChatWire.MaxNames)
            throw new ArgumentException($"at most {ChatWire.MaxNames} names", nameof(names));
        return SendIfConnected(ChatWire.Names(writer.Reset().Kind(kind), names));
    }

    private bool SendIfConnected(PacketWriter message)
    {
        if (State != ChatState.Connected)
            return false;
        // The link exists here: only LinkUp sets Connected, and Connect has assigned the link by
        // then.
        link!.Send(message.Written, Delivery.ReliableOrdered);
        return true;
    }

    private void ChangeState(ChatState state)
    {
        // Assigned before the event, so a handler that reads State sees the new value.
        State = state;
        StateChanged?.Invoke(state);
    }

    void ILinkEvents.LinkUp()
    {
        // Must precede SendNames, which would otherwise be refused. Channels are not remembered,
        // so the caller subscribes again after each Connected.
        ChangeState(ChatState.Connected);
        if (friends.Count > 0)
            SendNames(MessageKind.SetFriends, friends);
        Connected?.Invoke();
    }

    void ILinkEvents.LinkDown(LinkDownCause cause, RefusalCause refusal)
    {
        ChangeState(ChatState.Disconnected);
        // Copied and cleared before the event, so the flag does not carry over into a connection
        // begun by a handler.
        var asked = closing;
        closing = false;
        Disconnected?.Invoke(asked);
    }

    void ILinkEvents.LinkReceive(PacketReader message)
    {
        // Fields must be read in wire order, and each case calls End before raising its event, so
        // handlers run only after the whole message is read.
        switch (message.Kind())
        {
            case MessageKind.Subscribed:
                var count = message.Count(ChatWire.MaxNames);
                var channels = new string[count];
                for (var i = 0; i < count; i++)
                    channels[i] = message.String();
                message.End();
                Subscribed?.Invoke(channels);
                break;
            case MessageKind.ChannelMessage:
                var (channel, sender, text) = (message.String(), message.String(), message.String(WireLimits.MaxTextBytes));
                message.End();
                ChannelMessage?.Invoke(channel, sender, text);
                break;
            case MessageKind.PrivateMessageRelay:
                var (from, to, body) = (message.String(), message.String(), message.String(WireLimits.MaxTextBytes));
                message.End();
                // The wire order is sender, target, text, but the event takes sender, text,
                // target; all are strings, so the compiler would not catch a swap.
                PrivateMessage?.Invoke(from, body, to);
                break;
            case MessageKind.StatusUpdate:
                var user = message.String();
                var status = message.Int(0, 255);
                var statusMessage = message.Bool() ? message.String(WireLimits.MaxTextBytes) : null;
                message.End();
                StatusUpdated?.Invoke(user, status, statusMessage);
                break;
            default:
                throw new MalformedPacketException("a message kind the chat client does not take");
        }
    }
}
