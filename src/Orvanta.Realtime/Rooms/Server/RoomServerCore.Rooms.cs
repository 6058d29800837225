/*
 * Moves sessions between the lobby and rooms. Enter serves create, join and join-or-create, Rejoin
 * returns a player to a slot kept after a timeout, and both finish in Seat, which links session,
 * actor and room and tells everyone concerned. Leave undoes that link. Refusals go out through
 * Fail and leave the session and rooms as they were.
 */
using Orvanta.Realtime.Protocol;

namespace Orvanta.Realtime.Rooms.Server;

internal sealed partial class RoomServerCore
{
    private void JoinLobby(ServerSession session)
    {
        session.InLobby = true;
        writer.Reset().Kind(MessageKind.LobbyJoined);
        output.Send(session.Id, writer.Written, Transport.Delivery.ReliableOrdered);
        if (session.Room == null)
            SendFullRoomList(session);
    }

    private void Enter(ServerSession session, PacketReader message, bool create, bool join)
    {
        var name = message.String();
        // Arguments are evaluated left to right, so this order is the wire order. The values
        // matter only when a room is created; joining an existing one ignores them.
        var wanted = new RoomOptions(message.Bool(), message.Bool(), message.Int(0, 255));
        message.End();
        if (name.Length == 0)
            throw new MalformedPacketException("an empty room name");
        if (session.Room != null)
        {
            Fail(session, JoinFailure.AlreadyInRoom);
            return;
        }
        var exists = rooms.TryGetValue((session.AppVersion, name), out var room);
        // The two flags pick the refusals: create alone fails on an existing name, join alone on a
        // missing one, and with both set neither check can fire.
        if (!exists && !create)
        {
            Fail(session, JoinFailure.RoomNotFound);
            return;
        }
        if (exists && !join)
        {
            Fail(session, JoinFailure.RoomExists);
            return;
        }
        // A new room skips the open and full checks, so its creator gets in even if it is created
        // closed.
        if (room == null)
        {
            room = new ServerRoom(session.AppVersion, name, wanted);
            rooms[(session.AppVersion, name)] = room;
        }
        else if (!room.Options.IsOpen)
        {
            Fail(session, JoinFailure.RoomClosed);
            return;
        }
        else if (room.IsFull)
        {
            Fail(session, JoinFailure.RoomFull);
            return;
        }
        // The number is taken after every refusal has been ruled out, so a failed attempt uses
        // none up.
        var actor = new ServerActor(room.TakeActorNumber(), session.User, NewToken());
        Seat(session, room, actor);
    }

    private void Rejoin(ServerSession session, PacketReader message)
    {
        var name = message.String();
        var number = message.Int();
        var token = message.Long();
        message.End();
        if (session.Room != null)
        {
            Fail(session, JoinFailure.AlreadyInRoom);
            return;
        }
        // The token, the user and the slot must all match: a guessed actor number gets nowhere.
        if (!rooms.TryGetValue((session.AppVersion, name), out var room)
            || room.Find(number) is not { } actor
            || actor.IsActive || actor.RejoinToken != token || actor.User != session.User)
        {
            Fail(session, JoinFailure.RejoinExpired);
            return;
        }
        // No open or full check is needed: the inactive actor is still in the room's list and
        // counted, so seating it again adds nobody.
        Seat(session, room, actor, rejoin: true);
    }

    private void Seat(ServerSession session, ServerRoom room, ServerActor actor, bool rejoin = false)
    {
        // Must come before any SendTo, which skips an actor without a session.
        actor.Session = session.Id;
        // A rejoining actor is already listed and keeps its place, which keeps the list in number
        // order.
        if (!room.Actors.Contains(actor))
            room.Actors.Add(actor);
        session.Room = room;
        session.Actor = actor;
        // Zero means no master. Actor numbers start at 1, so the first actor of a new room takes
        // the role.
        if (room.Master == 0)
            room.Master = actor.Number;
        // Runs before the snapshot is written, so any ownership it changes is already in what the
        // rejoiner receives.
        if (rejoin)
            ReclaimCreations(room, actor);
        RoomWire.JoinedRoom(writer, room, actor);
        SendTo(actor);
        writer.Reset().Kind(MessageKind.PlayerEntered).Int(actor.Number).String(actor.User);
        SendToRoom(room, except: actor);
        if (room.Master == actor.Number)
            AnnounceMaster(room);
        MarkLobbyDirty(room);
    }

    private void Leave(ServerSession session)
    {
        if (session.Room == null || session.Actor == null)
            return;
        RemoveActor(session.Room, session.Actor);
        session.Room = null;
        session.Actor = null;
        writer.Reset().Kind(MessageKind.LeftRoom);
        output.Send(session.Id, writer.Written, Transport.Delivery.ReliableOrdered);
        // Changes went by while it was in the room: a lobby member starts over from the whole list.
        if (session.InLobby)
            SendFullRoomList(session);
    }

    private void Fail(ServerSession session, JoinFailure failure)
    {
        writer.Reset().Kind(MessageKind.JoinFailed).Byte((byte)failure);
        output.Send(session.Id, writer.Written, Transport.Delivery.ReliableOrdered);
    }
}
