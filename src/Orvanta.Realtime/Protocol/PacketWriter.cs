/*
 * Builds one message at a time in a byte array that grows and is reused. A chain starts with
 * Reset, each write claims its bytes through Reserve, which moves Length on, and Written exposes
 * the result. No field carries a type tag, so the order of writes must match the order in which
 * PacketReader reads them.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Orvanta.Realtime.Protocol;

/// <summary>Writes one message into a reusable buffer, little-endian; strings are length-prefixed UTF-8.</summary>
public sealed class PacketWriter
{
    private byte[] buffer = new byte[256];

    public int Length { get; private set; }

    /// <summary>
    /// A view of the buffer, not a copy: the next Reset and write overwrite its bytes, so use it
    /// before then.
    /// </summary>
    public ReadOnlySpan<byte> Written => buffer.AsSpan(0, Length);

    public PacketWriter Reset()
    {
        Length = 0;
        return this;
    }

    public PacketWriter Kind(MessageKind kind) => Byte((byte)kind);

    public PacketWriter Byte(byte value)
    {
        Reserve(1)[0] = value;
        return this;
    }

    public PacketWriter Bool(bool value) => Byte(value ? (byte)1 : (byte)0);

    public PacketWriter Int(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(Reserve(4), value);
        return this;
    }

    public PacketWriter Long(long value)
    {
        BinaryPrimitives.WriteInt64LittleEndian(Reserve(8), value);
        return this;
    }

    public PacketWriter Float(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(Reserve(4), value);
        return this;
    }

    public PacketWriter Vector(Vector3 value) => Float(value.X).Float(value.Y).Float(value.Z);

    public PacketWriter Rotation(Quaternion value) => Float(value.X).Float(value.Y).Float(value.Z).Float(value.W);

    /// <summary>Writes a string of at most <paramref name="maxBytes"/> UTF-8 bytes; longer text is refused here, not cut.</summary>
    public PacketWriter String(string value, int maxBytes = WireLimits.MaxNameBytes)
    {
        // Counts bytes, not characters: "é" takes 2. The check precedes Reserve, so refused text
        // adds nothing to the message.
        var count = Encoding.UTF8.GetByteCount(value);
        if (count > maxBytes)
            throw new ArgumentException($"text of {count} bytes is longer than the {maxBytes} allowed", nameof(value));
        BinaryPrimitives.WriteUInt16LittleEndian(Reserve(2), (ushort)count);
        Encoding.UTF8.GetBytes(value, Reserve(count));
        return this;
    }

    public PacketWriter Bytes(ReadOnlySpan<byte> value)
    {
        // The length prefix has two bytes, so a longer block could not be described.
        if (value.Length > ushort.MaxValue)
            throw new ArgumentException("a block longer than 65535 bytes", nameof(value));
        BinaryPrimitives.WriteUInt16LittleEndian(Reserve(2), (ushort)value.Length);
        value.CopyTo(Reserve(value.Length));
        return this;
    }

    private Span<byte> Reserve(int count)
    {
        // Doubles, or grows to the exact need when that is more: with 250 of 256 bytes used, a
        // request for 1024 gives 1274, not 512.
        if (Length + count > buffer.Length)
            Array.Resize(ref buffer, Math.Max(buffer.Length * 2, Length + count));
        var span = buffer.AsSpan(Length, count);
        Length += count;
        return span;
    }
}
