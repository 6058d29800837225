namespace Orvanta.Game.Enemies;

/// <summary>An item, by its content id, with how many copies a kill grants.</summary>
public sealed class ItemAmount
{
    public string itemId = "";
    public int amount = 1;

    public ItemAmount() { }

    public ItemAmount(string itemId, int amount)
    {
        this.itemId = itemId;
        this.amount = amount;
    }
}
