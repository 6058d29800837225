/*
 * Builds a save in a growing byte array, appending at the end as calls arrive. The constructor
 * puts down the header, so the caller goes straight to BeginRecord and then the field methods,
 * each of which writes name, tag and value through Tag. Finish comes last and appends the
 * checksum. The layout has to mirror SaveReader, which parses these bytes with the inverse of each
 * step.
 */
using System.Buffers.Binary;
using System.Text;

namespace Orvanta.Game.Menus.Save;

/// <summary>Writes one save: the header, then records and fields, then <see cref="Finish"/> seals it with the checksum.</summary>
public sealed class SaveWriter
{
    byte[] buffer;
    /// <summary>
    /// Bytes used so far; the rest of the buffer is spare room and never reaches the output.
    /// </summary>
    int length;

    public SaveWriter(int capacity = 16 * 1024)
    {
        // The floor keeps a zero or negative capacity away from the allocation and already fits
        // the 6-byte header.
        buffer = new byte[Math.Max(capacity, 16)];
        SaveFormat.Magic.CopyTo(Take(4));
        BinaryPrimitives.WriteUInt16LittleEndian(Take(2), SaveFormat.Version);
    }

    /// <summary>Starts a record; exactly <paramref name="fieldCount"/> fields must follow.</summary>
    public void BeginRecord(string type, int fieldCount)
    {
        Text(type);
        Count(fieldCount);
    }

    public void Bool(string name, bool value) => Tag(name, value ? SaveTag.True : SaveTag.False);

    public void Int(string name, int value)
    {
        Tag(name, SaveTag.Int32);
        ZigZag(value);
    }

    public void Float(string name, float value)
    {
        Tag(name, SaveTag.Float32);
        BinaryPrimitives.WriteSingleLittleEndian(Take(4), value);
    }

    public void String(string name, string? value)
    {
        if (value is null) { Tag(name, SaveTag.Null); return; }
        Tag(name, SaveTag.String);
        Text(value);
    }

    public void Date(string name, DateTime value)
    {
        Tag(name, SaveTag.DateTime);
        BinaryPrimitives.WriteInt64LittleEndian(Take(8), value.Ticks);
        Take(1)[0] = (byte)value.Kind;
    }

    public void IntList(string name, List<int>? values)
    {
        if (values is null) { Tag(name, SaveTag.Null); return; }
        Tag(name, SaveTag.IntList);
        Ints(values);
    }

    /// <summary>An array of int lists whose entries may be absent.</summary>
    public void ListArray(string name, List<int>?[] lists)
    {
        Tag(name, SaveTag.ListArray);
        Count(lists.Length);
        foreach (var list in lists)
        {
            if (list is null) { Take(1)[0] = (byte)SaveTag.Null; continue; }
            Take(1)[0] = (byte)SaveTag.IntList;
            Ints(list);
        }
    }

    /// <summary>
    /// The callback must write exactly one record per call, as QuestCodec.Write does, because the
    /// reader expects as many records as the count says.
    /// </summary>
    public void Records<T>(string name, List<T>? records, Action<SaveWriter, T> write)
    {
        if (records is null) { Tag(name, SaveTag.Null); return; }
        Tag(name, SaveTag.RecordList);
        Count(records.Count);
        foreach (var record in records) write(this, record);
    }

    /// <summary>The finished bytes, checksum included.</summary>
    public byte[] Finish()
    {
        // Call once, after the last field: the checksum goes into the same buffer, so a second
        // call would cover the first checksum as well.
        uint crc = SaveChecksum.Compute(buffer.AsSpan(0, length));
        BinaryPrimitives.WriteUInt32LittleEndian(Take(4), crc);
        return buffer.AsSpan(0, length).ToArray();
    }

    void Tag(string name, SaveTag tag)
    {
        Text(name);
        Take(1)[0] = (byte)tag;
    }

    void Ints(List<int> values)
    {
        Count(values.Count);
        foreach (int v in values) ZigZag(v);
    }

    void Text(string value)
    {
        int max = Encoding.UTF8.GetMaxByteCount(value.Length);
        // Room for the longest length prefix, 5 bytes, plus the worst-case text, so the short path
        // can write to the buffer directly.
        Ensure(5 + max);
        if (max < 0x80)
        {
            // Names and most texts: the length fits one byte, so it is filled in after encoding.
            int at = length++;
            int written = Encoding.UTF8.GetBytes(value, buffer.AsSpan(length));
            buffer[at] = (byte)written;
            length += written;
            return;
        }
        // The prefix may take several bytes here, so the exact size must be known before the text
        // is placed behind it.
        int bytes = Encoding.UTF8.GetByteCount(value);
        Count(bytes);
        Encoding.UTF8.GetBytes(value, Take(bytes));
    }

    /// <summary>
    /// Folds the sign into the lowest bit so small negatives stay short: 2 becomes 4, and -2
    /// becomes -4 ^ -1 = 3.
    /// </summary>
    void ZigZag(int value) => Varint((uint)((value << 1) ^ (value >> 31)));

    void Count(int count) => Varint((uint)count);

    void Varint(uint value)
    {
        Ensure(5);
        while (value >= 0x80)
        {
            // The cast keeps the low 7 bits and the continuation bit: 300 is written as 0xAC, then
            // 0x02.
            buffer[length++] = (byte)(value | 0x80);
            value >>= 7;
        }
        buffer[length++] = (byte)value;
    }

    /// <summary>
    /// Fill the returned span before the next write, because growing the buffer moves the data to a
    /// new array and leaves the span on the old one.
    /// </summary>
    Span<byte> Take(int count)
    {
        Ensure(count);
        var span = buffer.AsSpan(length, count);
        length += count;
        return span;
    }

    void Ensure(int count)
    {
        if (length + count <= buffer.Length) return;
        // Doubling keeps repeated small appends cheap; the other operand covers a single write
        // larger than that.
        Array.Resize(ref buffer, Math.Max(buffer.Length * 2, length + count));
    }
}
