using Orvanta.Game.Quests;

namespace Orvanta.Game.Contracts;

/// <summary>What a save point copies from the quest manager into the save record.</summary>
public interface IQuestRecord
{
    /// <summary>The player's quests with their progress.</summary>
    List<Quest> questList { get; }
    /// <summary>Accepted quests, in order of acceptance.</summary>
    List<Quest> currentQuest { get; }
    /// <summary>Seconds left until the daily refresh.</summary>
    float currTime { get; }
}
