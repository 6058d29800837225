using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Game.Enemies;
using Orvanta.Game.Items;
using Orvanta.Game.Menus;
using Orvanta.Game.Menus.Music;
using Orvanta.Game.Multiplayer;
using Orvanta.Game.Player;
using Orvanta.Game.Quests;
using Orvanta.Game.Scenes.Arena;

namespace Orvanta.Game.Scenes.Common;

/// <summary>What every play scene holds besides its grounds: the managers, the hub and the hero.</summary>
public sealed record PlaySceneParts(GameConfig Config, InventoryController Inventory, QuestDataBase? Quests, ObjectPooler Pooler, Camera Camera, StateManager? Hero);

/// <summary>
/// The persistent objects every play scene needs (configuration, inventory, quests, player registry,
/// enemy manager, pool, hub, popups, music, lock marker, camera rig) and the hero of the chosen class
/// ("curRole") at a start point, set up for offline play with respawning.
/// </summary>
public static class PlaySceneKit
{
    public static PlaySceneParts Build(World world, Vector3 heroStart, float heroYaw = 0)
    {
        // The configuration survives scene loads: a scene makes one only on a fresh start.
        var config = world.Instances.Get<GameConfig>() ?? world.CreateObject("GameConfig").AddComponent<GameConfig>();
        config.ResumeLocalSave();
        world.CreateObject("Players").AddComponent<PreyManager>();
        EnemyManager.Create(world);
        var pooler = ObjectPooler.Create(world, []);
        var inventory = PlayerPossessions.Create(world, MenuHub.Build(world));
        var quests = PlayQuests.Build(world);
        TextPopupManager.Create(world);
        Combat.Feedback.CombatFeedback.Create(world);
        AudioBgManager.Create(world);
        EnemyLockManager.Create(world);
        var camera = PlayCameraRig.Build(world);

        var heroClass = HeroChoice.Chosen(world);
        var hero = heroClass is null ? null : ArenaHero.Build(world, heroClass, heroStart);
        if (hero is not null) hero.Transform.Rotation = Rotations.Euler(0, heroYaw, 0);
        ArenaRespawn.Init(config, hero);
        Multiplayer.Rooms.PhotonLobbyLifeManager.Create(world, config, hero);
        if (heroClass is not null && hero?.ae_Animator is { } bow) PoolBowEffects(pooler, bow, heroClass);
        return new PlaySceneParts(config, inventory, quests, pooler, camera, hero);
    }

    // The bow's shots and glints come from the pool: a volley would otherwise build and destroy
    // a dozen objects a second.
    static void PoolBowEffects(ObjectPooler pooler, Player.Combat.AE_AnimatorEvents bow, Content.HeroClass heroClass)
    {
        const int CopiesEach = 8;
        var templates = heroClass.archerEffects.SelectMany(e => new[] { e.ShotEffect, e.BowEffect, e.BuffEffect })
            .OfType<string>().Where(n => n.Length > 0).Distinct(StringComparer.Ordinal);
        foreach (var template in templates) pooler.pools.Add(new ObjectPooler.Pool(template, template, CopiesEach));
        bow.usingPool = true;
    }
}
