using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Orvanta.Realtime.Protocol;

/// <summary>
/// Reads one received message. Every read checks the remaining length first and throws
/// <see cref="MalformedPacketException"/> instead of reading past the end or accepting a value
/// outside its bounds, so a hostile datagram never gets further than its handler's first check.
/// </summary>
public sealed class PacketReader
{
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);
    private ReadOnlyMemory<byte> data;
    private int position;

    public PacketReader Reset(ReadOnlyMemory<byte> message)
    {
        data = message;
        position = 0;
        return this;
    }

    public int Remaining => data.Length - position;

    public MessageKind Kind() => (MessageKind)Byte();

    public byte Byte() => Take(1)[0];

    public bool Bool() => Byte() switch
    {
        0 => false,
        1 => true,
        var other => throw new MalformedPacketException($"a flag of {other}"),
    };

    public int Int() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    /// <summary>An int in [min, max].</summary>
    public int Int(int min, int max)
    {
        var value = Int();
        return value >= min && value <= max ? value : throw new MalformedPacketException($"{value} outside {min}..{max}");
    }

    public long Long() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));

    /// <summary>Only finite floats: a NaN position would poison every mirror that reads it.</summary>
    public float Float()
    {
        var value = BinaryPrimitives.ReadSingleLittleEndian(Take(4));
        return float.IsFinite(value) ? value : throw new MalformedPacketException("a float that is not finite");
    }

    public Vector3 Vector() => new(Float(), Float(), Float());

    public Quaternion Rotation() => new(Float(), Float(), Float(), Float());

    public string String(int maxBytes = WireLimits.MaxNameBytes)
    {
        var bytes = Block(maxBytes);
        try
        {
            return StrictUtf8.GetString(bytes.Span);
        }
        catch (DecoderFallbackException)
        {
            throw new MalformedPacketException("text that is not UTF-8");
        }
    }

    /// <summary>A length-prefixed block, handed out as a slice of the message (no copy).</summary>
    public ReadOnlyMemory<byte> Block(int maxBytes)
    {
        var length = BinaryPrimitives.ReadUInt16LittleEndian(Take(2));
        if (length > maxBytes)
            throw new MalformedPacketException($"a block of {length} bytes (at most {maxBytes})");
        var start = position;
        Take(length);
        return data.Slice(start, length);
    }

    /// <summary>A list length in [0, max].</summary>
    public int Count(int max) => Int(0, max);

    /// <summary>A message with bytes left over is as suspect as a short one.</summary>
    public void End()
    {
        if (Remaining != 0)
            throw new MalformedPacketException($"{Remaining} bytes after the end of the message");
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        if (count > Remaining)
            throw new MalformedPacketException($"{count} bytes wanted, {Remaining} left");
        var span = data.Span.Slice(position, count);
        position += count;
        return span;
    }
}
