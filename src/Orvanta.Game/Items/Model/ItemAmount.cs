namespace Orvanta.Game.Items;

/// <summary>An item kind with a count: a recipe's material or result, an enemy's kill reward.</summary>
public sealed class ItemAmount
{
    public Item item;
    public int amount;

    public ItemAmount(Item item, int amount)
    {
        this.item = item;
        this.amount = amount;
    }
}
