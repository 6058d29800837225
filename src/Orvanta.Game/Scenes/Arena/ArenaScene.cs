using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using Orvanta.Game.Content;
using Orvanta.Game.Enemies;
using Orvanta.Game.Items;
using Orvanta.Game.Menus;
using Orvanta.Game.Menus.Music;
using Orvanta.Game.Multiplayer;
using Orvanta.Game.Player;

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

    static void Build(World world)
    {
        var sun = world.CreateObject("Sun", Vector3.Zero, Rotations.Euler(50, -30, 0));
        sun.AddComponent<DirectionalLight>();
        var fill = world.CreateObject("Fill Light", Vector3.Zero, Rotations.Euler(20, 150, 0));
        fill.AddComponent<DirectionalLight>().Intensity = 0.35f;
        ArenaGrounds.Build(world);
        ArenaLook.Apply(world);

        // The configuration survives scene loads: the arena makes one only on a fresh start.
        var config = world.Instances.Get<GameConfig>() ?? world.CreateObject("GameConfig").AddComponent<GameConfig>();
        config.ResumeLocalSave();
        world.CreateObject("Inventory").AddComponent<InventoryController>();
        world.CreateObject("Players").AddComponent<PreyManager>();
        EnemyManager.Create(world);
        var pooler = ObjectPooler.Create(world, []);
        MenuHub.Build(world);
        TextPopupManager.Create(world);
        AudioBgManager.Create(world);
        EnemyLockManager.Create(world);
        BuildCameraRig(world);

        var heroClass = ChosenClass(world);
        var hero = heroClass is null ? null : ArenaHero.Build(world, heroClass, new Vector3(0, 0, -4));
        ArenaRespawn.Init(config, hero);
        if (heroClass is not null && hero?.ae_Animator is { } bow) PoolBowEffects(pooler, bow, heroClass);
        // The hazard stands on its centre: half its height above the floor.
        TestHazard.Create(world, new Vector3(4, 0.5f, 3));
        ArenaEnemies.Place(world);
    }

    // The bow's shots and glints come from the pool: a volley would otherwise build and destroy
    // a dozen objects a second.
    static void PoolBowEffects(ObjectPooler pooler, Player.Combat.AE_AnimatorEvents bow, HeroClass heroClass)
    {
        const int CopiesEach = 8;
        var templates = heroClass.archerEffects.SelectMany(e => new[] { e.ShotEffect, e.BowEffect, e.BuffEffect })
            .OfType<string>().Where(n => n.Length > 0).Distinct(StringComparer.Ordinal);
        foreach (var template in templates) pooler.pools.Add(new ObjectPooler.Pool(template, template, CopiesEach));
        bow.usingPool = true;
    }

    // The class the player picked; a broken or missing file leaves the arena without a hero and says why.
    static HeroClass? ChosenClass(World world)
    {
        int role = world.Engine.Settings.GetInt("curRole", 0);
        HeroClass? fallback = null;
        if (!Directory.Exists(ContentPaths.Heroes))
        {
            world.Engine.Log.Error($"The arena found no hero class folder at {ContentPaths.Heroes}.");
            return null;
        }
        foreach (var file in Directory.EnumerateFiles(ContentPaths.Heroes, "*.json").Order(StringComparer.Ordinal))
        {
            HeroClass c;
            try { c = HeroClassLoader.Load(file); }
            catch (HeroClassException e)
            {
                world.Engine.Log.Error(e.Message);
                continue;
            }
            if (c.charaNumId == role) return c;
            if (fallback is null || c.charaNumId < fallback.charaNumId) fallback = c;
        }
        if (fallback is null) world.Engine.Log.Error($"The arena found no usable hero class in {ContentPaths.Heroes}.");
        return fallback;
    }

    static void BuildCameraRig(World world)
    {
        var rig = world.CreateObject("CameraRig").AddComponent<CameraManager>();
        rig.defaultZ = -4.5f;
        // A little above and looking down: the hero sits low and what he shoots flies clear of his head.
        rig.tiltAngle = 12;
        var pivot = world.CreateObject("Pivot", rig.Transform);
        pivot.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        // The rig follows, turns and tilts in physics steps: drawn blended, it keeps pace with the
        // hero's body instead of juddering against it. On the pivot, so the tilt blends as well.
        pivot.AddComponent<StepInterpolation>();
        var cam = world.CreateObject("Main Camera", pivot.Transform);
        cam.Tag = Camera.MainCameraTag;
        cam.AddComponent<Camera>();
        cam.Transform.LocalPosition = new Vector3(0, 0, rig.defaultZ);
    }
}
