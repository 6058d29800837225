using Orvanta.Realtime.Protocol;
using Orvanta.Realtime.Values;

namespace Orvanta.Realtime.Rooms.Client;

public sealed partial class RoomClient
{
    private readonly SerializationStream stream = new();
    private float sinceLastSend;

    /// <summary>Records sent per second for every view this client owns.</summary>
    public int SendRate { get; set; } = 20;

    private void SerializeDue(float deltaSeconds)
    {
        sinceLastSend += deltaSeconds;
        var interval = 1f / Math.Max(1, SendRate);
        if (sinceLastSend < interval)
            return;
        // Never more than one catch-up record after a stall.
        sinceLastSend = Math.Min(sinceLastSend - interval, interval);
        foreach (var view in views.Values)
        {
            if (!view.IsMine || view.Observer == null)
                continue;
            view.Observer.OnSerialize(stream.BeginWrite(), view);
            if (stream.Written.Length == 0)
                continue;
            writer.Reset().Kind(MessageKind.Serialize).Int(view.ViewId).Bytes(stream.Written);
            Send(Transport.Delivery.UnreliableSequenced);
        }
    }

    /// <summary>A record is applied only under the owner and ownership epoch this client knows, so a former owner's late record is dropped.</summary>
    private void OnRecord(PacketReader message)
    {
        var viewId = message.Int(1, int.MaxValue);
        var sender = message.Int(1, int.MaxValue);
        var epoch = message.Int();
        var record = message.Block(WireLimits.MaxStreamBytes);
        message.End();
        if (!InRoom || !views.TryGetValue(viewId, out var view) || view.Owner != sender || view.Epoch != epoch || view.IsMine)
            return;
        try
        {
            view.Observer?.OnSerialize(stream.BeginRead(record), view);
        }
        catch (MalformedPacketException fault)
        {
            Warning?.Invoke($"record of view {viewId} dropped: {fault.Message}");
        }
    }
}
