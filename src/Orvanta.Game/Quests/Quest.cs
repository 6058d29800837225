namespace Orvanta.Game.Quests;

/// <summary>
/// One quest: a definition in the quest database, and the player's copy with its progress in the
/// save record. Plain data; the quest manager holds the rules.
/// </summary>
public sealed class Quest
{
    public enum QuestProgress
    {
        Not_Available = 0,
        Available = 1,
        Accepted = 2,
        Complete = 3,
        Done = 4,
    }

    public string? title = "None";
    public int id;
    public QuestProgress progress;
    public string? desc;
    /// <summary>Carried; no screen shows it.</summary>
    public string? hint;
    /// <summary>Shown once the quest is complete.</summary>
    public string? congrat;
    /// <summary>Carried; no screen shows it.</summary>
    public string? summary;
    /// <summary>The quest this one unlocks when claimed; 0 or less for none.</summary>
    public int nextQuest;
    /// <summary>Kind of enemy to kill, matched against the enemies' names.</summary>
    public string? questObjective;
    /// <summary>Map where the objective is found.</summary>
    public string? questObjLocation;
    public int questObjectiveCount;
    public int questObjectiveRequirement;
    public float expReward;
    /// <summary>Gems granted on claiming.</summary>
    public float goldReward = 35;
    public float scoreReward;
    /// <summary>Carried; nothing reads it.</summary>
    public string? itemReward;
    public int itemId;
    /// <summary>Belongs to the quest set of the high-control variant.</summary>
    public bool isHighCtrl;
    public bool goMenuAfterFinish;
    /// <summary>Belongs to the assessment set.</summary>
    public bool forAssess;
    /// <summary>While its marked enemy stands still, the waymarker hides.</summary>
    public bool isMistery;

    public Quest() { }

    /// <summary>A copy of every field of <paramref name="other"/>.</summary>
    public Quest(Quest other) => CopyFrom(other);

    /// <summary>Takes over every field of <paramref name="other"/>.</summary>
    public void CopyFrom(Quest other)
    {
        ArgumentNullException.ThrowIfNull(other);
        title = other.title;
        id = other.id;
        progress = other.progress;
        desc = other.desc;
        hint = other.hint;
        congrat = other.congrat;
        summary = other.summary;
        nextQuest = other.nextQuest;
        questObjective = other.questObjective;
        questObjLocation = other.questObjLocation;
        questObjectiveCount = other.questObjectiveCount;
        questObjectiveRequirement = other.questObjectiveRequirement;
        expReward = other.expReward;
        goldReward = other.goldReward;
        scoreReward = other.scoreReward;
        itemReward = other.itemReward;
        itemId = other.itemId;
        isHighCtrl = other.isHighCtrl;
        goMenuAfterFinish = other.goMenuAfterFinish;
        forAssess = other.forAssess;
        isMistery = other.isMistery;
    }
}
