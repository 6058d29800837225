using Orvanta.Game.Content;

namespace Orvanta.Game.Quests;

/// <summary>Where the quest files are: content/quests/ beside the program.</summary>
public static class QuestContent
{
    public static string Folder => Path.Combine(ContentPaths.Root, "quests");

    public static string Set(QuestSet set) => Path.Combine(Folder, QuestSets.FileName(set));

    /// <summary>The links from quests to the dialogues that play when they complete.</summary>
    public static string Links => Path.Combine(Folder, "links.json");

    /// <summary>Every enemy kind's <c>enemyName</c>: the names a quest objective may use.</summary>
    public static HashSet<string> EnemyNames(Items.ItemDataBase items)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(ContentPaths.Enemies, "*.json"))
            names.Add(Content.Enemies.EnemyKindLoader.Load(file, items).enemyName);
        return names;
    }
}
