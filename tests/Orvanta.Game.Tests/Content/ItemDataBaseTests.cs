/*
 * Checks how item JSON becomes an ItemDataBase, first with small inline entries and then with the
 * shipped file. Parse wraps the entries in an itemBank array and passes Source as the file name,
 * which lets the tests look for that name in the result and in error messages. Faulty input must
 * raise a ContentException that names the entry and field. The last test loads the real database
 * and checks that it covers the slots and ranks the equipment panel offers.
 */
using Orvanta.Game.Content;
using Orvanta.Game.Items;

namespace Orvanta.Game.Tests.Content;

public class ItemDataBaseTests
{
    const string Source = "items/test.json";

    /// <summary>
    /// The $$ prefix makes only doubled braces a placeholder, so the single braces of the JSON stay
    /// literal. Several entries can be passed when separated by commas.
    /// </summary>
    static ItemDataBase Parse(string entries) => ItemDataBaseLoader.Parse($$"""{ "itemBank": [ {{entries}} ] }""", Source);

    const string Potion = """{ "kind": "item", "nid": 1, "ItemName": "Potion", "maximumStack": 20, "Icon": "item.potion" }""";

    [Fact]
    public void Entries_become_items_or_pieces_by_their_kind_with_the_model_defaults()
    {
        // The cap leaves out its rank, type, level and stack size, so the values asserted below
        // for those are defaults; only AgiBonus, 2.5, comes from the entry.
        var db = Parse(Potion + """, { "kind": "equipment", "nid": 2, "ItemName": "Cap", "Icon": "item.helmet", "AgiBonus": 2.5 }""");

        var potion = db.Find(1)!;
        Assert.IsNotType<EquipableItem>(potion);
        // The stack size 20 is read from the entry, while the price of 5 is the default because
        // Potion sets none.
        Assert.Equal((20, 5f), (potion.maximumStack, potion.price_GemItem));
        var cap = Assert.IsType<EquipableItem>(db.Find(2));
        Assert.Equal((EquipmentRank.D, EquipmentType.Helmet, 0, 1, 2.5f), (cap.itemRank, cap.equipmentType, cap.levelEquipment, cap.maximumStack, cap.AgiBonus));
        // Ids run from 1 in list order, so with two entries 0 and 3 lie just outside each end and
        // give null rather than an exception.
        Assert.Null(db.Find(0));
        Assert.Null(db.Find(3));
        Assert.Equal(Source, db.Source);
    }

    /// <summary>
    /// Each row pairs one entry with a fragment its message must contain. The entry sits at index
    /// 0, so its nid must be 1; the first row gives 2 for that reason. Rows also cover unknown enum
    /// names, fields that do not belong to the kind, and a null entry.
    /// </summary>
    [Theory]
    [InlineData("""{ "nid": 2, "ItemName": "Potion", "Icon": "p" }""", "itemBank[0] \"Potion\": nid is 2")]
    [InlineData("""{ "nid": 1, "ItemName": "", "Icon": "p" }""", "itemBank[0] \"\": ItemName")]
    [InlineData("""{ "nid": 1, "ItemName": "Potion" }""", "itemBank[0] \"Potion\": Icon")]
    [InlineData("""{ "nid": 1, "ItemName": "Potion", "Icon": "p", "maximumStack": 0 }""", "maximumStack is 0")]
    [InlineData("""{ "nid": 1, "ItemName": "Potion", "Icon": "p", "price_GemItem": -1 }""", "price_GemItem is -1")]
    [InlineData("""{ "kind": "equipment", "nid": 1, "ItemName": "Cap", "Icon": "p", "levelEquipment": 4 }""", "itemBank[0] \"Cap\": levelEquipment is 4")]
    [InlineData("""{ "kind": "equipment", "nid": 1, "ItemName": "Cap", "Icon": "p", "VitalityPctBonus": -5 }""", "VitalityPctBonus is -5")]
    [InlineData("""{ "kind": "equipment", "nid": 1, "ItemName": "Cap", "Icon": "p", "itemRank": "E" }""", "itemRank")]
    [InlineData("""{ "kind": "equipment", "nid": 1, "ItemName": "Cap", "Icon": "p", "equipmentType": "Shield" }""", "equipmentType")]
    [InlineData("""{ "kind": "weapon", "nid": 1, "ItemName": "Sword", "Icon": "p" }""", "weapon")]
    [InlineData("""{ "nid": 1, "ItemName": "Potion", "Icon": "p", "StrBonus": 3 }""", "StrBonus")]       // only equipment has bonuses
    [InlineData("""{ "nid": 1, "ItemName": "Potion", "Icon": "p", "isEquip": true }""", "isEquip")]      // run-time state
    [InlineData("""{ "nid": 1, "kind": "equipment", "ItemName": "Cap", "Icon": "p" }""", "itemBank[0].kind")]  // the kind comes first
    [InlineData("null", "itemBank[0] is null")]
    public void A_broken_entry_is_named_with_its_field(string entry, string named)
    {
        var e = Assert.Throws<ContentException>(() => Parse(entry));
        Assert.StartsWith(Source, e.Message);
        Assert.Contains(named, e.Message);
    }

    [Fact]
    public void Every_fault_of_the_file_is_listed_at_once()
    {
        // The two faults are in different entries: the first has nid 3 where 1 is expected, and
        // the second has the right nid, 2, but an empty name. A loader that stopped at the first
        // fault would fail this.
        var e = Assert.Throws<ContentException>(() => Parse("""{ "nid": 3, "ItemName": "A", "Icon": "p" }, { "nid": 2, "ItemName": "", "Icon": "p" }"""));
        Assert.Contains("2 faults", e.Message);
    }

    [Fact]
    public void A_missing_file_is_named()
    {
        var e = Assert.Throws<ContentException>(() => ItemDataBaseLoader.Load("no/such/items.json"));
        Assert.StartsWith("no/such/items.json: the item database cannot be read", e.Message);
    }

    [Fact]
    public void The_shipped_database_has_every_slot_in_every_rank_materials_and_consumables()
    {
        var db = ItemDataBaseLoader.Load(ContentPaths.Items);
        Assert.True(db.itemBank.Count >= 40, $"{db.itemBank.Count} items");
        var pieces = db.itemBank.OfType<EquipableItem>().ToList();

        foreach (var type in EquipmentPanel.SlotOrder)
        {
            // Looping over the enum means a new rank needs a piece in every slot of SlotOrder
            // before this passes again.
            foreach (var rank in Enum.GetValues<EquipmentRank>())
                Assert.Contains(pieces, p => p.equipmentType == type && p.itemRank == rank);
            var ofType = pieces.Where(p => p.equipmentType == type).ToList();
            // The sum is above 0 as soon as one flat bonus is, so each slot needs at least one
            // such piece, not a bonus on every piece. The next check does the same for percentage
            // bonuses.
            Assert.Contains(ofType, p => p.StrBonus + p.AgiBonus + p.IntelBonus + p.VitBonus > 0);
            Assert.Contains(ofType, p => p.StrengthPctBonus + p.AgilityPctBonus + p.IntelligencePctBonus + p.VitalityPctBonus > 0);
            // Each slot must use all four equipment levels, 0 to 3, and no other; duplicates are
            // dropped before the comparison.
            Assert.Equal([0, 1, 2, 3], ofType.Select(p => p.levelEquipment).Distinct().Order());
        }
        Assert.DoesNotContain(pieces, p => p.equipmentType == EquipmentType.Weapon2);   // no slot would take it
        // Requires at least one stackable entry that is not equipment.
        Assert.Contains(db.itemBank, i => i is not EquipableItem && i.maximumStack > 1);
        Assert.Equal(db.itemBank.Count, db.itemBank.Select(i => i.ItemName).Distinct().Count());
    }
}
