using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using Orvanta.Game.Scenes.Common;

namespace Orvanta.Game.Scenes.Thornwood;

/// <summary>
/// Thornwood Ruins, a map beyond the crypt behind a level gate: a misty forest glade with groups
/// of knights, harpies, crawlers and seers, and the ruin guardian in the broken keep. Its portal
/// leads home to the town.
/// </summary>
public static class ThornwoodScene
{
    public const string Name = "thornwood";

    public static SceneDefinition Definition { get; } = new(Name, Build);

    static readonly ScenePalette Look = new(
        Sky: new Color(0.55f, 0.62f, 0.6f),
        Ambient: new Color(0.3f, 0.36f, 0.32f),
        Fog: new Color(0.52f, 0.6f, 0.57f), FogStart: 18, FogEnd: 85,
        Lights: [new(new Color(0.95f, 0.92f, 0.78f), 0.8f, 35, 60), new(new Color(0.55f, 0.7f, 0.65f), 0.3f, 40, -120)]);

    static void Build(World world)
    {
        ThornwoodGrounds.Build(world);
        GroundsBatch.Combine(world, "Thornwood Grounds");
        var play = PlaySceneKit.Build(world, ThornwoodLayout.HeroStart, ThornwoodLayout.Layout.HeroYaw);
        Look.Apply(world, play.Camera);
        EnemyGroups.Place(world, ThornwoodLayout.Enemies);
        new SceneStory(world, ThornwoodLayout.Layout).Portals().Chest(ThornwoodLayout.Chest, play.Inventory, ItemIds.ManaCrystal, 3);
    }
}
