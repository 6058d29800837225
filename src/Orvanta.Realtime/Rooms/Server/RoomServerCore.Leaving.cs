/*
 * Handles actors leaving a room, in one step or two. Deactivate frees a timed-out actor's views
 * and starts its grace time; ExpireGrace counts that down and calls RemoveActor when it runs out,
 * while ReclaimCreations gives unowned creations back. All messages are built in one shared
 * writer, so each must be sent before the next Reset.
 */
using Orvanta.Realtime.Protocol;

namespace Orvanta.Realtime.Rooms.Server;

internal sealed partial class RoomServerCore
{
    /// <summary>
    /// Rooms that may hold an inactive actor, so ExpireGrace need not scan the others.
    /// </summary>
    private readonly HashSet<ServerRoom> graceRooms = [];
    private readonly List<ServerRoom> graceScan = [];
    private readonly List<ServerActor> expired = [];

    /// <summary>
    /// A timed-out actor keeps its slot, number and creations, but everything it owned goes back
    /// unowned at once, so the others can take its enemies over; a rejoin reclaims what nobody took.
    /// </summary>
    private void Deactivate(ServerRoom room, ServerActor actor)
    {
        actor.Session = null;
        actor.GraceLeft = options.RejoinGraceSeconds;
        graceRooms.Add(room);
        ReleaseViews(room, actor.Number);
        writer.Reset().Kind(MessageKind.PlayerLeft).Int(actor.Number).Bool(true);
        SendToRoom(room);
        PassMaster(room, actor.Number);
    }

    /// <summary>The actor is gone for good: its creations are destroyed and what it held is released.</summary>
    private void RemoveActor(ServerRoom room, ServerActor actor)
    {
        room.Actors.Remove(actor);
        // Copied with ToList because the loop removes from CreationOrder. An id must leave Views
        // and CreationOrder together, or the lookup here would throw.
        foreach (var viewId in room.CreationOrder.Where(id => room.Views[id].Creator == actor.Number).ToList())
        {
            room.Views.Remove(viewId);
            room.CreationOrder.Remove(viewId);
            writer.Reset().Kind(MessageKind.Destroyed).Int(viewId);
            SendToRoom(room);
        }
        // Runs after the creations are gone, so only views made by others or by the scene are
        // announced as unowned.
        ReleaseViews(room, actor.Number);
        writer.Reset().Kind(MessageKind.PlayerLeft).Int(actor.Number).Bool(false);
        SendToRoom(room);
        PassMaster(room, actor.Number);
        // Inactive actors still count, so a room where everyone timed out lives until the last
        // grace ends.
        if (room.Actors.Count == 0)
            rooms.Remove((room.AppVersion, room.Name));
        MarkLobbyDirty(room);
    }

    private void ReleaseViews(ServerRoom room, int actor)
    {
        foreach (var view in room.Views.Values)
        {
            // SetOwner also raises the epoch, which makes clients drop the former owner's late
            // records.
            if (view.Owner == actor)
                SetOwner(room, view, 0);
        }
    }

    private void ReclaimCreations(ServerRoom room, ServerActor actor)
    {
        foreach (var view in room.Views.Values)
        {
            if (view.Creator == actor.Number && view.Owner == 0)
                SetOwner(room, view, actor.Number);
        }
    }

    private void PassMaster(ServerRoom room, int leaving)
    {
        if (room.Master != leaving)
            return;
        // Callers first remove the leaver or clear its session, so the choice is among those left;
        // 0 means nobody, and nothing is announced.
        room.Master = room.LowestActive();
        if (room.Master != 0)
            AnnounceMaster(room);
    }

    private void AnnounceMaster(ServerRoom room)
    {
        writer.Reset().Kind(MessageKind.MasterChanged).Int(room.Master);
        SendToRoom(room);
    }

    private void ExpireGrace(float seconds)
    {
        if (graceRooms.Count == 0)
            return;
        graceScan.Clear();
        // The loop works on a copy because it removes rooms from the set.
        graceScan.AddRange(graceRooms);
        foreach (var room in graceScan)
        {
            expired.Clear();
            foreach (var actor in room.Actors)
            {
                if (actor.IsActive)
                    continue;
                actor.GraceLeft -= seconds;
                // With 10 seconds of grace and steps of 0.5, the 20th call expires the actor; with
                // 0 the first call does. Removal waits because RemoveActor changes room.Actors.
                if (actor.GraceLeft <= 0)
                    expired.Add(actor);
            }
            foreach (var actor in expired)
                RemoveActor(room, actor);
            // Also true for an empty list, so a room that lost its last actor leaves the set too.
            if (room.Actors.TrueForAll(actor => actor.IsActive))
                graceRooms.Remove(room);
        }
    }
}
