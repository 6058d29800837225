/*
 * Answers what quest givers and the quest screens ask by scanning the manager's quests for an id
 * and a progress. The yes/no checks go through AnyIn or AnyWith and read questList alone.
 * QuestRequest reads both questList and currentQuest, and ShowQuestLog reads currentQuest; both
 * hand what they find to QuestUiManager and do nothing when there is none.
 */
using Orvanta.Game.Quests.Screens;
using static Orvanta.Game.Quests.Quest;

namespace Orvanta.Game.Quests;

// What quest givers and the quest screens ask of the quests.
public sealed partial class QuestManager
{
    public bool CheckAvailableQuests(QuestObject giver) => AnyIn(giver.availableQuestIds, QuestProgress.Available);

    public bool CheckAcceptedQuests(QuestObject giver) => AnyIn(giver.receivableQuestIds, QuestProgress.Accepted);

    public bool CheckCompletedQuests(QuestObject giver) => AnyIn(giver.receivableQuestIds, QuestProgress.Complete);

    public bool RequestAvailableQuest(int id) => AnyWith(id, QuestProgress.Available);

    public bool RequestAcceptedQuest(int id) => AnyWith(id, QuestProgress.Accepted);

    public bool RequestCompleteQuest(int id) => AnyWith(id, QuestProgress.Complete);

    /// <summary>Fills the quest panel's lists with what <paramref name="giver"/> offers and receives.</summary>
    public void QuestRequest(QuestObject giver)
    {
        // Entries are only added and flags only raised here, so whatever the panel's lists already
        // hold stays beside them.
        if (World.Instances.Get<QuestUiManager>() is not { } ui) return;
        foreach (var quest in questList)
            foreach (int id in giver.availableQuestIds)
            {
                if (id != quest.id || quest.progress != QuestProgress.Available) continue;
                ui.questAvailable = true;
                ui.availableQuests.Add(quest);
            }
        foreach (var record in currentQuest)
            foreach (int id in giver.receivableQuestIds)
            {
                // Complete counts as running too, so a quest ready to claim is listed with those
                // still in progress.
                if (id != record.id || record.progress is not (QuestProgress.Accepted or QuestProgress.Complete)) continue;
                // The panel gets the questList entry, which after a load is a different object
                // from the record; a record without an entry is left out.
                if (FirstInList(id) is not { } quest) continue;
                ui.activeQuests.Add(quest);
                ui.questRunning = true;
            }
    }

    /// <summary>Shows every accepted record of quest <paramref name="id"/> in the quest log.</summary>
    public void ShowQuestLog(int id)
    {
        if (World.Instances.Get<QuestUiManager>() is not { } ui) return;
        foreach (var record in currentQuest)
            if (record.id == id) ui.ShowQuestLog(record);
    }

    /// <summary>
    /// An id with no entry in questList matches nothing, and an empty id list gives false.
    /// </summary>
    bool AnyIn(List<int> ids, QuestProgress progress)
    {
        foreach (var quest in questList)
            if (quest.progress == progress && ids.Contains(quest.id)) return true;
        return false;
    }

    bool AnyWith(int id, QuestProgress progress)
    {
        foreach (var quest in questList)
            if (quest.id == id && quest.progress == progress) return true;
        return false;
    }
}
