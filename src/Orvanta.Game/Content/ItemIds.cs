using System.Text.Json;
using Orvanta.Engine.Diagnostics;

namespace Orvanta.Game.Content;

/// <summary>
/// The item ids other content may refer to before the items themselves are authored
/// (content/items/ids.json): ids from 1, each with its display name.
/// </summary>
public sealed class ItemIds
{
    public required List<ItemId> items;

    public string Source { get; private set; } = "";

    public bool Contains(int id) => Find(id) is not null;

    public ItemId? Find(int id)
    {
        foreach (var i in items)
            if (i.id == id) return i;
        return null;
    }

    static readonly JsonSerializerOptions options = ContentJson.CreateOptions();

    /// <exception cref="ContentException">The file cannot be read or used; the message names the file, the entry and the field.</exception>
    public static ItemIds Load(string path)
    {
        string json;
        try { json = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new ContentException($"{path}: the item id file cannot be read: {e.Message}", e);
        }
        return Parse(json, path);
    }

    public static ItemIds Parse(string json, string sourceName)
    {
        ItemIds? ids;
        try { ids = JsonSerializer.Deserialize<ItemIds>(json, options); }
        catch (JsonException e) { throw new ContentException(JsonErrorText.At(sourceName, e, json), e); }
        if (ids is null) throw new ContentException($"{sourceName}: the file holds null, not an item id list");
        ids.Source = sourceName;
        var c = new ContentChecker(sourceName, m => new ContentException(m));
        for (int i = 0; i < ids.items.Count; i++)
        {
            var item = ids.items[i];
            if (item is null) { c.Fail($"items[{i}]", "", "is null"); continue; }
            string e = $"items[{i}] \"{item.ItemName}\"";
            // The item of id n stands at position n - 1 of the item database.
            if (item.id != i + 1) c.Fail(e, nameof(item.id), $"is {item.id}; ids count from 1 in file order, so this one must be {i + 1}");
            c.NotEmpty(e, nameof(item.ItemName), item.ItemName);
        }
        c.ThrowIfFaulty();
        return ids;
    }
}

public sealed class ItemId
{
    public required int id;
    public required string ItemName;
}
