/*
 * Builds the manager's state once, when OnCreated has registered it as the kept instance. Load
 * reads the save record and the timer values, fills questList with the definitions of the player's
 * set, then lays the saved progress over it. RestoreProgress must run before RestoreRunning, which
 * may raise an entry to Complete that the saved progress would otherwise overwrite.
 */
using Orvanta.Game.Menus;
using Orvanta.Game.Multiplayer;
using Orvanta.Game.Web;

namespace Orvanta.Game.Quests;

// Loading: the player's quest set copied from the database, progress restored from the save record.
public sealed partial class QuestManager
{
    public const string UploadPath = "/uploadscore.php";

    void Load()
    {
        refreshQuest = false;
        gameConfig = World.Instances.Get<GameConfig>();
        playerData = gameConfig?.GetDataPlayer();
        uploadurl = ServiceAddresses.Endpoint(ServiceAddresses.Account(Engine.Settings), UploadPath);
        if (playerData is { } saved)
        {
            // OnFirstFrame subtracts the time between these two from currTime: 3600 seconds left
            // and 7200 away give -3600, so a refresh falls due at once.
            enterGameTime = saved._loginNow2;
            beginGameTime = saved._lastLogin2;
            currTime = saved._curTimeRefresh;
        }
        isAssessment = QuestSets.IsAssessment(Engine.Settings);
        if (World.Instances.Get<MenuManager>() is { } hub) hub.assessView.isActive = isAssessment;

        if (sourceDataBase is { } db)
        {
            lastQuestId = db.lastQuestId;
            var set = QuestSets.ForPlayer(Engine.Settings, playerData);
            foreach (var definition in db.questList)
                if (QuestSets.Belongs(definition, set)) questList.Add(new Quest(definition));
        }
        if (playerData is { } record)
        {
            RestoreProgress(record._questList);
            if (record._currQuest is { } running) RestoreRunning(running);
        }
        enemyList.Clear();
    }

    void RestoreProgress(List<Quest> saved)
    {
        foreach (var s in saved)
        {
            // Saved quests outside the player's current set have no entry and are skipped.
            if (FirstInList(s.id) is not { } quest) continue;
            quest.progress = s.progress;
            // An assessment quest reopens only once Done; the repeatable one reopens from any
            // saved progress, its count back at 0.
            bool fresh = quest.forAssess ? s.progress == Quest.QuestProgress.Done : quest.id == RepeatableQuestId;
            if (fresh)
            {
                quest.progress = Quest.QuestProgress.Available;
                quest.questObjectiveCount = 0;
            }
            else quest.questObjectiveCount = s.questObjectiveCount;
        }
    }

    // The saved records stay separate objects; each takes the current definition's texts, rewards and flags.
    void RestoreRunning(List<Quest> running)
    {
        // The save record's own list is taken over, so later accepts and removals change that list
        // too.
        currentQuest = running;
        foreach (var record in running)
        {
            if (FirstInList(record.id) is not { } quest) continue;
            int id = record.id;
            record.CopyFrom(quest);
            record.id = id;
            // With 5 required, a count of 4 leaves the progress alone, while 5 completes both
            // record and entry.
            if (record.questObjectiveCount < record.questObjectiveRequirement) continue;
            record.progress = Quest.QuestProgress.Complete;
            quest.progress = Quest.QuestProgress.Complete;
        }
    }
}
