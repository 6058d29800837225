/*
 * Tells lobby members which rooms exist and how they change. Joining or leaving the lobby flow
 * goes through SendFullRoomList, which replaces the client's list; later changes are gathered per
 * application version by MarkLobbyDirty and sent as a partial update by FlushRoomLists, which Tick
 * runs. Both paths end in SendRoomList, which writes into the writer shared by the whole class.
 */
using Orvanta.Realtime.Protocol;
using Orvanta.Realtime.Transport;

namespace Orvanta.Realtime.Rooms.Server;

internal sealed partial class RoomServerCore
{
    private readonly Dictionary<string, HashSet<ServerRoom>> changedRooms = [];
    private readonly List<ServerRoom> listed = [];

    private void MarkLobbyDirty(ServerRoom room)
    {
        // Hidden rooms stop here, so their changes never reach a partial list, just as
        // SendFullRoomList skips them.
        if (!room.Options.IsVisible)
            return;
        if (!changedRooms.TryGetValue(room.AppVersion, out var changed))
            changedRooms[room.AppVersion] = changed = [];
        changed.Add(room);
    }

    /// <summary>Lobby members get only the rooms that changed, at most once a tick, however many changed.</summary>
    private void FlushRoomLists()
    {
        if (changedRooms.Count == 0)
            return;
        foreach (var session in sessions.Values)
        {
            // The sets are emptied but their keys stay, so a version seen once may have an empty
            // set; the count check spares its members an empty message.
            if (session.InLobby && session.Room == null && changedRooms.TryGetValue(session.AppVersion, out var changed) && changed.Count > 0)
                SendRoomList(session, replace: false, changed);
        }
        foreach (var changed in changedRooms.Values)
            changed.Clear();
    }

    private void SendFullRoomList(ServerSession session)
    {
        listed.Clear();
        foreach (var room in rooms.Values)
        {
            if (room.AppVersion == session.AppVersion && room.Options.IsVisible && listed.Count < WireLimits.MaxListEntries)
                listed.Add(room);
        }
        SendRoomList(session, replace: true, listed);
    }

    /// <summary>Replace flag, count, then per room: name, players, cap, open, and whether it is gone.</summary>
    private void SendRoomList(ServerSession session, bool replace, IReadOnlyCollection<ServerRoom> entries)
    {
        writer.Reset().Kind(MessageKind.RoomList).Bool(replace).Int(Math.Min(entries.Count, WireLimits.MaxListEntries));
        foreach (var room in entries.Take(WireLimits.MaxListEntries))
        {
            // An entry with no actors is marked gone: the client learns of a removal from the room
            // object still held in the changed set.
            writer.String(room.Name).Int(room.Actors.Count).Int(room.Options.MaxPlayers).Bool(room.Options.IsOpen)
                .Bool(room.Actors.Count == 0);
        }
        output.Send(session.Id, writer.Written, Delivery.ReliableOrdered);
    }
}
