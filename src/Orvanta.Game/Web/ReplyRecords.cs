using System.Globalization;

namespace Orvanta.Game.Web;

/// <summary>
/// How the web services' list replies are read: records split at ";", a record that contains "ID"
/// anywhere is a data record, and fields are "Key:value" joined by "|", found by plain substring
/// search (so a reply puts "Score:" before "EqScore:").
/// </summary>
public static class ReplyRecords
{
    /// <summary>The data records of a reply, in reply order; an empty or failed reply has none.</summary>
    public static List<string> DataRecords(string reply)
    {
        var records = new List<string>();
        foreach (string piece in reply.Split(';'))
            if (piece.Contains("ID", StringComparison.Ordinal)) records.Add(piece);
        return records;
    }

    /// <summary>The text after the key's first occurrence up to the next "|" or the end; empty when the key is missing.</summary>
    public static string GetDataValue(string record, string keyWithColon)
    {
        int at = record.IndexOf(keyWithColon, StringComparison.Ordinal);
        if (at < 0) return "";
        int start = at + keyWithColon.Length;
        int end = record.IndexOf('|', start);
        return end < 0 ? record[start..] : record[start..end];
    }

    /// <summary>The key's value as an integer, or the fallback when it does not parse.</summary>
    public static int IntValue(string record, string keyWithColon, int fallback) =>
        TryInt(record, keyWithColon, out int value) ? value : fallback;

    public static bool TryInt(string record, string keyWithColon, out int value) =>
        int.TryParse(GetDataValue(record, keyWithColon), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
