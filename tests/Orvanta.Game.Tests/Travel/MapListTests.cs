/*
 * Checks the map list that ships with the game and the refusal of faulty ones. Load and Parse take
 * the number of scenes and throw a ContentException for an index outside it, so loading without an
 * exception is already part of each check.
 */
using Orvanta.Game.Content;
using Orvanta.Game.Travel;

namespace Orvanta.Game.Tests.Travel;

public class MapListTests
{
    [Fact]
    public void The_shipped_maps_are_the_town_the_crypt_and_a_map_that_asks_for_a_higher_level()
    {
        // With seven scenes the valid indices are 0 to 6.
        var maps = MapLevelDB.Load(MapLevelDB.ShippedPath, sceneCount: 7).MapLevelList;
        Assert.Equal(("Lobby", 4), (maps[0].mapName, maps[0].mapIndex));
        Assert.Equal(("The Doomed Crypt", 5), (maps[1].mapName, maps[1].mapIndex));
        Assert.Equal(6, maps[2].mapIndex);
        Assert.True(maps[2].requireLvl > 1);
    }

    [Fact]
    public void Every_shipped_map_index_is_a_scene_the_game_registers()
    {
        // Uses the game's real scene count, so a shipped map pointing past the registered scenes
        // makes Load throw here.
        var maps = MapLevelDB.Load(MapLevelDB.ShippedPath, GameSetup.Scenes.Count);
        Assert.NotEmpty(maps.MapLevelList);
    }

    [Theory]
    [InlineData("""{ "MapLevelList": [{ "mapName": "A", "mapIndex": 7 }] }""", "MapLevelList[0] \"A\": mapIndex is 7, which is no scene")]
    [InlineData("""{ "MapLevelList": [{ "mapName": "A", "mapIndex": -1 }] }""", "mapIndex is -1")]
    [InlineData("""{ "MapLevelList": [{ "mapName": "A" }, { "mapName": "A" }] }""", "MapLevelList[1] \"A\": mapName is used by an earlier map")]
    [InlineData("""{ "MapLevelList": [{ "mapName": "" }] }""", "mapName is missing")]
    [InlineData("""{ "MapLevelList": [{ "mapName": "A", "requireLvl": -2 }] }""", "requireLvl is -2")]
    [InlineData("""{ "MapLevelList": [{ "mapName": "A", "iconMap": "bg_moon" }] }""", "iconMap is \"bg_moon\"")]
    [InlineData("""{ "MapLevelList": [{ "mapName": "A", "unlocked": true }] }""", "maps.json, line 1")]
    public void A_faulty_map_list_is_refused_naming_the_entry_and_field(string json, string expected)
    {
        // The name passed in is used in messages. An index of 7 is the first one past seven
        // scenes.
        var e = Assert.Throws<ContentException>(() => MapLevelDB.Parse(json, "maps.json", sceneCount: 7));
        Assert.Contains(expected, e.Message);
    }
}
