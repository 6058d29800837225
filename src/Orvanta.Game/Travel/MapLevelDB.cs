using System.Text.Json;
using Orvanta.Game.Content;
using Orvanta.Game.Dialogue;

namespace Orvanta.Game.Travel;

/// <summary>
/// The maps of the map screen, in screen order (content/maps/maps.json: { "MapLevelList": [...] }).
/// Checked when read: every map has a unique name, a level of 0 or more, a drawn picture if any,
/// and a scene index the game registers. Faults name the file, the entry and the field.
/// </summary>
public sealed class MapLevelDB
{
    static readonly JsonSerializerOptions options = ContentJson.CreateOptions();

    public List<MapLevel> MapLevelList = new();

    public static string ShippedPath => Path.Combine(ContentPaths.Root, "maps", "maps.json");

    /// <param name="sceneCount">How many scenes the game registers: map indices must be below it.</param>
    public static MapLevelDB Load(string path, int sceneCount) =>
        Parse(ContentJson.ReadText(path, "map list", ContentException.Of), path, sceneCount);

    public static MapLevelDB Parse(string json, string sourceName, int sceneCount)
    {
        var db = ContentJson.Deserialize<MapLevelDB>(json, sourceName, "a map list", options, ContentException.Of);
        var c = new ContentChecker(sourceName, m => new ContentException(m));
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < db.MapLevelList.Count; i++)
        {
            if (db.MapLevelList[i] is not { } map) { c.Fail($"MapLevelList[{i}]", "", "is null"); continue; }
            string e = $"MapLevelList[{i}] \"{map.mapName}\"";
            c.NotEmpty(e, nameof(map.mapName), map.mapName);
            if (map.mapName is { } name && !names.Add(name)) c.Fail(e, nameof(map.mapName), "is used by an earlier map; quests find maps by name");
            c.NotNegative(e, nameof(map.requireLvl), map.requireLvl);
            if (map.mapIndex < 0 || map.mapIndex >= sceneCount)
                c.Fail(e, nameof(map.mapIndex), $"is {map.mapIndex}, which is no scene; the game registers scenes 0..{sceneCount - 1}");
            if (map.iconMap is { } icon && !DialogueArt.Names.Contains(icon))
                c.Fail(e, nameof(map.iconMap), $"is \"{icon}\", which is no drawn picture");
        }
        c.ThrowIfFaulty();
        return db;
    }
}
