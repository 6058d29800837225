/*
 * Turns a DataPlayer into save bytes and back. Encode writes a record header with the type name
 * and field count, then each field under its C# name. Read checks the type, hands each stored
 * field to ReadField, which matches it by name, and finally repairs the record. Reading therefore
 * does not depend on field order: unknown fields are skipped and missing ones keep the value the
 * new record started with. A field added to DataPlayer needs a write in Encode, a case in
 * ReadField and a higher FieldCount.
 */
using Orvanta.Engine.Diagnostics;

namespace Orvanta.Game.Menus.Save;

/// <summary>
/// The bytes of a save record, the same for the local file and the cloud copy. The password is
/// never written: the field is there, always empty.
/// </summary>
public static class DataPlayerCodec
{
    /// <summary>
    /// Stored in the save and compared on reading, so with a different value here existing saves
    /// would read as another record type.
    /// </summary>
    public const string TypeName = "DataPlayer";
    /// <summary>
    /// Must equal the number of field writes in Encode. Read loops by the stored count, so with 29
    /// here the thirtieth field would be left over and the save rejected.
    /// </summary>
    const int FieldCount = 30;

    public static byte[] Encode(DataPlayer d)
    {
        ArgumentNullException.ThrowIfNull(d);
        var w = new SaveWriter();
        w.BeginRecord(TypeName, FieldCount);
        // The names come from nameof, so renaming a field in DataPlayer also renames it in the
        // file. Older saves would then have that value skipped as unknown.
        w.Bool(nameof(d._isHost), d._isHost);
        // Written as given; DataIO.SaveData passes a RecordCopy, in which the flag is false.
        w.Bool(nameof(d._isReady), d._isReady);
        w.Int(nameof(d._curRole), d._curRole);
        w.String(nameof(d._userName), d._userName);
        // The record's own value is ignored, so the password stays out of the bytes whichever
        // caller encodes.
        w.String(nameof(d._password), "");
        w.Bool(nameof(d._lastSuccesLogin), d._lastSuccesLogin);
        w.ListArray(nameof(d._itemBags), d._itemBags);
        w.ListArray(nameof(d._itemEquips), d._itemEquips);
        w.IntList(nameof(d._itemBag), d._itemBag);
        w.IntList(nameof(d._itemEquip), d._itemEquip);
        w.IntList(nameof(d._itemBag01), d._itemBag01);
        w.IntList(nameof(d._itemEquip01), d._itemEquip01);
        w.Records(nameof(d._questList), d._questList, QuestCodec.Write);
        w.Records(nameof(d._currQuest), d._currQuest, QuestCodec.Write);
        w.Float(nameof(d._goldCollected), d._goldCollected);
        w.Float(nameof(d._diamonCollected), d._diamonCollected);
        w.Float(nameof(d._expCollected), d._expCollected);
        w.Float(nameof(d._curTimeRefresh), d._curTimeRefresh);
        w.Int(nameof(d._numOfPlay), d._numOfPlay);
        w.Int(nameof(d._modfairPut), d._modfairPut);
        w.Int(nameof(d._chalvlPut), d._chalvlPut);
        w.Int(nameof(d._isfairPut), d._isfairPut);
        w.Int(nameof(d._hardctrPut), d._hardctrPut);
        w.Int(nameof(d._isHighSkill), d._isHighSkill);
        w.Int(nameof(d._curMarker), d._curMarker);
        w.String(nameof(d._code2), d._code2);
        w.String(nameof(d._lastCode), d._lastCode);
        w.Date(nameof(d._loginNow2), d._loginNow2);
        w.Date(nameof(d._lastLogin2), d._lastLogin2);
        w.IntList(nameof(d._curDialogs), d._curDialogs);
        return w.Finish();
    }

    /// <summary>
    /// Reads a save and repairs the record (<see cref="DataPlayer.RepairAfterReading"/>).
    /// Nothing when the save holds another record type.
    /// </summary>
    /// <exception cref="SaveFormatException">The bytes are damaged, cut short, foreign or from a newer game.</exception>
    public static DataPlayer? Read(ReadOnlySpan<byte> save, Log log)
    {
        var r = new SaveReader(save);
        var (type, fields) = r.BeginRecord();
        // Another record type is reported as null rather than as an exception, and none of its
        // fields are read. DataIO.LoadData passes that null on to its caller.
        if (type != TypeName) return null;
        // A field an old writer did not have stays absent here, so the repair can tell.
        var d = new DataPlayer { _curDialogs = null };
        // The count comes from the save, not from FieldCount, so a record with fewer or more
        // fields can be read. The reader goes by ref so that its position carries over from one
        // field to the next.
        for (int i = 0; i < fields; i++) ReadField(ref r, d);
        // Catches a stored count that is lower than the fields present, as well as data appended
        // after the record.
        if (!r.AtEnd) throw r.Fault("bytes follow the record");
        // Has to come after all the fields, since a field read later would overwrite what the
        // repair put in place.
        d.RepairAfterReading(log);
        return d;
    }

    /// <summary>
    /// Reads one field and stores it by name. If a name occurs twice, the later value wins.
    /// </summary>
    static void ReadField(ref SaveReader r, DataPlayer d)
    {
        var (name, tag) = r.Field();
        switch (name)
        {
            case nameof(d._isHost): d._isHost = r.Bool(name, tag); break;
            case nameof(d._isReady): d._isReady = r.Bool(name, tag); break;
            case nameof(d._curRole): d._curRole = r.Int(name, tag); break;
            case nameof(d._userName): d._userName = r.String(name, tag); break;
            // Whatever is stored here lasts only until the repair, which sets the password to
            // empty before Read returns.
            case nameof(d._password): d._password = r.String(name, tag); break;
            case nameof(d._lastSuccesLogin): d._lastSuccesLogin = r.Bool(name, tag); break;
            // The null-forgiving marks on the lists here cover a null only until the repair. It
            // also brings both per-class arrays to 20 entries: an array of 12 keeps its 12 and
            // gets 8 null entries.
            case nameof(d._itemBags): d._itemBags = r.ListArray(name, tag)!; break;
            case nameof(d._itemEquips): d._itemEquips = r.ListArray(name, tag)!; break;
            case nameof(d._itemBag): d._itemBag = r.IntList(name, tag)!; break;
            case nameof(d._itemEquip): d._itemEquip = r.IntList(name, tag)!; break;
            case nameof(d._itemBag01): d._itemBag01 = r.IntList(name, tag)!; break;
            case nameof(d._itemEquip01): d._itemEquip01 = r.IntList(name, tag)!; break;
            case nameof(d._questList): d._questList = QuestCodec.ReadList(ref r, name, tag)!; break;
            case nameof(d._currQuest): d._currQuest = QuestCodec.ReadList(ref r, name, tag)!; break;
            case nameof(d._goldCollected): d._goldCollected = r.Float(name, tag); break;
            case nameof(d._diamonCollected): d._diamonCollected = r.Float(name, tag); break;
            case nameof(d._expCollected): d._expCollected = r.Float(name, tag); break;
            case nameof(d._curTimeRefresh): d._curTimeRefresh = r.Float(name, tag); break;
            case nameof(d._numOfPlay): d._numOfPlay = r.Int(name, tag); break;
            case nameof(d._modfairPut): d._modfairPut = r.Int(name, tag); break;
            case nameof(d._chalvlPut): d._chalvlPut = r.Int(name, tag); break;
            case nameof(d._isfairPut): d._isfairPut = r.Int(name, tag); break;
            case nameof(d._hardctrPut): d._hardctrPut = r.Int(name, tag); break;
            case nameof(d._isHighSkill): d._isHighSkill = r.Int(name, tag); break;
            case nameof(d._curMarker): d._curMarker = r.Int(name, tag); break;
            case nameof(d._code2): d._code2 = r.String(name, tag); break;
            case nameof(d._lastCode): d._lastCode = r.String(name, tag); break;
            case nameof(d._loginNow2): d._loginNow2 = r.Date(name, tag); break;
            case nameof(d._lastLogin2): d._lastLogin2 = r.Date(name, tag); break;
            // A null is kept as it is, so the repair treats it like a missing field: it logs the
            // warning and makes an empty list.
            case nameof(d._curDialogs): d._curDialogs = r.IntList(name, tag); break;
            // The value of an unknown field must still be consumed, or the next field would be
            // read from the middle of it.
            default: r.Skip(name, tag); break;
        }
    }
}
