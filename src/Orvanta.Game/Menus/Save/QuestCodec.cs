/*
 * Saves quests field by field under their C# names and rebuilds them from those names. Write emits
 * one record: the type name, the field count, then the named values. ReadList takes the list's
 * count from the reader and calls Read once per record, which matches fields by name, so their
 * order in the save does not matter. A save name comes from nameof, so renaming a Quest field also
 * renames it in the save, and older saves then lose that value on load.
 */
using Orvanta.Game.Quests;

namespace Orvanta.Game.Menus.Save;

/// <summary>A <see cref="Quest"/> as a save record, its fields by name in declaration order.</summary>
public static class QuestCodec
{
    public const string TypeName = "Quest";
    /// <summary>
    /// Must equal the number of field calls in Write, because Read loops exactly this many times.
    /// One too few, and the leftover field would be parsed as the start of whatever follows the
    /// record.
    /// </summary>
    const int FieldCount = 21;

    public static void Write(SaveWriter w, Quest q)
    {
        w.BeginRecord(TypeName, FieldCount);
        w.String(nameof(q.title), q.title);
        w.Int(nameof(q.id), q.id);
        // Stored as the enum's number, so renumbering QuestProgress members changes what existing
        // saves mean.
        w.Int(nameof(q.progress), (int)q.progress);
        w.String(nameof(q.desc), q.desc);
        w.String(nameof(q.hint), q.hint);
        w.String(nameof(q.congrat), q.congrat);
        w.String(nameof(q.summary), q.summary);
        w.Int(nameof(q.nextQuest), q.nextQuest);
        w.String(nameof(q.questObjective), q.questObjective);
        w.String(nameof(q.questObjLocation), q.questObjLocation);
        w.Int(nameof(q.questObjectiveCount), q.questObjectiveCount);
        w.Int(nameof(q.questObjectiveRequirement), q.questObjectiveRequirement);
        w.Float(nameof(q.expReward), q.expReward);
        w.Float(nameof(q.goldReward), q.goldReward);
        w.Float(nameof(q.scoreReward), q.scoreReward);
        w.String(nameof(q.itemReward), q.itemReward);
        w.Int(nameof(q.itemId), q.itemId);
        w.Bool(nameof(q.isHighCtrl), q.isHighCtrl);
        w.Bool(nameof(q.goMenuAfterFinish), q.goMenuAfterFinish);
        w.Bool(nameof(q.forAssess), q.forAssess);
        w.Bool(nameof(q.isMistery), q.isMistery);
    }

    /// <summary>Reads a list of quest records; any other record type in it is damage.</summary>
    public static List<Quest>? ReadList(ref SaveReader r, string name, SaveTag tag)
    {
        // A null list was saved as a Null tag and comes back as null; a saved empty list comes
        // back empty.
        if (r.RecordCount(name, tag) is not int count) return null;
        var quests = new List<Quest>(count);
        // The index goes into the error text only, so a wrong record type is reported as, for
        // example, "quests[2]".
        for (int i = 0; i < count; i++) quests.Add(Read(ref r, $"{name}[{i}]"));
        return quests;
    }

    static Quest Read(ref SaveReader r, string where)
    {
        var (type, fields) = r.BeginRecord();
        if (type != TypeName) throw r.Fault($"{where} is a '{type}', expected a '{TypeName}'");
        // Fields absent from the record keep the values a new Quest starts with.
        var q = new Quest();
        for (int i = 0; i < fields; i++)
        {
            var (name, tag) = r.Field();
            switch (name)
            {
                case nameof(q.title): q.title = r.String(name, tag); break;
                case nameof(q.id): q.id = r.Int(name, tag); break;
                case nameof(q.progress): q.progress = (Quest.QuestProgress)r.Int(name, tag); break;
                case nameof(q.desc): q.desc = r.String(name, tag); break;
                case nameof(q.hint): q.hint = r.String(name, tag); break;
                case nameof(q.congrat): q.congrat = r.String(name, tag); break;
                case nameof(q.summary): q.summary = r.String(name, tag); break;
                case nameof(q.nextQuest): q.nextQuest = r.Int(name, tag); break;
                case nameof(q.questObjective): q.questObjective = r.String(name, tag); break;
                case nameof(q.questObjLocation): q.questObjLocation = r.String(name, tag); break;
                case nameof(q.questObjectiveCount): q.questObjectiveCount = r.Int(name, tag); break;
                case nameof(q.questObjectiveRequirement): q.questObjectiveRequirement = r.Int(name, tag); break;
                case nameof(q.expReward): q.expReward = r.Float(name, tag); break;
                case nameof(q.goldReward): q.goldReward = r.Float(name, tag); break;
                case nameof(q.scoreReward): q.scoreReward = r.Float(name, tag); break;
                case nameof(q.itemReward): q.itemReward = r.String(name, tag); break;
                case nameof(q.itemId): q.itemId = r.Int(name, tag); break;
                case nameof(q.isHighCtrl): q.isHighCtrl = r.Bool(name, tag); break;
                case nameof(q.goMenuAfterFinish): q.goMenuAfterFinish = r.Bool(name, tag); break;
                case nameof(q.forAssess): q.forAssess = r.Bool(name, tag); break;
                case nameof(q.isMistery): q.isMistery = r.Bool(name, tag); break;
                // The value must still be consumed, or the next Field call would start in the
                // middle of it.
                default: r.Skip(name, tag); break;
            }
        }
        return q;
    }
}
