using System.Text.Json;
using Orvanta.Game.Content;
using Orvanta.Game.Items;

namespace Orvanta.Game.Quests;

/// <summary>
/// Reads a quest database (content/quests/*.json). The whole file is checked before it is used;
/// any fault is a <see cref="ContentException"/> naming the file, the entry and the field.
/// </summary>
/// <remarks>
/// Top level: lastQuestId (the id of a quest in the file) and questList [quests in display order].
/// Each quest takes the record's field names: title, id (unique, above 0), progress (Not_Available
/// or Available), desc, hint, congrat, summary, nextQuest (0 for none, else a quest of this file),
/// questObjective (an enemy kind's enemyName), questObjLocation, questObjectiveRequirement (1 or
/// more), expReward, goldReward, scoreReward, itemReward, itemId (0 for none, else an item of
/// content/items/items.json), isHighCtrl, goMenuAfterFinish, forAssess, isMistery.
/// </remarks>
public static class QuestDataBaseLoader
{
    static readonly JsonSerializerOptions options = ContentJson.CreateOptions();

    public static QuestDataBase Load(string path, IReadOnlySet<string> enemyNames, ItemDataBase items) =>
        Parse(ContentJson.ReadText(path, "quest database", ContentException.Of), path, enemyNames, items);

    /// <summary>Reads and checks quest database JSON; <paramref name="sourceName"/> names it in messages.</summary>
    public static QuestDataBase Parse(string json, string sourceName, IReadOnlySet<string> enemyNames, ItemDataBase items)
    {
        var db = ContentJson.Deserialize<QuestDataBase>(json, sourceName, "a quest database", options, ContentException.Of);
        var c = new ContentChecker(sourceName, m => new ContentException(m));
        if (db.questList.Count == 0) c.Fail("file", nameof(db.questList), "is empty; the quest givers would offer nothing");
        var ids = new HashSet<int>();
        for (int i = 0; i < db.questList.Count; i++)
        {
            if (db.questList[i] is not { } q) { c.Fail($"questList[{i}]", "", "is null"); continue; }
            string e = $"questList[{i}] \"{q.title}\"";
            if (q.id <= 0) c.Fail(e, nameof(q.id), $"is {q.id}; quest ids start at 1");
            else if (!ids.Add(q.id)) c.Fail(e, nameof(q.id), $"is {q.id}, which an earlier quest already has");
            Check(c, e, q, db, enemyNames, items);
        }
        if (db.Find(db.lastQuestId) is null) c.Fail("file", nameof(db.lastQuestId), $"is {db.lastQuestId}, which no quest of the file has");
        c.ThrowIfFaulty();
        return db;
    }

    static void Check(ContentChecker c, string e, Quest q, QuestDataBase db, IReadOnlySet<string> enemyNames, ItemDataBase items)
    {
        c.NotEmpty(e, nameof(q.title), q.title);
        c.NotEmpty(e, nameof(q.desc), q.desc);
        c.NotEmpty(e, nameof(q.congrat), q.congrat);
        if (q.progress is not (Quest.QuestProgress.Not_Available or Quest.QuestProgress.Available))
            c.Fail(e, nameof(q.progress), $"is {q.progress}; a definition starts Not_Available or Available");
        if (q.questObjective is not { } objective || !enemyNames.Contains(objective))
            c.Fail(e, nameof(q.questObjective), $"is \"{q.questObjective}\", which is no enemy kind's enemyName ({string.Join(", ", enemyNames.Order(StringComparer.Ordinal))})");
        if (q.questObjectiveCount != 0) c.Fail(e, nameof(q.questObjectiveCount), $"is {q.questObjectiveCount}; a definition starts at 0");
        if (q.questObjectiveRequirement < 1) c.Fail(e, nameof(q.questObjectiveRequirement), $"is {q.questObjectiveRequirement}; a quest needs at least one kill");
        c.NotNegative(e, nameof(q.expReward), q.expReward);
        c.NotNegative(e, nameof(q.goldReward), q.goldReward);
        c.NotNegative(e, nameof(q.scoreReward), q.scoreReward);
        if (q.nextQuest > 0 && db.Find(q.nextQuest) is null) c.Fail(e, nameof(q.nextQuest), $"is {q.nextQuest}, which no quest of the file has");
        if (q.nextQuest == q.id) c.Fail(e, nameof(q.nextQuest), "is the quest itself");
        if (q.itemId != 0 && items.Find(q.itemId) is null) c.Fail(e, nameof(q.itemId), $"is {q.itemId}, which no item of {items.Source} has");
    }
}
