namespace Orvanta.Game.Content.Enemies;

/// <summary>One kill reward: an item by its id in content/items/ids.json, and how many copies.</summary>
public sealed class EnemyReward
{
    public required int item;
    public int amount = 1;

    internal void Check(ContentChecker c, string e, ItemIds items)
    {
        if (amount < 1) c.Fail(e, nameof(amount), $"is {amount}; a reward grants at least one copy");
        if (!items.Contains(item)) c.Fail(e, nameof(item), $"is {item}, which is no item of {items.Source}");
    }
}
