using System.Numerics;
using Orvanta.Realtime.Protocol;

namespace Orvanta.Realtime.Values;

/// <summary>
/// The per-object record an owner writes and its mirrors read, value by value in one order.
/// Each value carries its type tag, so a mirror whose reading order differs from the writer's
/// fails on the first mismatch instead of reading garbage. Reused for every view, every send.
/// </summary>
public sealed class SerializationStream
{
    private readonly PacketWriter writer = new();
    private readonly PacketReader reader = new();

    public bool IsWriting { get; private set; }

    public bool IsReading => !IsWriting;

    internal ReadOnlySpan<byte> Written => writer.Written;

    internal SerializationStream BeginWrite()
    {
        IsWriting = true;
        writer.Reset();
        return this;
    }

    internal SerializationStream BeginRead(ReadOnlyMemory<byte> record)
    {
        IsWriting = false;
        reader.Reset(record);
        return this;
    }

    public void SendNext(bool value) => Tag(NetValueKind.Bool).Bool(value);
    public void SendNext(int value) => Tag(NetValueKind.Int).Int(value);
    public void SendNext(float value) => Tag(NetValueKind.Float).Float(value);
    public void SendNext(string value) => Tag(NetValueKind.String).String(value, WireLimits.MaxTextBytes);
    public void SendNext(Vector3 value) => Tag(NetValueKind.Vector).Vector(value);
    public void SendNext(Quaternion value) => Tag(NetValueKind.Rotation).Rotation(value);

    public bool ReceiveBool() => Expect(NetValueKind.Bool).Bool();
    public int ReceiveInt() => Expect(NetValueKind.Int).Int();
    public float ReceiveFloat() => Expect(NetValueKind.Float).Float();
    public string ReceiveString() => Expect(NetValueKind.String).String(WireLimits.MaxTextBytes);
    public Vector3 ReceiveVector() => Expect(NetValueKind.Vector).Vector();
    public Quaternion ReceiveRotation() => Expect(NetValueKind.Rotation).Rotation();

    private PacketWriter Tag(NetValueKind kind)
    {
        if (!IsWriting)
            throw new InvalidOperationException("the stream is being read");
        return writer.Byte((byte)kind);
    }

    private PacketReader Expect(NetValueKind kind)
    {
        if (IsWriting)
            throw new InvalidOperationException("the stream is being written");
        var found = (NetValueKind)reader.Byte();
        return found == kind ? reader : throw new MalformedPacketException($"a {found} value where a {kind} was read");
    }
}
