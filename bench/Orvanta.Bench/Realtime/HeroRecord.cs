/*
 * Writes a fixed record of hero-like size to a stream, or reads one back and discards the values,
 * so that serialization can be exercised without a real hero. The reading branch must take the
 * same types in the same order as the writing branch sends them.
 */
using System.Numerics;
using Orvanta.Realtime.Rooms.Client;
using Orvanta.Realtime.Values;

namespace Orvanta.Bench.Realtime;

/// <summary>A hero-sized record: a name, flags, sixteen floats, twelve ints and one placement, as a hero sends it.</summary>
sealed class HeroRecord : ISerializationObserver
{
    public int Received { get; private set; }

    public void OnSerialize(SerializationStream stream, NetworkView view)
    {
        if (stream.IsWriting)
        {
            stream.SendNext("Ayu the Knight");
            stream.SendNext(false);
            stream.SendNext(true);
            for (var i = 0; i < 16; i++)
                stream.SendNext(i * 1.5f);
            for (var i = 0; i < 12; i++)
                stream.SendNext(i - 1);
            stream.SendNext(new Vector3(1, 2, 3));
            stream.SendNext(Quaternion.Identity);
            return;
        }
        stream.ReceiveString();
        stream.ReceiveBool();
        stream.ReceiveBool();
        for (var i = 0; i < 16; i++)
            stream.ReceiveFloat();
        for (var i = 0; i < 12; i++)
            stream.ReceiveInt();
        stream.ReceiveVector();
        stream.ReceiveRotation();
        // Counted after the last value is read, so a read that throws part way is not counted.
        Received++;
    }
}
