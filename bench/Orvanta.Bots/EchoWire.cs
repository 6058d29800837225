using System.Buffers.Binary;

namespace Orvanta.Bots;

/// <summary>
/// The bare LiteNetLib traffic the room traffic is measured against: payloads of the relayed
/// hero record's and remote call's sizes, a kind byte and the send time first.
/// </summary>
public static class EchoWire
{
    /// <summary>A relayed hero record: kind, sender, view, epoch, block length and the 191-byte record.</summary>
    public const int RecordBytes = 206;

    /// <summary>A relayed remote call: kind, view, sender, method name, count and three typed values.</summary>
    public const int CallBytes = 38;

    public const byte Record = 0;
    public const byte Call = 1;

    /// <summary>The relay's word to every peer of a group once it is full.</summary>
    public const byte GroupFull = 2;

    public static void Write(Span<byte> payload, byte kind, long stamp)
    {
        payload[0] = kind;
        BinaryPrimitives.WriteInt64LittleEndian(payload[1..], stamp);
    }

    public static long ReadStamp(ReadOnlySpan<byte> payload) => BinaryPrimitives.ReadInt64LittleEndian(payload[1..]);
}
