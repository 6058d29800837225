using static Orvanta.Game.Quests.Quest;

namespace Orvanta.Game.Quests;

// The quest state machine: accepting, giving up, claiming, chains and the daily refresh.
public sealed partial class QuestManager
{
    /// <summary>The first quest of the chain, offered again at the daily refresh.</summary>
    public const int FirstQuestId = 1;

    public void AcceptQuest(int id)
    {
        foreach (var quest in questList)
        {
            if (quest.id != id || quest.progress != QuestProgress.Available) continue;
            currentQuest.Add(quest);
            quest.progress = QuestProgress.Accepted;
        }
        viewIdEnemys.Clear();
    }

    public void GiveUpQuest(int id)
    {
        for (int i = currentQuest.Count - 1; i >= 0; i--)
        {
            var record = currentQuest[i];
            if (record.id != id || record.progress != QuestProgress.Accepted) continue;
            Reset(record, QuestProgress.Available);
            foreach (var quest in questList)
                if (quest.id == id && quest.progress == QuestProgress.Accepted) Reset(quest, QuestProgress.Available);
            currentQuest.RemoveAt(i);
        }
        viewIdEnemys.Clear();
    }

    /// <summary>Claims quest <paramref name="id"/> at its giver: rewards, save, the next quest of the chain.</summary>
    public void CompleteQuest(int id)
    {
        for (int i = 0; i < currentQuest.Count;)
        {
            var record = currentQuest[i];
            if (record.id != id || record.progress != QuestProgress.Complete) { i++; continue; }
            record.progress = QuestProgress.Done;
            GivePlayerReward(record.goldReward, record.expReward, record.itemId, record.scoreReward);
            if (record.goMenuAfterFinish) Engine.Settings.SetInt("fillassess", 1);
            foreach (var quest in questList)
                if (quest.id == id && quest.progress == QuestProgress.Complete) quest.progress = QuestProgress.Done;
            currentQuest.RemoveAt(i);
            Save();
            if (record.goMenuAfterFinish && Hub() is { } hub) hub.showMenu(hub.exitScene);
            // After the save, so the newly offered quest is stored by the next one.
            CheckChainQuest(id);
        }
        viewIdEnemys.Clear();
        if (id == lastQuestId && Hub()?.questMenuView.runoutQuest is { } runout) Hub()!.showMenu(runout);
    }

    /// <summary>Offers the quest that claiming <paramref name="id"/> unlocks.</summary>
    public void CheckChainQuest(int id)
    {
        int next = 0;
        foreach (var quest in questList)
            if (quest.id == id && quest.nextQuest > 0) next = quest.nextQuest;
        if (next <= 0) return;
        foreach (var quest in questList)
            if (quest.id == next && quest.progress == QuestProgress.Not_Available) quest.progress = QuestProgress.Available;
    }

    /// <summary>The daily refresh: claimed quests close again, except the chain's start and the assessment quests.</summary>
    public void RefreshQuest()
    {
        foreach (var quest in questList)
        {
            if (quest.progress != QuestProgress.Done) continue;
            bool reopen = quest.forAssess || quest.id == FirstQuestId;
            Reset(quest, reopen ? QuestProgress.Available : QuestProgress.Not_Available);
            quest.goMenuAfterFinish = quest.forAssess;
        }
    }

    static void Reset(Quest quest, QuestProgress progress)
    {
        quest.progress = progress;
        quest.questObjectiveCount = 0;
    }
}
