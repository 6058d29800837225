using Orvanta.Engine.Core;
using Orvanta.Game.Content;
using Orvanta.Game.Dialogue;
using Orvanta.Game.Items;
using Orvanta.Game.Multiplayer;
using Orvanta.Game.Quests;

namespace Orvanta.Game.Scenes.Common;

/// <summary>
/// Every play scene's quests: the quest manager over the player's quest set (kept from the first
/// play scene: a later copy removes itself), its links to the story dialogues, and the scene's
/// waymarker. A broken quest file is reported and the scene goes without quests.
/// </summary>
public static class PlayQuests
{
    /// <summary>Builds the quest objects; the quest set the scene's givers offer (null without one).</summary>
    public static QuestDataBase? Build(World world)
    {
        var (database, links) = LoadContent(world);
        QuestManager.Create(world, database, links);
        QuestWaymarker.Create(world);
        return database;
    }

    static (QuestDataBase? Database, List<ConnectQuestDialogue> Links) LoadContent(World world)
    {
        try
        {
            var items = ItemDataBaseLoader.Load(ContentPaths.Items);
            var enemies = QuestContent.EnemyNames(items);
            var sets = Enum.GetValues<QuestSet>().ToDictionary(s => s, s => QuestDataBaseLoader.Load(QuestContent.Set(s), enemies, items));
            var dialogues = DialogueLibrary.LoadShipped();
            var links = QuestLinksLoader.Load(QuestContent.Links, sets.Values.ToList(), dialogues.Find);
            var record = world.Instances.Get<GameConfig>()?.GetDataPlayer();
            return (sets[QuestSets.ForPlayer(world.Engine.Settings, record)], links);
        }
        catch (Exception e) when (e is ContentException or IOException or UnauthorizedAccessException)
        {
            world.Engine.Log.Error($"The scene has no quests: {e.Message}");
            return (null, new());
        }
    }
}
