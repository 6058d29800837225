using Orvanta.Game.Contracts;

namespace Orvanta.Game.Items;

// What kills, quests and chests give: experience and fresh units in the bag.
public sealed partial class InventoryController : IKillRewards, IQuestRewards
{
    /// <summary>The item kinds, taken over from <see cref="sourceDataBase"/> when it is set.</summary>
    public List<Item> itemBank = new();

    ItemDataBase? sourceDataBase;

    /// <summary>The item database; setting one with a list makes its list the <see cref="itemBank"/>.</summary>
    public ItemDataBase? SourceDataBase
    {
        get => sourceDataBase;
        set
        {
            sourceDataBase = value;
            if (value?.itemBank is { } bank) itemBank = bank;
        }
    }

    public void GainExperience(float amount)
    {
        ExpGot.value += amount;
        StatsUpdate();
    }

    public void GrantQuestReward(float gems, float experience, int itemId)
    {
        diamonCollected += gems;
        ExpGot.value += experience;
        AddRewardItem(itemId);
        StatsUpdate();
    }

    /// <summary>A fresh copy of <paramref name="item"/> into the bag; false without a bag or when it refuses.</summary>
    public bool AddItem(Item item) => inventoryBag is { } bag && bag.AddItem(item.Instantiate());

    /// <summary>One unit of kind <paramref name="id"/>; a unit that does not fit is dropped silently.</summary>
    public void AddRewardItem(int id) => TryRewardItem(id);

    /// <summary>One unit of kind <paramref name="id"/>; false for an id no item has, or when the bag refuses it.</summary>
    public bool TryRewardItem(int id) => FindItem(id) is { } kind && AddItem(kind);

    /// <summary>The first kind whose id is <paramref name="id"/>, or null.</summary>
    public Item? FindItem(int id)
    {
        foreach (var kind in itemBank)
            if (kind.nid == id) return kind;
        return null;
    }
}
