/*
 * Keeps channels, friend lists and statuses in memory and answers client messages with packets
 * sent through the attached output. Admit judges a connection, Opened enters its user in the
 * tables, Receive hands each message to one handler, and Closed takes the user out again. Handlers
 * read their message to its end before they change state, so a malformed one throws without a
 * partial effect. Packets are built in one shared writer, so each has to be sent before the next
 * is begun. Attach must run before the first session opens.
 */
using Orvanta.Realtime.Protocol;
using Orvanta.Realtime.Rooms;
using Orvanta.Realtime.Transport;

namespace Orvanta.Realtime.Chat;

/// <summary>
/// The chat service: channels per application version, private messages (echoed to the sender
/// too), statuses with a message, and status updates to every user who lists the changer as a friend.
/// </summary>
internal sealed class ChatServerCore(ICredentialCheck credentials, ServerLimits limits) : IServiceCore
{
    private readonly Dictionary<int, ChatUser> sessions = [];
    /// <summary>
    /// Holds the newest login per application version and name; during a takeover, sessions can
    /// still hold the older user too.
    /// </summary>
    private readonly Dictionary<(string App, string Name), ChatUser> users = [];
    private readonly Dictionary<(string App, string Channel), HashSet<ChatUser>> channels = [];
    /// <summary>
    /// Maps a watched name to the users who list it as a friend. The name need not be connected, so
    /// a later login still finds its watchers.
    /// </summary>
    private readonly Dictionary<(string App, string Name), HashSet<ChatUser>> watchers = [];
    private readonly PacketWriter writer = new();
    private ISessionOutput output = null!;

    public void Attach(ISessionOutput sessionOutput) => output = sessionOutput;

    public RefusalCause Admit(in Handshake handshake, int sessionsOpen)
    {
        // Capacity comes first, so a full server refuses without a credential check; with a limit
        // of 100, a count of 99 still passes.
        if (sessionsOpen >= limits.MaxConcurrentUsers)
            return RefusalCause.ConcurrentUserLimit;
        return credentials.IsValid(handshake.User, handshake.Credential) ? RefusalCause.None : RefusalCause.AuthenticationFailed;
    }

    public void Opened(int session, in Handshake handshake)
    {
        var user = new ChatUser(session, handshake.AppVersion, handshake.User);
        // A second login of one user takes the name over; the older session is closed.
        if (users.TryGetValue(user.Key, out var older))
            output.Close(older.Session);
        sessions[session] = user;
        users[user.Key] = user;
        AnnounceStatus(user);
    }

    public void Closed(int session, bool timedOut)
    {
        if (!sessions.Remove(session, out var user))
            return;
        foreach (var channel in user.Channels)
            channels.GetValueOrDefault((user.AppVersion, channel))?.Remove(user);
        foreach (var friend in user.Friends)
            watchers.GetValueOrDefault((user.AppVersion, friend))?.Remove(user);
        // A newer login may already hold this key. The name is then still online, so its entry
        // stays and no offline status goes out.
        if (users.GetValueOrDefault(user.Key) != user)
            return;
        users.Remove(user.Key);
        user.Status = OnlineStatus.Offline;
        user.StatusMessage = null;
        AnnounceStatus(user);
    }

    public void Receive(int session, PacketReader message)
    {
        if (!sessions.TryGetValue(session, out var user))
            return;
        switch (message.Kind())
        {
            case MessageKind.Subscribe: Subscribe(user, ReadNames(message)); break;
            case MessageKind.Unsubscribe: Unsubscribe(user, ReadNames(message)); break;
            case MessageKind.Publish: Publish(user, message); break;
            case MessageKind.PrivateMessage: Private(user, message); break;
            case MessageKind.SetStatus: SetStatus(user, message); break;
            case MessageKind.SetFriends: SetFriends(user, ReadNames(message)); break;
            default: throw new MalformedPacketException("a message kind the chat service does not take");
        }
    }

    public void Tick(float seconds)
    {
    }

    private static List<string> ReadNames(PacketReader message)
    {
        // The count is bounded before the list is sized by it, and End rejects bytes after the
        // last name.
        var count = message.Count(ChatWire.MaxNames);
        var names = new List<string>(count);
        for (var i = 0; i < count; i++)
            names.Add(message.String());
        message.End();
        return names;
    }

    private void Subscribe(ChatUser user, List<string> names)
    {
        // The filter itself adds to user.Channels, so ToList has to run it once, before the result
        // is used. Empty names, repeats and names past the cap drop out: with 255 channels joined,
        // the first of two new names is taken and the second is not.
        var added = names.Where(name => name.Length > 0 && user.Channels.Count < ChatWire.MaxNames && user.Channels.Add(name)).ToList();
        foreach (var name in added)
        {
            if (!channels.TryGetValue((user.AppVersion, name), out var members))
                channels[(user.AppVersion, name)] = members = [];
            members.Add(user);
        }
        ChatWire.Names(writer.Reset().Kind(MessageKind.Subscribed), added);
        output.Send(user.Session, writer.Written, Delivery.ReliableOrdered);
    }

    private void Unsubscribe(ChatUser user, List<string> names)
    {
        // Remove doubles as the filter: it returns true just for a joined channel, so other names
        // are skipped.
        foreach (var name in names.Where(user.Channels.Remove))
            channels.GetValueOrDefault((user.AppVersion, name))?.Remove(user);
    }

    private void Publish(ChatUser user, PacketReader message)
    {
        var channel = message.String();
        var text = message.String(WireLimits.MaxTextBytes);
        message.End();
        // A publisher must be subscribed, otherwise the message is dropped without a reply. Being
        // a member, the sender gets its own message back.
        if (!user.Channels.Contains(channel) || !channels.TryGetValue((user.AppVersion, channel), out var members))
            return;
        writer.Reset().Kind(MessageKind.ChannelMessage).String(channel).String(user.Name).String(text, WireLimits.MaxTextBytes);
        foreach (var member in members)
            output.Send(member.Session, writer.Written, Delivery.ReliableOrdered);
    }

    private void Private(ChatUser user, PacketReader message)
    {
        var target = message.String();
        var text = message.String(WireLimits.MaxTextBytes);
        message.End();
        writer.Reset().Kind(MessageKind.PrivateMessageRelay).String(user.Name).String(target).String(text, WireLimits.MaxTextBytes);
        output.Send(user.Session, writer.Written, Delivery.ReliableOrdered);
        // A message to oneself is already covered by the echo above. When the target is not
        // connected, the sender still gets the echo and no error.
        if (target != user.Name && users.TryGetValue((user.AppVersion, target), out var receiver))
            output.Send(receiver.Session, writer.Written, Delivery.ReliableOrdered);
    }

    private void SetStatus(ChatUser user, PacketReader message)
    {
        var status = message.Int(0, 255);
        var statusMessage = message.Bool() ? message.String(WireLimits.MaxTextBytes) : null;
        message.End();
        user.Status = status;
        user.StatusMessage = statusMessage;
        AnnounceStatus(user);
    }

    private void SetFriends(ChatUser user, List<string> names)
    {
        // The new list replaces the old one, so the old watcher entries go first, while
        // user.Friends still names them.
        foreach (var friend in user.Friends)
            watchers.GetValueOrDefault((user.AppVersion, friend))?.Remove(user);
        user.Friends.Clear();
        foreach (var name in names.Where(name => name.Length > 0))
        {
            user.Friends.Add(name);
            if (!watchers.TryGetValue((user.AppVersion, name), out var watching))
                watchers[(user.AppVersion, name)] = watching = [];
            watching.Add(user);
            // A friend who is already online would stay unknown until its next change, so its
            // current status is sent now.
            if (users.TryGetValue((user.AppVersion, name), out var friend))
            {
                StatusMessage(friend);
                output.Send(user.Session, writer.Written, Delivery.ReliableOrdered);
            }
        }
    }

    private void AnnounceStatus(ChatUser user)
    {
        if (!watchers.TryGetValue(user.Key, out var watching) || watching.Count == 0)
            return;
        StatusMessage(user);
        foreach (var watcher in watching)
            output.Send(watcher.Session, writer.Written, Delivery.ReliableOrdered);
    }

    /// <summary>
    /// Leaves the packet in the shared writer for the caller to send; the flag tells the reader
    /// whether message text follows.
    /// </summary>
    private void StatusMessage(ChatUser user)
    {
        writer.Reset().Kind(MessageKind.StatusUpdate).String(user.Name).Int(user.Status).Bool(user.StatusMessage != null);
        if (user.StatusMessage != null)
            writer.String(user.StatusMessage, WireLimits.MaxTextBytes);
    }
}
