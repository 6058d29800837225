/*
 * Loads each play scene and compares the story pieces found in the live world with a short text
 * description. The theory flattens portals, triggers and other pieces into strings, so one row of
 * Stories states everything a scene should hold, and a missing, extra or reordered piece shows up
 * as a text difference. A separate test follows the crypt's kill trigger to its enemy and to the
 * scene that comes next.
 */
using Orvanta.Game.Items.Screens;
using Orvanta.Game.Quests;
using Orvanta.Game.Scenes.Common;
using Orvanta.Game.Scenes.Crypt;
using Orvanta.Game.Scenes.Thornwood;
using Orvanta.Game.Scenes.Town;
using Orvanta.Game.Scenes.Tutorial;
using Orvanta.Game.Travel;
using Orvanta.Game.Tutorials;

namespace Orvanta.Game.Tests.Scenes;

/// <summary>What each play scene places at its spots: portals, the map giver, chests, story triggers, tutorial steps and quest givers.</summary>
public class SceneStoryTests
{
    public static TheoryData<string, string, string, string> Stories => new()
    {
        // scene, portals (destination map), triggers (kind:dialogue), other pieces
        { TutorialScene.Name, "Lobby", "OnStart:7", "tutorial steps 7, givers 1" },
        { TownScene.Name, "The Doomed Crypt", "OnStart:4", "map giver, chest, givers 3" },
        { CryptScene.Name, "Lobby", "ReachPosition:5 KillObject:6", "chest" },
        { ThornwoodScene.Name, "Lobby", "", "chest" },
    };

    [Theory]
    [MemberData(nameof(Stories))]
    public void Each_scene_places_its_portals_triggers_and_pieces(string scene, string portals, string triggers, string pieces)
    {
        using var t = new TestEngine();
        GameSetup.Register(t.Engine);
        t.Engine.Scenes.LoadSceneNow(scene);
        t.Tick(2);
        var world = t.Engine.World;
        IEnumerable<T> All<T>() => world.ComponentsOfExactType(typeof(T)).Cast<T>();

        // Joining nothing gives an empty string, which is how Thornwood's row says it has no
        // triggers; a second portal would add another name and fail.
        Assert.Equal(portals, string.Join(" ", All<PortalCollider>().Select(p => p.nextMap)));
        Assert.Equal(triggers, string.Join(" ", All<ObjectTrigger>().Select(o => $"{o.triggerDialog}:{o.dialogueBase!.idDialogue}")));
        var found = new List<string>();
        // SingleOrDefault throws if a scene holds two tutorial managers, and adds nothing when
        // there is none.
        if (All<TutorialManager>().SingleOrDefault() is { } tutorial) found.Add("tutorial steps " + tutorial.Tutorials.Count);
        if (All<MapTriggerObj>().Any()) found.Add("map giver");
        if (All<ItemOpenChest>().Any()) found.Add("chest");
        // The pattern keeps the count only when it is above zero. Pieces are added in a fixed
        // order, which the rows of Stories must follow.
        if (All<QuestObject>().Count() is > 0 and var givers) found.Add("givers " + givers);
        Assert.Equal(pieces, string.Join(", ", found));
    }

    [Fact]
    public void The_crypt_boss_trigger_watches_the_warlord()
    {
        using var t = new TestEngine();
        GameSetup.Register(t.Engine);
        t.Engine.Scenes.LoadSceneNow(CryptScene.Name);
        t.Tick(2);
        // Single also demands that the crypt has exactly one kill trigger.
        var kill = t.Engine.World.ComponentsOfExactType(typeof(ObjectTrigger)).Cast<ObjectTrigger>().Single(o => o.triggerDialog == ObjectTrigger.TypeTrigger.KillObject);
        var boss = CryptLayout.Enemies[CryptLayout.BossIndex];
        // The layout entry is data, not the spawned enemy, so the two are matched by position,
        // with half a unit to spare for movement during the first frames.
        Assert.True(System.Numerics.Vector3.Distance(boss.Position, kill.enemyObj!.Transform.Position) < 0.5f, $"the trigger watches the enemy at {kill.enemyObj.Transform.Position}");
        // After the boss, the story goes home.
        Assert.Equal((Game.Dialogue.EndDialogEvent.TypeEventKu.MoveScene, SceneIndex.Town), (kill.endDialogEvent.typeEventKu, kill.endDialogEvent.nextScene));
    }
}
