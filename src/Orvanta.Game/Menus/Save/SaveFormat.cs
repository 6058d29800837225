namespace Orvanta.Game.Menus.Save;

/// <summary>
/// The save encoding: a header ("ORVS" and a version), one record, and a CRC-32 of everything
/// before it. A record is its type name, a field count and the fields, each a name, a tag and a
/// value, so a reader can tell one record type from another, skip fields it does not know and
/// miss fields an older writer did not have. Numbers are little-endian; counts and ints are
/// LEB128 varints (ints zigzagged).
/// </summary>
public static class SaveFormat
{
    public const ushort Version = 1;
    public static ReadOnlySpan<byte> Magic => "ORVS"u8;
    public const int HeaderSize = 6;
    public const int ChecksumSize = 4;
}

/// <summary>What a field's value is; the tag precedes the value.</summary>
public enum SaveTag : byte
{
    Null = 0,
    False = 1,
    True = 2,
    Int32 = 3,
    Float32 = 4,
    String = 5,
    /// <summary>Ticks (8 bytes) and kind (1 byte).</summary>
    DateTime = 6,
    /// <summary>A count and that many ints.</summary>
    IntList = 7,
    /// <summary>A count and that many records.</summary>
    RecordList = 8,
    /// <summary>A count and that many values, each Null or an IntList.</summary>
    ListArray = 9,
    Record = 10,
}

/// <summary>Bytes that are not a readable save: damaged, cut short, foreign or from a newer game.</summary>
public sealed class SaveFormatException(string message) : IOException(message);
