using Orvanta.Game.Items;

namespace Orvanta.Game.Content.Enemies;

/// <summary>One kill reward: an item by its id in the item database, and how many copies.</summary>
public sealed class EnemyReward
{
    public required int item;
    public int amount = 1;

    /// <summary>The item kind of <see cref="item"/>, found when the kind file is checked.</summary>
    [RunState] public Item? Kind { get; private set; }

    internal void Check(ContentChecker c, string e, ItemDataBase items)
    {
        if (amount < 1) c.Fail(e, nameof(amount), $"is {amount}; a reward grants at least one copy");
        Kind = items.Find(item);
        if (Kind is null) c.Fail(e, nameof(item), $"is {item}, which is no item of {items.Source}");
    }
}
