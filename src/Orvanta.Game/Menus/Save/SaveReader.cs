/*
 * Decodes a save by moving one position forward through a span of bytes. The constructor validates
 * the whole save first, then callers alternate between BeginRecord, Field and the typed read that
 * fits the returned tag, or Skip. Those reads are built on Text, Count and Varint, which in turn
 * get their bytes from Take, the one place that advances the position. Being a mutable struct, the
 * reader has to be passed by ref, since a copy would advance on its own and leave the caller's
 * position behind.
 */
using System.Buffers.Binary;
using System.Text;

namespace Orvanta.Game.Menus.Save;

/// <summary>
/// Reads one save made by <see cref="SaveWriter"/>. Every read checks what is left, so damaged
/// bytes end in a <see cref="SaveFormatException"/> that says what was wrong and where, never in
/// another exception or in a huge allocation.
/// </summary>
public ref struct SaveReader
{
    /// <summary>
    /// Bounds the recursion between Skip and SkipRecord, so deeply nested records end in a Fault
    /// and not in a stack overflow.
    /// </summary>
    const int MaxSkipDepth = 8;
    readonly ReadOnlySpan<byte> bytes;
    int position;

    /// <summary>Checks the header, the version and the checksum; the reader then stands at the record.</summary>
    public SaveReader(ReadOnlySpan<byte> save)
    {
        // The length test comes first, so the slices below stay in range: at least 6 header bytes
        // and 4 checksum bytes exist.
        if (save.Length < SaveFormat.HeaderSize + SaveFormat.ChecksumSize || !save[..4].SequenceEqual(SaveFormat.Magic))
            throw new SaveFormatException("the file is not a save of this game");
        // Checked before the checksum, so a save from a newer format is reported as such and not
        // as damage.
        ushort version = BinaryPrimitives.ReadUInt16LittleEndian(save[4..]);
        if (version is 0 or > SaveFormat.Version)
            throw new SaveFormatException($"the save has format version {version}; this game reads version {SaveFormat.Version}");
        int bodyEnd = save.Length - SaveFormat.ChecksumSize;
        if (SaveChecksum.Compute(save[..bodyEnd]) != BinaryPrimitives.ReadUInt32LittleEndian(save[bodyEnd..]))
            throw new SaveFormatException("the save is damaged or cut short (its checksum does not match)");
        // The checksum is cut off here, so field reads cannot run into it and AtEnd becomes true
        // right after the last record byte.
        bytes = save[..bodyEnd];
        position = SaveFormat.HeaderSize;
    }

    public readonly bool AtEnd => position == bytes.Length;

    /// <summary>A record's type name and field count.</summary>
    public (string Type, int FieldCount) BeginRecord() => (Text(), Count("field count"));

    /// <summary>The next field's name and tag.</summary>
    public (string Name, SaveTag Tag) Field()
    {
        string name = Text();
        byte tag = Byte();
        // Rejecting unknown tags here matters because the length of such a value is unknown, so it
        // could not be skipped.
        if (tag > (byte)SaveTag.Record) throw Fault($"field '{name}' has the unknown tag {tag}");
        return (name, (SaveTag)tag);
    }

    /// <summary>
    /// The tag itself is the value; no further bytes are read.
    /// </summary>
    public bool Bool(string name, SaveTag tag) => tag switch
    {
        SaveTag.True => true,
        SaveTag.False => false,
        _ => throw Mismatch(name, tag, SaveTag.True),
    };

    public int Int(string name, SaveTag tag)
    {
        Expect(name, tag, SaveTag.Int32);
        uint raw = Varint();
        // Undoes the zigzag: the lowest bit is the sign and the rest the magnitude. Raw 4 gives 2
        // ^ 0 = 2, raw 3 gives 1 ^ -1 = -2.
        return (int)(raw >> 1) ^ -(int)(raw & 1);
    }

    public float Float(string name, SaveTag tag)
    {
        Expect(name, tag, SaveTag.Float32);
        return BinaryPrimitives.ReadSingleLittleEndian(Take(4));
    }

    public string? String(string name, SaveTag tag)
    {
        // Null has its own tag, so it stays distinct from an empty text, which is a String tag
        // with length 0.
        if (tag == SaveTag.Null) return null;
        Expect(name, tag, SaveTag.String);
        return Text();
    }

    public DateTime Date(string name, SaveTag tag)
    {
        Expect(name, tag, SaveTag.DateTime);
        long ticks = BinaryPrimitives.ReadInt64LittleEndian(Take(8));
        byte kind = Byte();
        // The DateTime constructor would throw its own argument exception for such values, so they
        // are turned into a Fault first.
        if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks || kind > (byte)DateTimeKind.Local)
            throw Fault($"field '{name}' holds no valid date-time");
        return new DateTime(ticks, (DateTimeKind)kind);
    }

    public List<int>? IntList(string name, SaveTag tag)
    {
        if (tag == SaveTag.Null) return null;
        Expect(name, tag, SaveTag.IntList);
        return Ints(name);
    }

    public List<int>?[]? ListArray(string name, SaveTag tag)
    {
        if (tag == SaveTag.Null) return null;
        Expect(name, tag, SaveTag.ListArray);
        var lists = new List<int>?[Count(name)];
        for (int i = 0; i < lists.Length; i++)
        {
            var entry = (SaveTag)Byte();
            // The array starts out filled with nulls, so an absent entry needs no assignment.
            if (entry == SaveTag.Null) continue;
            Expect($"{name}[{i}]", entry, SaveTag.IntList);
            lists[i] = Ints(name);
        }
        return lists;
    }

    /// <summary>The count of a record list; the caller then reads that many records.</summary>
    public int? RecordCount(string name, SaveTag tag)
    {
        if (tag == SaveTag.Null) return null;
        Expect(name, tag, SaveTag.RecordList);
        return Count(name);
    }

    /// <summary>Passes over a field this reader does not know.</summary>
    public void Skip(string name, SaveTag tag) => Skip(name, tag, 0);

    /// <summary>
    /// The position is where reading stopped, which may be just past the bad value: an unknown tag
    /// is reported one byte after it.
    /// </summary>
    public readonly SaveFormatException Fault(string what) => new($"the save is damaged: {what} (at byte {position})");

    void Skip(string name, SaveTag tag, int depth)
    {
        // Depth starts at 0 for the skipped field and grows by one per enclosing record; a field
        // at depth 9 is refused.
        if (depth > MaxSkipDepth) throw Fault($"field '{name}' nests too deeply");
        switch (tag)
        {
            case SaveTag.Null or SaveTag.True or SaveTag.False: break;
            case SaveTag.Int32: Varint(); break;
            case SaveTag.Float32: Take(4); break;
            case SaveTag.String: Text(); break;
            case SaveTag.DateTime: Take(9); break;
            case SaveTag.IntList: Ints(name); break;
            // Parsed like a wanted value and thrown away, since its byte length is only known by
            // walking through the entries.
            case SaveTag.ListArray: ListArray(name, tag); break;
            case SaveTag.RecordList:
                for (int n = Count(name); n > 0; n--) SkipRecord(depth + 1);
                break;
            case SaveTag.Record: SkipRecord(depth + 1); break;
        }
    }

    void SkipRecord(int depth)
    {
        var (_, fields) = BeginRecord();
        for (int i = 0; i < fields; i++)
        {
            var (name, tag) = Field();
            Skip(name, tag, depth);
        }
    }

    List<int> Ints(string name)
    {
        int count = Count(name);
        var list = new List<int>(count);
        for (int i = 0; i < count; i++)
        {
            uint raw = Varint();
            list.Add((int)(raw >> 1) ^ -(int)(raw & 1));
        }
        return list;
    }

    string Text()
    {
        int count = Count("text length");
        // The count is in bytes, not characters. Malformed UTF-8 does not throw here; it decodes
        // to replacement characters.
        return Encoding.UTF8.GetString(Take(count));
    }

    /// <summary>A count no larger than the bytes left, since every counted item takes at least one.</summary>
    int Count(string what)
    {
        uint count = Varint();
        // Compared as unsigned, so a count above int.MaxValue is refused before the cast could
        // make it negative. The bound also keeps list and array allocations in proportion to the
        // save's size.
        if (count > (uint)(bytes.Length - position)) throw Fault($"{what} says {count} but only {bytes.Length - position} bytes are left");
        return (int)count;
    }

    /// <summary>
    /// Seven bits per byte, lowest group first, with the high bit meaning that more follow: 0xAC
    /// 0x02 gives 44 + (2 &lt;&lt; 7) = 300.
    /// </summary>
    uint Varint()
    {
        uint value = 0;
        for (int shift = 0; shift < 35; shift += 7)
        {
            byte b = Byte();
            // Four groups fill 28 bits, so a fifth byte may add only 4 more. The test also refuses
            // a continuation bit there.
            if (shift == 28 && b > 0x0F) throw Fault("a number is too large");
            value |= (uint)(b & 0x7F) << shift;
            if (b < 0x80) return value;
        }
        throw Fault("a number is too long");
    }

    byte Byte() => Take(1)[0];

    ReadOnlySpan<byte> Take(int count)
    {
        // Subtracting from the length, not adding to the position, keeps a huge count from
        // overflowing. On failure the position stays put.
        if (count > bytes.Length - position) throw Fault("the record ends early");
        var span = bytes.Slice(position, count);
        position += count;
        return span;
    }

    readonly void Expect(string name, SaveTag tag, SaveTag expected)
    {
        if (tag != expected) throw Mismatch(name, tag, expected);
    }

    readonly SaveFormatException Mismatch(string name, SaveTag tag, SaveTag expected) =>
        Fault($"field '{name}' holds {tag}, expected {expected}");
}
