using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Orvanta.Game.Content;

namespace Orvanta.Game.Items;

/// <summary>
/// Reads the item database (content/items/items.json). The whole file is checked before it is
/// used; any fault is a <see cref="ContentException"/> naming the file, the entry and the field.
/// </summary>
/// <remarks>
/// The content files' rules: comments and trailing commas; unknown or repeated fields are errors;
/// enums by name. Top level: itemBank [entries in id order]. Each entry starts with "kind": "item"
/// or "equipment", then nid, ItemName, maximumStack, Icon, price_GemItem; equipment adds itemRank
/// (D, C, B, A, S), StrBonus, AgiBonus, IntelBonus, VitBonus, StrengthPctBonus, AgilityPctBonus,
/// IntelligencePctBonus, VitalityPctBonus, equipmentType (Helmet .. Accessory2), levelEquipment 0..3.
/// </remarks>
public static class ItemDataBaseLoader
{
    static readonly JsonSerializerOptions options = ContentJson.CreateOptions(Kinds);

    public static ItemDataBase Load(string path)
    {
        return Parse(ContentJson.ReadText(path, "item database", ContentException.Of), path);
    }

    /// <summary>Reads and checks item database JSON; <paramref name="sourceName"/> names it in messages.</summary>
    public static ItemDataBase Parse(string json, string sourceName)
    {
        var items = ContentJson.Deserialize<ItemDataBase>(json, sourceName, "an item database", options, ContentException.Of);
        items.Source = sourceName;
        var c = new ContentChecker(sourceName, m => new ContentException(m));
        for (int i = 0; i < items.itemBank.Count; i++) Check(c, items.itemBank[i], i);
        c.ThrowIfFaulty();
        return items;
    }

    static void Check(ContentChecker c, Item? item, int index)
    {
        if (item is null) { c.Fail($"itemBank[{index}]", "", "is null"); return; }
        string e = $"itemBank[{index}] \"{item.ItemName}\"";
        if (item.nid != index + 1) c.Fail(e, nameof(item.nid), $"is {item.nid}; ids count from 1 in file order, so this one must be {index + 1}");
        c.NotEmpty(e, nameof(item.ItemName), item.ItemName);
        c.NotEmpty(e, nameof(item.Icon), item.Icon);
        if (item.maximumStack < 1) c.Fail(e, nameof(item.maximumStack), $"is {item.maximumStack}; a slot holds at least one unit");
        c.NotNegative(e, nameof(item.price_GemItem), item.price_GemItem);
        if (item is EquipableItem piece) CheckPiece(c, e, piece);
    }

    static void CheckPiece(ContentChecker c, string e, EquipableItem p)
    {
        if (!Enum.IsDefined(p.itemRank)) c.Fail(e, nameof(p.itemRank), $"is {p.itemRank}; ranks are D, C, B, A and S");
        if (!Enum.IsDefined(p.equipmentType)) c.Fail(e, nameof(p.equipmentType), $"is {p.equipmentType}, which is no equipment type");
        if (p.levelEquipment is < 0 or > HeroEquipmentLook.MaxLevel) c.Fail(e, nameof(p.levelEquipment), $"is {p.levelEquipment}; look levels run 0..{HeroEquipmentLook.MaxLevel}");
        c.NotNegative(e, nameof(p.StrBonus), p.StrBonus);
        c.NotNegative(e, nameof(p.AgiBonus), p.AgiBonus);
        c.NotNegative(e, nameof(p.IntelBonus), p.IntelBonus);
        c.NotNegative(e, nameof(p.VitBonus), p.VitBonus);
        c.NotNegative(e, nameof(p.StrengthPctBonus), p.StrengthPctBonus);
        c.NotNegative(e, nameof(p.AgilityPctBonus), p.AgilityPctBonus);
        c.NotNegative(e, nameof(p.IntelligencePctBonus), p.IntelligencePctBonus);
        c.NotNegative(e, nameof(p.VitalityPctBonus), p.VitalityPctBonus);
    }

    // An entry names its kind first; without one it is a plain item.
    static void Kinds(JsonTypeInfo info)
    {
        if (info.Type != typeof(Item)) return;
        info.PolymorphismOptions = new JsonPolymorphismOptions
        {
            TypeDiscriminatorPropertyName = "kind",
            DerivedTypes = { new JsonDerivedType(typeof(Item), "item"), new JsonDerivedType(typeof(EquipableItem), "equipment") },
        };
    }
}
