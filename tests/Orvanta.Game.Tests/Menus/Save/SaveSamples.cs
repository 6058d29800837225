/*
 * Supplies the save tests with a filled record, a way to put raw bytes at the save path and a
 * comparison by value. Full and SampleQuest must set every public field to something other than
 * its default, or the round-trip tests lose their proof. Differences lists the fields through
 * reflection, so a new field is compared without a change here. It calls Same for each pair of
 * values; Same calls back into Differences for quests and into SameItems for sequences, which lets
 * nested lists be compared to any depth.
 */
using System.Collections;
using System.Reflection;
using Orvanta.Game.Menus.Save;
using Orvanta.Game.Quests;

namespace Orvanta.Game.Tests.Menus.Save;

/// <summary>A record with a value other than the default in every field, and a field-by-field comparison.</summary>
static class SaveSamples
{
    public static DataPlayer Full()
    {
        // Both per-class arrays start with null in every slot; a few slots are filled further
        // down.
        var d = new DataPlayer(new List<int>?[DataPlayer.ClassCount], new List<int>?[DataPlayer.ClassCount], isHost: true)
        {
            _isReady = true,
            _curRole = 7,
            _userName = "rina ✓",
            _password = "secret",
            _lastSuccesLogin = true,
            _itemBag = [1],
            _itemEquip = [2],
            _itemBag01 = [3, -4],
            _itemEquip01 = [int.MaxValue, int.MinValue],
            _questList = [SampleQuest(1, Quest.QuestProgress.Done), SampleQuest(2, Quest.QuestProgress.Accepted)],
            _currQuest = [SampleQuest(2, Quest.QuestProgress.Accepted)],
            _goldCollected = 1234.5f,
            _diamonCollected = 0.25f,
            _expCollected = 2250,
            _curTimeRefresh = -300.75f,
            _numOfPlay = 3,
            _modfairPut = 1,
            _chalvlPut = 1,
            _isfairPut = 1,
            _hardctrPut = 1,
            _isHighSkill = 2,
            _curMarker = 17,
            _code2 = "AB-12",
            _lastCode = "ZZ",
            _loginNow2 = new DateTime(2026, 12, 24, 20, 15, 42, DateTimeKind.Utc),
            _lastLogin2 = new DateTime(2026, 12, 23, 8, 0, 1, DateTimeKind.Utc),
            _curDialogs = [4, 9, 12],
        };
        // An empty list beside null slots makes the round trip prove that the two are stored
        // differently. The repeated 5 in the next line shows that duplicates and order are kept
        // too.
        d._itemBags[0] = [];
        d._itemBags[7] = [5, 5, 5, 12];
        d._itemEquips[7] = [30, 31, 0, 33];
        d._itemEquips[19] = [];
        return d;
    }

    /// <summary>
    /// The title, id and next quest follow from the id: 2 gives "Bones 2" and next quest 3. Two
    /// samples can thus be told apart after reading.
    /// </summary>
    public static Quest SampleQuest(int id, Quest.QuestProgress progress) => new()
    {
        title = "Bones " + id,
        id = id,
        progress = progress,
        desc = "Kill the skeletons",
        hint = "North",
        congrat = "Well done",
        summary = "Skeletons",
        nextQuest = id + 1,
        questObjective = "Skeleton",
        questObjLocation = "The Doomed Crypt",
        questObjectiveCount = 2,
        questObjectiveRequirement = 3,
        expReward = 120.5f,
        goldReward = 40,
        scoreReward = 9,
        itemReward = "Bone",
        itemId = 11,
        isHighCtrl = true,
        goMenuAfterFinish = true,
        forAssess = true,
        isMistery = true,
    };

    /// <summary>Puts bytes where the save file goes, as a crash, an old game or a stranger may have left them.</summary>
    public static void Plant(DataIO io, byte[] bytes)
    {
        // The data folder may not exist before the first save, and WriteAllBytes does not create
        // it.
        Directory.CreateDirectory(Path.GetDirectoryName(io.FilePath)!);
        File.WriteAllBytes(io.FilePath, bytes);
    }

    /// <summary>Public fields of a type, in declaration order.</summary>
    public static FieldInfo[] Fields<T>() =>
        typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken).ToArray();

    /// <summary>Every field equal by value (lists item by item, quests field by field); the fields it found unequal otherwise.</summary>
    public static List<string> Differences<T>(T expected, T actual, params string[] except)
    {
        var faults = new List<string>();
        foreach (var f in Fields<T>())
        {
            // Excepted names are matched exactly, so a misspelt one has no effect and the field is
            // still compared.
            if (except.Contains(f.Name)) continue;
            if (!Same(f.GetValue(expected), f.GetValue(actual))) faults.Add(f.Name);
        }
        return faults;
    }

    /// <summary>
    /// The order of the arms matters. Nulls go first, so the last arm can call Equals; null and an
    /// empty list count as different. Strings are also IEnumerable and are caught before the
    /// sequence arm. Dates need the same kind as well as the same ticks, because == ignores the
    /// kind.
    /// </summary>
    static bool Same(object? a, object? b) => (a, b) switch
    {
        (null, null) => true,
        (null, _) or (_, null) => false,
        (Quest qa, Quest qb) => Differences(qa, qb).Count == 0,
        (DateTime da, DateTime db) => da == db && da.Kind == db.Kind,
        (string sa, string sb) => sa == sb,
        (IEnumerable ea, IEnumerable eb) => SameItems(ea.Cast<object?>().ToList(), eb.Cast<object?>().ToList()),
        _ => a.Equals(b),
    };

    /// <summary>
    /// Zip stops at the shorter list, so without the count test [1, 2] and [1] would be equal.
    /// </summary>
    static bool SameItems(List<object?> a, List<object?> b) => a.Count == b.Count && a.Zip(b).All(p => Same(p.First, p.Second));
}
