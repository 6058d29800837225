using Orvanta.Realtime.Protocol;

namespace Orvanta.Realtime.Rooms.Server;

/// <summary>The larger server messages, written in one place so their field order is written once.</summary>
internal static class RoomWire
{
    /// <summary>
    /// Room name, own actor, master, rejoin token, options; then players (number, user, active),
    /// creations in creation order (view, creator, template, position, rotation, group) and every
    /// view's ownership (view, owner, epoch).
    /// </summary>
    public static void JoinedRoom(PacketWriter writer, ServerRoom room, ServerActor actor)
    {
        writer.Reset().Kind(MessageKind.JoinedRoom)
            .String(room.Name).Int(actor.Number).Int(room.Master).Long(actor.RejoinToken)
            .Bool(room.Options.IsVisible).Bool(room.Options.IsOpen).Int(room.Options.MaxPlayers);
        writer.Int(room.Actors.Count);
        foreach (var player in room.Actors)
            writer.Int(player.Number).String(player.User).Bool(player.IsActive);
        writer.Int(room.CreationOrder.Count);
        foreach (var viewId in room.CreationOrder)
            Creation(writer, room.Views[viewId]);
        writer.Int(room.Views.Count);
        foreach (var view in room.Views.Values)
            writer.Int(view.ViewId).Int(view.Owner).Int(view.Epoch);
    }

    public static PacketWriter Creation(PacketWriter writer, ServerView view) =>
        writer.Int(view.ViewId).Int(view.Creator).String(view.Template!).Vector(view.Position).Rotation(view.Rotation).Byte(view.Group);
}
