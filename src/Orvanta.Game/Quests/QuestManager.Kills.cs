using Orvanta.Game.Contracts;
using Orvanta.Game.Dialogue;
using static Orvanta.Game.Quests.Quest;

namespace Orvanta.Game.Quests;

// Kills counted toward accepted quests, the kill record, the scene's registries and the
// dialogues that play when a quest completes.
public sealed partial class QuestManager
{
    /// <summary>The hub page a dialogue is shown on.</summary>
    public const string DialogPageName = "dialogPage";

    public bool isEnemyDeadBefore(int viewIdEnemy) => viewIdEnemys.Contains(viewIdEnemy);

    /// <summary>
    /// Counts <paramref name="amount"/> kills of <paramref name="objective"/> for every accepted quest
    /// that asks for it; an enemy id counts once until the kill record is emptied.
    /// </summary>
    public void AddQuestItem(string objective, int amount, int viewIdEnemy)
    {
        if (viewIdEnemys.Contains(viewIdEnemy)) return;
        viewIdEnemys.Add(viewIdEnemy);
        anyCompleteQuest = false;
        for (int i = 0; i < currentQuest.Count; i++)
        {
            var q = currentQuest[i];
            if (q.questObjective == objective && q.progress == QuestProgress.Accepted) Count(q, amount);
            if (q.questObjectiveCount >= q.questObjectiveRequirement && q.progress == QuestProgress.Accepted) Finish(q);
        }
        if (anyCompleteQuest) Save();
    }

    void Count(Quest q, int amount)
    {
        q.questObjectiveCount += amount;
        if (FirstInList(q.id) is { } listed) listed.questObjectiveCount = q.questObjectiveCount;
        else Popup(MissingQuest(q.id));
        if (MarkTarget(q.id)) Log.Info("Search Another Target");
        Popup("Objektif quest '" + q.title + "' terambil");
    }

    void Finish(Quest q)
    {
        q.progress = QuestProgress.Complete;
        anyCompleteQuest = true;
        if (FirstInList(q.id) is { } listed)
        {
            listed.progress = QuestProgress.Complete;
            listed.questObjectiveCount = q.questObjectiveCount;
            Popup("Quest '" + q.title + "' selesai. Kembali ke Npc");
        }
        else Popup(MissingQuest(q.id));
        if (q.id != RepeatableQuestId && Hub() is { } hub) hub.playerView.returnButton?.SetActive(true);
        if (getDialogBaseQuestId(q.id) is { } link)
        {
            curDbConnect = link;
            if (link.dialogBase is { } dialogue) TriggerDialogue(dialogue, link.endOfDialogue);
        }
        questWay?.CancelMarking();
    }

    static string MissingQuest(int id) => "Error at QuestManager: quest " + id + " is not in the quest list";

    /// <summary>The first link to a dialogue for quest <paramref name="id"/>, or null.</summary>
    public ConnectQuestDialogue? getDialogBaseQuestId(int id)
    {
        foreach (var link in connectDialogueBase)
            if (link.idQuest == id) return link;
        return null;
    }

    /// <summary>Plays <paramref name="dialogue"/> once per save: queued in the dialogue player, shown on the hub's dialogue page.</summary>
    public void TriggerDialogue(DialogueBase dialogue, EndDialogEvent endEvent)
    {
        if (World.Instances.Get<IPlayerSaves>() is not { } saves || !saves.AllowToPlayDialog(dialogue.idDialogue)) return;
        World.Instances.Get<IDialoguePlayer>()?.EnqueueDialogue(dialogue, endEvent);
        if (Hub() is { } hub && hub.GetPage(DialogPageName) is { } page) hub.showMenu(page);
    }

    public void AddEnemy(IQuestEnemy enemy)
    {
        if (!enemyList.Contains(enemy)) enemyList.Add(enemy);
    }

    public void RemoveEnemy(IQuestEnemy enemy) => enemyList.Remove(enemy);

    public void AddPortal(IQuestPortal portal)
    {
        if (!portalList.Contains(portal)) portalList.Add(portal);
    }

    public void RemovePortal(IQuestPortal portal) => portalList.Remove(portal);

    public void AddMapTrigger(IMapGiverSpot spot)
    {
        if (!mapTriggerObj.Contains(spot)) mapTriggerObj.Add(spot);
    }

    public void RemoveMapTrigger(IMapGiverSpot spot) => mapTriggerObj.Remove(spot);
}
