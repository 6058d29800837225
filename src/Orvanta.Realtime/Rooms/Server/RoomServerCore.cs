/*
 * Takes session events and messages from whichever host or link drives it and answers through the
 * attached output. Opened creates a session, Receive dispatches its messages by kind, Closed frees
 * or parks its actor, and Tick advances grace periods and room lists. Attach must come first,
 * since replies have nowhere to go before it. Outgoing messages share one writer: each is built
 * after a Reset and must be sent before the next one is begun.
 */
using System.Security.Cryptography;
using Orvanta.Realtime.Protocol;
using Orvanta.Realtime.Transport;

namespace Orvanta.Realtime.Rooms.Server;

/// <summary>
/// The room service: lobby, rooms keyed by application version and name, actors, views and the
/// relaying of records and calls. Single-threaded; the host or the offline link drives it.
/// </summary>
internal sealed partial class RoomServerCore(ICredentialCheck credentials, RoomServerOptions options) : IServiceCore
{
    private readonly Dictionary<int, ServerSession> sessions = [];
    /// <summary>
    /// Keyed by version as well as name, so clients of different versions can use the same room
    /// name without meeting.
    /// </summary>
    private readonly Dictionary<(string App, string Name), ServerRoom> rooms = [];
    private readonly PacketWriter writer = new();
    private ISessionOutput output = null!;

    public void Attach(ISessionOutput sessionOutput) => output = sessionOutput;

    public int RoomCount => rooms.Count;

    public RefusalCause Admit(in Handshake handshake, int sessionsOpen)
    {
        // The count excludes the new request: with a limit of 5000, 4999 open sessions still admit
        // one more. A full server refuses before credentials are looked at.
        if (sessionsOpen >= options.Limits.MaxConcurrentUsers)
            return RefusalCause.ConcurrentUserLimit;
        return credentials.IsValid(handshake.User, handshake.Credential) ? RefusalCause.None : RefusalCause.AuthenticationFailed;
    }

    public void Opened(int session, in Handshake handshake) =>
        sessions[session] = new ServerSession(session, handshake.AppVersion, handshake.User);

    public void Closed(int session, bool timedOut)
    {
        if (!sessions.Remove(session, out var closed))
            return;
        if (closed.Room != null && closed.Actor != null)
        {
            // Only a timeout with a grace period parks the actor for a rejoin; a deliberate close
            // removes it at once.
            if (timedOut && options.RejoinGraceSeconds > 0)
                Deactivate(closed.Room, closed.Actor);
            else
                RemoveActor(closed.Room, closed.Actor);
        }
    }

    public void Receive(int session, PacketReader message)
    {
        if (!sessions.TryGetValue(session, out var from))
            return;
        switch (message.Kind())
        {
            // JoinLobby and Leave take no reader, so the message is ended here; Enter and Rejoin
            // read their own fields and end it themselves.
            case MessageKind.JoinLobby: message.End(); JoinLobby(from); break;
            case MessageKind.CreateRoom: Enter(from, message, create: true, join: false); break;
            case MessageKind.JoinRoom: Enter(from, message, create: false, join: true); break;
            case MessageKind.JoinOrCreateRoom: Enter(from, message, create: true, join: true); break;
            case MessageKind.LeaveRoom: message.End(); Leave(from); break;
            case MessageKind.RejoinRoom: Rejoin(from, message); break;
            case MessageKind.Instantiate: Instantiate(from, message); break;
            case MessageKind.Destroy: Destroy(from, message); break;
            case MessageKind.TransferOwnership: Transfer(from, message); break;
            case MessageKind.Serialize: Relay(from, message); break;
            case MessageKind.RemoteCall: Call(from, message); break;
            default: throw new MalformedPacketException("a message kind the room service does not take");
        }
    }

    public void Tick(float seconds)
    {
        // Grace runs out first, so room changes it marks go out in the same tick.
        ExpireGrace(seconds);
        FlushRoomLists();
    }

    private void SendTo(ServerActor actor, Delivery delivery = Delivery.ReliableOrdered)
    {
        // Inactive actors have no session and are skipped; they get the room's state in a fresh
        // snapshot when they rejoin.
        if (actor.Session is { } session)
            output.Send(session, writer.Written, delivery);
    }

    private void SendToRoom(ServerRoom room, ServerActor? except = null, Delivery delivery = Delivery.ReliableOrdered)
    {
        foreach (var actor in room.Actors)
        {
            if (actor != except)
                SendTo(actor, delivery);
        }
    }

    /// <summary>
    /// Any 64-bit value can come out, negative ones and 0 included, so no value is free to mean "no
    /// token".
    /// </summary>
    private static long NewToken() => BitConverter.ToInt64(RandomNumberGenerator.GetBytes(8));
}
