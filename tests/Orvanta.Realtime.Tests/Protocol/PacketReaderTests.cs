/*
 * Feeds malformed bytes to the packet reader, the serialization stream and a running loopback
 * server. The reader and the stream must answer with MalformedPacketException, while the server
 * must send next to nothing back and open no session. The reader cases are rows of Faults, which
 * pair a message with the read that has to fail on it.
 */
using System.Net;
using System.Net.Sockets;
using Orvanta.Realtime.Protocol;
using Orvanta.Realtime.Values;

namespace Orvanta.Realtime.Tests.Protocol;

public sealed class PacketReaderTests
{
    /// <summary>
    /// The block and string rows start with a two-byte length, low byte first: [10, 0, 1, 2]
    /// announces 10 bytes but carries 2, and 65 breaks the limit of 64 although all 65 bytes are
    /// there. In the UTF-8 row 0xC3 opens a two-byte sequence that 0x28 can't continue.
    /// </summary>
    public static TheoryData<string, byte[], Action<PacketReader>> Faults => new()
    {
        { "an int cut short", [1, 2, 3], r => r.Int() },
        { "a flag that is neither 0 nor 1", [2], r => r.Bool() },
        { "a NaN float", BitConverter.GetBytes(float.NaN), r => r.Float() },
        { "a block longer than its message", [10, 0, 1, 2], r => r.Block(64) },
        { "a string over its limit", [65, 0, .. new byte[65]], r => r.String(64) },
        { "text that is not UTF-8", [2, 0, 0xC3, 0x28], r => r.String() },
        { "an int outside its range", BitConverter.GetBytes(-5), r => r.Int(0, 10) },
        { "bytes after the end", [0, 1], r => { r.Byte(); r.End(); } },
        { "a value of an unknown type", [42, 0, 0, 0, 0], r => NetValue.Read(r) },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Every_read_checks_its_bounds_first(string fault, byte[] message, Action<PacketReader> read)
    {
        var reader = new PacketReader().Reset(message);
        // Assert.Throws accepts this exact type alone, so an index or argument exception from an
        // unchecked read fails the test too.
        Assert.True(Assert.Throws<MalformedPacketException>(() => read(reader)).Message.Length > 0, fault);
    }

    [Fact]
    public void A_stream_read_in_another_order_than_written_fails_on_the_first_mismatch()
    {
        var stream = new SerializationStream().BeginWrite();
        stream.SendNext(3);
        stream.SendNext("ayu");
        var record = stream.Written.ToArray();
        stream.BeginRead(record);

        Assert.Equal(3, stream.ReceiveInt());
        // The second value was written as text, so its stored type must stop the read before its
        // bytes are taken for a float.
        Assert.Throws<MalformedPacketException>(() => stream.ReceiveFloat());
    }

    [Fact]
    public void Datagrams_from_strangers_get_no_answer_larger_than_themselves()
    {
        using var loop = new Loopback();
        using var stranger = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var random = new Random(7);
        var sent = 0;
        foreach (var length in new[] { 1, 4, 16, 64, 300, 1200 })
        {
            var garbage = new byte[length];
            random.NextBytes(garbage);
            foreach (var first in new byte[] { 0, 1, 5, 14, 255 })
            {
                garbage[0] = first;
                stranger.Send(garbage, loop.RoomAddress);
                sent += garbage.Length;
            }
        }
        loop.Pump(5);

        var answered = 0;
        var from = new IPEndPoint(IPAddress.Any, 0);
        // Receive would block on an empty socket, so the loop asks Available first.
        while (stranger.Available > 0)
            answered += stranger.Receive(ref from).Length;
        // The lengths add up to 1585 and each goes out with 5 first bytes, so 7925 bytes are sent
        // and at most 792 may come back in total.
        Assert.InRange(answered, 0, sent / 10);
        Assert.Equal(0, loop.Rooms.SessionCount);
    }
}
