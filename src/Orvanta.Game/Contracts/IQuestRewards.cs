namespace Orvanta.Game.Contracts;

/// <summary>The player's possessions as a claimed quest rewards them (the inventory controller).</summary>
public interface IQuestRewards
{
    /// <summary>
    /// Adds <paramref name="gems"/> and <paramref name="experience"/>, one unit of item
    /// <paramref name="itemId"/> (dropped when it does not fit), then refreshes level and statistics.
    /// </summary>
    void GrantQuestReward(float gems, float experience, int itemId);
}
