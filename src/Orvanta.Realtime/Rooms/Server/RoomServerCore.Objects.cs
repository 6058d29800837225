using Orvanta.Realtime.Protocol;
using Orvanta.Realtime.Transport;
using Orvanta.Realtime.Values;

namespace Orvanta.Realtime.Rooms.Server;

internal sealed partial class RoomServerCore
{
    private void Instantiate(ServerSession session, PacketReader message)
    {
        var viewId = message.Int();
        var template = message.String();
        var position = message.Vector();
        var rotation = message.Rotation();
        var group = message.Byte();
        message.End();
        if (session.Room is not { } room || session.Actor is not { } actor)
            return;
        // Each actor makes ids only in its own block, so two clients never pick the same one.
        if (viewId / WireLimits.ViewIdsPerActor != actor.Number || viewId % WireLimits.ViewIdsPerActor == 0
            || template.Length == 0 || room.Views.ContainsKey(viewId))
            return;
        var view = new ServerView(viewId)
        {
            Owner = actor.Number, Creator = actor.Number, Template = template,
            Position = position, Rotation = rotation, Group = group,
        };
        room.Views[viewId] = view;
        room.CreationOrder.Add(viewId);
        RoomWire.Creation(writer.Reset().Kind(MessageKind.Created), view);
        SendToRoom(room, except: actor);
    }

    private void Destroy(ServerSession session, PacketReader message)
    {
        var viewId = message.Int();
        message.End();
        if (session.Room is not { } room || session.Actor is not { } actor
            || !room.Views.TryGetValue(viewId, out var view) || !view.IsCreation
            || (view.Owner != actor.Number && view.Creator != actor.Number))
            return;
        room.Views.Remove(viewId);
        room.CreationOrder.Remove(viewId);
        writer.Reset().Kind(MessageKind.Destroyed).Int(viewId);
        SendToRoom(room, except: actor);
    }

    /// <summary>Any client may hand any view to any active actor, or to nobody (0).</summary>
    private void Transfer(ServerSession session, PacketReader message)
    {
        var viewId = message.Int(1, int.MaxValue);
        var owner = message.Int(0, int.MaxValue);
        message.End();
        if (session.Room is not { } room || session.Actor == null)
            return;
        if (owner != 0 && room.Find(owner) is not { IsActive: true })
            return;
        if (!room.Views.TryGetValue(viewId, out var view))
        {
            // Scene views exist on every client without being created; the server learns them here.
            if (viewId >= WireLimits.ViewIdsPerActor)
                return;
            view = new ServerView(viewId);
            room.Views[viewId] = view;
        }
        SetOwner(room, view, owner);
    }

    private void SetOwner(ServerRoom room, ServerView view, int owner)
    {
        view.Owner = owner;
        view.Epoch++;
        writer.Reset().Kind(MessageKind.OwnerChanged).Int(view.ViewId).Int(owner).Int(view.Epoch);
        SendToRoom(room);
    }

    /// <summary>
    /// A batch of records, one per view. Only the current owner's are relayed, each stamped with
    /// the epoch it was accepted under; the batch is parsed whole before anything is sent.
    /// </summary>
    private void Relay(ServerSession session, PacketReader message)
    {
        if (session.Room is not { } room || session.Actor is not { } actor)
            return;
        writer.Reset().Kind(MessageKind.SerializeRelay).Int(actor.Number);
        var relayed = 0;
        do
        {
            var viewId = message.Int();
            var record = message.Block(WireLimits.MaxStreamBytes);
            if (room.Views.TryGetValue(viewId, out var view) && view.Owner == actor.Number)
            {
                writer.Int(viewId).Int(view.Epoch).Bytes(record.Span);
                relayed++;
            }
        }
        while (message.Remaining > 0);
        if (relayed > 0)
            SendToRoom(room, except: actor, Delivery.UnreliableSequenced);
    }

    /// <summary>Calls go to everyone including the sender, so every client applies them in one order.</summary>
    private void Call(ServerSession session, PacketReader message)
    {
        var viewId = message.Int(1, int.MaxValue);
        var method = message.String();
        var count = message.Count(WireLimits.MaxCallArguments);
        if (session.Room is not { } room || session.Actor is not { } actor)
            return;
        writer.Reset().Kind(MessageKind.RemoteCallRelay).Int(viewId).Int(actor.Number).String(method).Int(count);
        for (var i = 0; i < count; i++)
            NetValue.Read(message).Write(writer);
        message.End();
        if (viewId >= WireLimits.ViewIdsPerActor && !room.Views.ContainsKey(viewId))
            return;
        SendToRoom(room);
    }
}
