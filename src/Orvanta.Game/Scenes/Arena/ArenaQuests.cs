using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Physics;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Rendering.Meshes;
using Orvanta.Game.Content;
using Orvanta.Game.Dialogue;
using Orvanta.Game.Items;
using Orvanta.Game.Multiplayer;
using Orvanta.Game.Quests;

namespace Orvanta.Game.Scenes.Arena;

/// <summary>
/// The arena's quests: the quest manager over the player's quest set, the waymarker, and a quest
/// giver in the yard, left of where the hero starts, who offers and receives every quest of the set.
/// </summary>
public static class ArenaQuests
{
    public static readonly Vector3 GiverPosition = new(-4, 0, 1);
    /// <summary>The assessment's quest, which this giver alone gives in assessment mode.</summary>
    public const int AssessmentQuestId = 40;

    static readonly Color GiverColor = new(0.25f, 0.45f, 0.75f);
    static readonly Color SkinColor = new(0.9f, 0.75f, 0.6f);

    /// <summary>Builds the quest objects; <paramref name="dialogues"/> finds a linked dialogue by id (none: links play nothing).</summary>
    public static QuestManager Build(World world, Func<int, DialogueBase?>? dialogues = null)
    {
        var (database, links) = LoadContent(world, dialogues ?? (_ => null));
        var quests = QuestManager.Create(world, database, links);
        QuestWaymarker.Create(world);
        PlaceGiver(world, database);
        return quests;
    }

    // The player's set and the links; a broken file is reported and the arena has no quests.
    static (QuestDataBase? Database, List<ConnectQuestDialogue> Links) LoadContent(World world, Func<int, DialogueBase?> dialogues)
    {
        try
        {
            var items = ItemDataBaseLoader.Load(ContentPaths.Items);
            var enemies = QuestContent.EnemyNames(items);
            var sets = Enum.GetValues<QuestSet>().ToDictionary(s => s, s => QuestDataBaseLoader.Load(QuestContent.Set(s), enemies, items));
            var links = QuestLinksLoader.Load(QuestContent.Links, sets.Values.ToList(), dialogues);
            var record = world.Instances.Get<GameConfig>()?.GetDataPlayer();
            return (sets[QuestSets.ForPlayer(world.Engine.Settings, record)], links);
        }
        catch (Exception e) when (e is ContentException or IOException or UnauthorizedAccessException)
        {
            world.Engine.Log.Error($"The arena has no quests: {e.Message}");
            return (null, new());
        }
    }

    static void PlaceGiver(World world, QuestDataBase? database)
    {
        var go = world.CreateObject("Quest Giver", GiverPosition, Rotations.Euler(0, 150, 0));
        var body = go.AddComponent<CapsuleCollider>();
        body.Center = new Vector3(0, 0.9f, 0);
        body.Radius = 0.4f;
        body.Height = 1.8f;
        var model = world.CreateObject("Model", go.Transform);
        model.Transform.LocalPosition = new Vector3(0, 0.75f, 0);
        model.Transform.LocalScale = new Vector3(0.7f, 0.75f, 0.7f);
        MeshRenderer.AddTo(model, Primitives.Capsule, GiverColor);
        var head = world.CreateObject("Head", go.Transform);
        head.Transform.LocalPosition = new Vector3(0, 1.72f, 0);
        head.Transform.LocalScale = new Vector3(0.4f);
        MeshRenderer.AddTo(head, Primitives.Sphere, SkinColor);
        Label(world, go, "Name Label", "Penjaga Arena", 2.3f, 20, Color.White);

        var volume = world.CreateObject("Talk Volume", go.Transform);
        var trigger = volume.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(3.5f, 2, 3.5f);
        trigger.Center = new Vector3(0, 1, 0);

        var giver = volume.AddComponent<QuestObject>();
        giver.assessQuestId = AssessmentQuestId;
        var ids = database?.questList.Select(q => q.id).ToList() ?? [];
        giver.availableQuestIds.AddRange(ids);
        giver.receivableQuestIds.AddRange(ids);
        var marker = Label(world, go, "Quest Marker", QuestObject.AvailablePicture, 2.8f, 40, Color.Yellow);
        giver.questMarker = marker.GameObject;
        giver.markerImg = marker;
    }

    static TextLabel3D Label(World world, GameObject owner, string name, string text, float height, float size, Color color)
    {
        var go = world.CreateObject(name, owner.Transform);
        go.Transform.LocalPosition = new Vector3(0, height, 0);
        var label = go.AddComponent<TextLabel3D>();
        label.Text = text;
        label.Size = size;
        label.Color = color;
        return label;
    }
}
