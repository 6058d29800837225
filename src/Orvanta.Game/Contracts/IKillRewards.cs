using Orvanta.Game.Items;

namespace Orvanta.Game.Contracts;

/// <summary>
/// The local player's experience and bag as a dying enemy rewards them (the inventory controller).
/// Without one, kills grant no experience and no items.
/// </summary>
public interface IKillRewards
{
    /// <summary>Adds experience, then refreshes the player's level and statistics.</summary>
    void GainExperience(float amount);

    /// <summary>Puts one fresh copy of the item into the bag; false when the bag refuses it (full or unknown item).</summary>
    bool AddItem(Item item);
}
