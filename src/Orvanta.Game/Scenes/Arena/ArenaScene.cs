using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using Orvanta.Game.Scenes.Common;

namespace Orvanta.Game.Scenes.Arena;

/// <summary>
/// The arena: the hero of the chosen class ("curRole") in a walled training yard with a hazard
/// pad, the camera rig, the hub, the popup texts and the lock marker; through the yard's gate a
/// battlefield with groups of every enemy kind, and the warlord's hall beyond. A hero that dies
/// comes back after the respawn countdown.
/// </summary>
public static class ArenaScene
{
    public const string Name = "arena";

    public static SceneDefinition Definition { get; } = new(Name, Build);

    public static readonly Vector3 HeroStart = new(0, 0, -4);

    static void Build(World world)
    {
        var sun = world.CreateObject("Sun", Vector3.Zero, Rotations.Euler(50, -30, 0));
        sun.AddComponent<DirectionalLight>();
        var fill = world.CreateObject("Fill Light", Vector3.Zero, Rotations.Euler(20, 150, 0));
        fill.AddComponent<DirectionalLight>().Intensity = 0.35f;
        ArenaGrounds.Build(world);
        ArenaLook.Apply(world);

        var parts = PlaySceneKit.Build(world, HeroStart);
        ArenaChests.Place(world, parts.Inventory);
        // The hazard stands on its centre: half its height above the floor.
        TestHazard.Create(world, new Vector3(4, 0.5f, 3));
        // Before the enemies, which register with the quest manager as they are made.
        ArenaQuests.Place(world, parts.Quests);
        ArenaEnemies.Place(world);
        Travel.ArenaTravelSpots.Place(world);
    }
}
