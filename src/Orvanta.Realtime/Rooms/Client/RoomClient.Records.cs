using Orvanta.Realtime.Protocol;
using Orvanta.Realtime.Values;

namespace Orvanta.Realtime.Rooms.Client;

public sealed partial class RoomClient
{
    private readonly SerializationStream stream = new();
    private const int RelayHeaderBytes = 5;
    private const int RelayedEntryBytes = 10;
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
        // Records of all owned views share datagrams, sized so the server's relay (which adds an
        // epoch per record) still fits in one; a lone record too big for that goes reliably.
        var budget = link!.MaxUnreliableBytes;
        var relaySize = 0;
        foreach (var view in views.Values)
        {
            if (!view.IsMine || view.Observer == null)
                continue;
            view.Observer.OnSerialize(stream.BeginWrite(), view);
            if (stream.Written.Length == 0)
                continue;
            if (stream.Written.Length > WireLimits.MaxStreamBytes)
            {
                Warning?.Invoke($"record of view {view.ViewId} is {stream.Written.Length} bytes, over the {WireLimits.MaxStreamBytes} allowed: not sent");
                continue;
            }
            var cost = RelayedEntryBytes + stream.Written.Length;
            if (relaySize > 0 && relaySize + cost > budget)
            {
                Send(Transport.Delivery.UnreliableSequenced);
                relaySize = 0;
            }
            if (relaySize == 0)
            {
                writer.Reset().Kind(MessageKind.Serialize);
                relaySize = RelayHeaderBytes;
            }
            writer.Int(view.ViewId).Bytes(stream.Written);
            relaySize += cost;
        }
        if (relaySize > 0)
            Send(Transport.Delivery.UnreliableSequenced);
    }

    /// <summary>A batch of records from one sender. A record is applied only under the owner and ownership epoch this client knows, so a former owner's late record is dropped.</summary>
    private void OnRecords(PacketReader message)
    {
        var sender = message.Int(1, int.MaxValue);
        do
        {
            var viewId = message.Int(1, int.MaxValue);
            var epoch = message.Int();
            var record = message.Block(WireLimits.MaxStreamBytes);
            if (InRoom && views.TryGetValue(viewId, out var view) && view.Owner == sender && view.Epoch == epoch && !view.IsMine)
                Apply(view, record);
        }
        while (message.Remaining > 0);
    }

    private void Apply(NetworkView view, ReadOnlyMemory<byte> record)
    {
        try
        {
            view.Observer?.OnSerialize(stream.BeginRead(record), view);
        }
        catch (MalformedPacketException fault)
        {
            Warning?.Invoke($"record of view {view.ViewId} dropped: {fault.Message}");
        }
    }
}
