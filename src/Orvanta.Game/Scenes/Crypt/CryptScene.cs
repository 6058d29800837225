using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using Orvanta.Game.Scenes.Common;

namespace Orvanta.Game.Scenes.Crypt;

/// <summary>
/// The Doomed Crypt: torchlit corridors and rooms under a dark sky, enemy groups in the great hall,
/// its side chambers and the gallery, and the warlord in his chamber behind the boss gate. The
/// portal in the entry room leads home to the town.
/// </summary>
public static class CryptScene
{
    public const string Name = "crypt";

    public static SceneDefinition Definition { get; } = new(Name, Build);

    static readonly ScenePalette Look = new(
        Sky: new Color(0.03f, 0.03f, 0.05f),
        Ambient: new Color(0.17f, 0.18f, 0.23f),
        Fog: new Color(0.04f, 0.05f, 0.08f), FogStart: 14, FogEnd: 55,
        Lights: [new(new Color(1f, 0.62f, 0.32f), 0.6f, 62, 25), new(new Color(0.4f, 0.45f, 0.75f), 0.22f, 30, -150)],
        OpenSky: false);

    static void Build(World world)
    {
        CryptGrounds.Build(world);
        GroundsBatch.Combine(world, "Crypt Grounds");
        var play = PlaySceneKit.Build(world, CryptLayout.HeroStart, CryptLayout.Layout.HeroYaw);
        Look.Apply(world, play.Camera);
        var enemies = EnemyGroups.Place(world, CryptLayout.Enemies);
        new SceneStory(world, CryptLayout.Layout).Portals()
            .Chest(CryptLayout.Chest, play.Inventory, ItemIds.AshenCrownShard)
            .AtSpot(CryptLayout.HallTrigger, StoryDialogues.CryptEntrance)
            .OnKill(enemies[CryptLayout.BossIndex], StoryDialogues.BossDefeated, SceneIndex.Town);
    }
}
