/*
 * Serves as observer for every view of its bot: the client calls OnSerialize to write the bot's
 * own hero and to read the copies of the others. Write and Read must handle the same types in the
 * same order, since the stream is consumed value by value.
 */
using System.Numerics;
using Orvanta.Realtime.Rooms.Client;
using Orvanta.Realtime.Values;

namespace Orvanta.Bots;

/// <summary>
/// A hero-sized record (a name, flags, sixteen floats, twelve ints, one placement) whose first two
/// ints carry the send time, so each mirror times its delivery.
/// </summary>
sealed class StampedHeroRecord(BotStats stats) : ISerializationObserver
{
    public long Received { get; private set; }

    public void OnSerialize(SerializationStream stream, NetworkView view)
    {
        if (stream.IsWriting)
            Write(stream);
        else
            Read(stream);
    }

    void Write(SerializationStream stream)
    {
        // One stamp is both sent and tested below, so sender and receivers agree on whether this
        // record belongs to the window.
        var now = Stamp.Now();
        var (high, low) = Stamp.Split(now);
        stream.SendNext("Ayu the Knight");
        stream.SendNext(false);
        stream.SendNext(true);
        for (var i = 0; i < 16; i++)
            stream.SendNext(i * 1.5f);
        stream.SendNext(high);
        stream.SendNext(low);
        for (var i = 2; i < 12; i++)
            stream.SendNext(i - 1);
        stream.SendNext(new Vector3(1, 2, 3));
        stream.SendNext(Quaternion.Identity);
        if (stats.InWindow(now))
            stats.RecordsSent++;
    }

    void Read(SerializationStream stream)
    {
        stream.ReceiveString();
        stream.ReceiveBool();
        stream.ReceiveBool();
        for (var i = 0; i < 16; i++)
            stream.ReceiveFloat();
        // Arguments are evaluated left to right, so the high half is read first, as it was
        // written.
        var sent = Stamp.Join(stream.ReceiveInt(), stream.ReceiveInt());
        for (var i = 2; i < 12; i++)
            stream.ReceiveInt();
        stream.ReceiveVector();
        stream.ReceiveRotation();
        Received++;
        if (stats.InWindow(sent))
            stats.Records.Record(Stamp.MicrosecondsSince(sent));
    }
}
