using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using Orvanta.Game.Scenes.Common;

namespace Orvanta.Game.Scenes.Town;

/// <summary>
/// The home town, a safe area: the hero at the south gate of a walled town of houses, gardens and
/// paths around a fountain plaza, with the quest givers' places, the map-giver signpost and the
/// portal to the crypt. No enemies.
/// </summary>
public static class TownScene
{
    public const string Name = "town";

    public static SceneDefinition Definition { get; } = new(Name, Build);

    static readonly ScenePalette Look = new(
        Sky: new Color(0.55f, 0.72f, 0.9f),
        Ambient: new Color(0.42f, 0.42f, 0.45f),
        Fog: new Color(0.68f, 0.78f, 0.88f), FogStart: 40, FogEnd: 140,
        Lights: [new(new Color(1f, 0.93f, 0.78f), 1f, 48, -35), new(new Color(0.6f, 0.7f, 0.9f), 0.3f, 25, 140)]);

    static void Build(World world)
    {
        TownGrounds.Build(world);
        GroundsBatch.Combine(world, "Town Grounds");
        var play = PlaySceneKit.Build(world, TownLayout.HeroStart, TownLayout.Layout.HeroYaw);
        Look.Apply(world, play.Camera);
        new SceneStory(world, TownLayout.Layout).Portals().MapGiver(TownLayout.MapGiver)
            .Chest(TownLayout.Chest, play.Inventory, ItemIds.LargePotion, 2)
            .OnStart(StoryDialogues.TownArrival);
        TownQuests.Place(world, play.Quests);
    }
}
