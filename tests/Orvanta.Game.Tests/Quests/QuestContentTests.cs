/*
 * Checks the quest files and the file linking quests to dialogues, both as shipped and in
 * deliberately faulty forms. Shipped content is loaded against the item database and the enemy
 * names taken from it, then tested for set membership, map locations and dialogue links. The
 * faulty cases parse JSON from strings and expect a ContentException naming the file and the
 * fault.
 */
using Orvanta.Game.Content;
using Orvanta.Game.Dialogue;
using Orvanta.Game.Items;
using Orvanta.Game.Quests;

namespace Orvanta.Game.Tests.Quests;

public sealed class QuestContentTests
{
    static readonly ItemDataBase Items = ItemDataBaseLoader.Load(ContentPaths.Items);
    /// <summary>
    /// Static fields are initialised in textual order, so this must stay below Items, from which it
    /// is built.
    /// </summary>
    static readonly HashSet<string> Enemies = QuestContent.EnemyNames(Items);

    static QuestDataBase Shipped(QuestSet set) => QuestDataBaseLoader.Load(QuestContent.Set(set), Enemies, Items);

    [Theory]
    [InlineData(QuestSet.HighControl, 17)]
    [InlineData(QuestSet.Other, 12)]
    [InlineData(QuestSet.Assessment, 40)]
    public void Each_shipped_set_loads_and_all_its_quests_belong_to_it(QuestSet set, int lastQuestId)
    {
        var db = Shipped(set);
        Assert.Equal(lastQuestId, db.lastQuestId);
        Assert.All(db.questList, q => Assert.True(QuestSets.Belongs(q, set), $"quest {q.id} is not of the {set} set"));
        Assert.Contains(db.questList, q => q.progress == Quest.QuestProgress.Available);
        // A set needs at least one quest on offer to begin with and at least one that leads to the
        // menu once finished.
        Assert.Contains(db.questList, q => q.goMenuAfterFinish);
    }

    [Fact]
    public void Every_shipped_objective_waits_on_a_map_of_the_map_screen_so_it_can_be_marked_there()
    {
        // The names go into a set with exact comparison, so a location that differs only in case
        // counts as missing.
        var maps = Game.Travel.MapLevelDB.Load(Game.Travel.MapLevelDB.ShippedPath, GameSetup.Scenes.Count).MapLevelList.Select(m => m.mapName).ToHashSet();
        foreach (var set in Enum.GetValues<QuestSet>())
            Assert.All(Shipped(set).questList, q => Assert.True(maps.Contains(q.questObjLocation), $"{set} quest {q.id} waits at '{q.questObjLocation}', no map"));
    }

    [Fact]
    public void The_links_name_the_dialogues_of_quest_completions_and_resolve_them_by_id()
    {
        var sets = Enum.GetValues<QuestSet>().Select(Shipped).ToList();
        var byId = new Dictionary<int, DialogueBase> { [1] = new() { idDialogue = 1 }, [2] = new() { idDialogue = 2 }, [3] = new() { idDialogue = 3 } };
        var links = QuestLinksLoader.Load(QuestContent.Links, sets, id => byId.GetValueOrDefault(id));
        Assert.Equal([1, 2, 3], links.Select(l => l.dialogBase!.idDialogue));
        Assert.All(links, l => Assert.Equal(EndDialogEvent.TypeEventKu.ShowMenu, l.endOfDialogue.typeEventKu));

        // A resolver that finds nothing is not an error: the links still load, with dialogBase
        // left null.
        var unresolved = QuestLinksLoader.Load(QuestContent.Links, sets, _ => null);
        Assert.All(unresolved, l => Assert.Null(l.dialogBase));
    }

    /// <summary>
    /// A valid quest entry put in place of the word GOOD in the cases below. Its enemy name and
    /// item id must exist in the shipped items, or the good case fails.
    /// </summary>
    const string Good = """{ "title": "T", "id": 1, "progress": "Available", "desc": "d", "congrat": "c", "questObjective": "Rift Crawler", "questObjectiveRequirement": 2, "itemId": 1 }""";

    [Theory]
    [InlineData("""{ "lastQuestId": 1, "questList": [GOOD] }""", null)]
    [InlineData("""{ "lastQuestId": 2, "questList": [GOOD] }""", "file: lastQuestId is 2")]
    [InlineData("""{ "lastQuestId": 1, "questList": [ { "title": "Bat hunt", "id": 1, "desc": "d", "congrat": "c", "questObjective": "Bat", "questObjectiveRequirement": 1 } ] }""", "questList[0] \"Bat hunt\": questObjective is \"Bat\", which is no enemy kind's enemyName")]
    [InlineData("""{ "lastQuestId": 1, "questList": [ { "title": "T", "id": 1, "desc": "d", "congrat": "c", "questObjective": "Rift Crawler", "questObjectiveRequirement": 1, "nextQuest": 9 } ] }""", "questList[0] \"T\": nextQuest is 9, which no quest of the file has")]
    [InlineData("""{ "lastQuestId": 1, "questList": [ { "title": "T", "id": 1, "desc": "d", "congrat": "c", "questObjective": "Rift Crawler", "questObjectiveRequirement": 1, "itemId": 999 } ] }""", "questList[0] \"T\": itemId is 999, which no item")]
    [InlineData("""{ "lastQuestId": 1, "questList": [GOOD, GOOD] }""", "questList[1] \"T\": id is 1, which an earlier quest already has")]
    [InlineData("""{ "lastQuestId": 1, "questList": [ { "title": "T", "id": 1, "desc": "d", "congrat": "c", "questObjective": "Rift Crawler", "questObjectiveRequirement": 0 } ] }""", "questObjectiveRequirement is 0")]
    [InlineData("""{ "lastQuestId": 1, "questList": [ { "title": "T", "id": 1, "progress": "Done", "desc": "d", "congrat": "c", "questObjective": "Rift Crawler", "questObjectiveRequirement": 1 } ] }""", "progress is Done")]
    [InlineData("""{ "lastQuestId": 1, "questLists": [] }""", "questLists")]
    public void A_quest_file_is_checked_naming_file_entry_and_field(string json, string? fault)
    {
        // Both occurrences are replaced, so [GOOD, GOOD] becomes two quests with id 1 and triggers
        // the duplicate check.
        json = json.Replace("GOOD", Good, StringComparison.Ordinal);
        // A null fault marks the case that must load. The others cover a lastQuestId that does not
        // match the list, unknown enemies, quests and items, a requirement of 0, a starting
        // progress of Done and a misspelled key.
        if (fault is null)
        {
            Assert.Single(QuestDataBaseLoader.Parse(json, "test.json", Enemies, Items).questList);
            return;
        }
        var e = Assert.Throws<ContentException>(() => QuestDataBaseLoader.Parse(json, "test.json", Enemies, Items));
        Assert.Contains("test.json", e.Message);
        // Only a fragment of the message is compared, so wording around it may change, but the
        // entry index, title and field in it may not.
        Assert.Contains(fault, e.Message);
    }

    [Theory]
    [InlineData("""{ "connectDialogueBase": [ { "idQuest": 5, "idDialogue": 1 } ] }""", "connectDialogueBase[0]: idQuest is 5")]
    [InlineData("""{ "connectDialogueBase": [ { "idQuest": 1, "idDialogue": 0 } ] }""", "connectDialogueBase[0]: idDialogue is 0")]
    [InlineData("""{ "connectDialogueBase": [ { "idQuest": 1 } ] }""", "idDialogue")]
    public void A_link_file_is_checked_against_the_quests(string json, string fault)
    {
        // The only known quest has id 1, so a link to quest 5 must fail.
        var db = QuestDataBaseLoader.Parse("""{ "lastQuestId": 1, "questList": [GOOD] }""".Replace("GOOD", Good, StringComparison.Ordinal), "q.json", Enemies, Items);
        // The resolver returns null here too, which is allowed, so the exception comes from the
        // link entry itself: an unknown quest, a dialogue id of 0 or a missing field.
        var e = Assert.Throws<ContentException>(() => QuestLinksLoader.Parse(json, "links.json", [db], _ => null));
        Assert.Contains("links.json", e.Message);
        Assert.Contains(fault, e.Message);
    }
}
