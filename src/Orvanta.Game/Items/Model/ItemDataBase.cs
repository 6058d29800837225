namespace Orvanta.Game.Items;

/// <summary>
/// Every authored item kind, ordered by id: the item of id n is at position n - 1. Replication,
/// the ranking detail and the starting item resolve ids by that position.
/// </summary>
public sealed class ItemDataBase
{
    public List<Item> itemBank = new();

    /// <summary>The file the database was read from, for messages of content that refers to it.</summary>
    public string Source { get; internal set; } = "";

    /// <summary>The kind of <paramref name="id"/>, or null for an id no item has.</summary>
    public Item? Find(int id) => id >= 1 && id <= itemBank.Count ? itemBank[id - 1] : null;

    public bool Contains(int id) => Find(id) is not null;
}
