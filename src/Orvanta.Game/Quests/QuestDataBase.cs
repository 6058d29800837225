namespace Orvanta.Game.Quests;

/// <summary>The quest definitions of one quest set, in the order the quest lists show them.</summary>
public sealed class QuestDataBase
{
    public const int DefaultLastQuestId = 17;

    /// <summary>The id of the set's last quest: claiming it shows the page for running out of quests.</summary>
    public int lastQuestId = DefaultLastQuestId;
    public List<Quest> questList = new();

    /// <summary>The first definition with this id, or null.</summary>
    public Quest? Find(int id)
    {
        foreach (var quest in questList)
            if (quest.id == id) return quest;
        return null;
    }
}
