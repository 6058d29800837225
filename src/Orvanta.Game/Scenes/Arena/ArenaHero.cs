/*
 * Assembles one hero object from class data: body and capsule, model and animator, name label,
 * action and state managers, weapon, then effects. Build runs these in a fixed order, since later
 * steps take the model, managers and weapon that earlier ones produced. BuildWeapon turns the
 * class's collider groups into hook objects that list their damage volumes, and Group picks the
 * object each hook hangs under. The returned StateManager is marked local and already linked to
 * its label, follow point and weapon.
 */
using System.Numerics;
using Orvanta.Engine.Animation;
using Orvanta.Engine.Audio;
using Orvanta.Engine.Core;
using Orvanta.Engine.Physics;
using Orvanta.Engine.Rendering;
using Orvanta.Game.Content;
using Orvanta.Game.Player;
using Orvanta.Game.Player.Actions;
using Orvanta.Game.Player.Combat;
using Orvanta.Game.Player.Effects;

namespace Orvanta.Game.Scenes.Arena;

/// <summary>Builds a playable local hero from a hero class file.</summary>
public static class ArenaHero
{
    public static StateManager Build(World world, HeroClass heroClass, Vector3 position)
    {
        var go = world.CreateObject(heroClass.displayName, position, Quaternion.Identity);
        go.Tag = "Player";
        var body = go.AddComponent<Rigidbody>();
        body.Mass = 1;
        var capsule = go.AddComponent<CapsuleCollider>();
        // Half the 1.8 height, so the capsule reaches from y 0 to 1.8 and the object's origin lies
        // at the feet; change both together.
        capsule.Center = new Vector3(0, 0.9f, 0);
        capsule.Radius = 0.4f;
        capsule.Height = 1.8f;

        // Made early because the follow point, equipment views, weapon groups and effects below
        // all take this model.
        var model = heroClass.BuildModel(go);
        go.AddComponent<Animator>().Controller = world.Engine.Animation.LoadController(ContentPaths.Animator(heroClass.animator));
        go.AddComponent<AudioSource>();
        // On its own child: the hero turns the label to the camera, which must not turn the hero.
        var labelObject = world.CreateObject("Name Label", go.Transform);
        labelObject.Transform.LocalPosition = new Vector3(0, 2.3f, 0);
        var label = labelObject.AddComponent<TextLabel3D>();
        label.Size = 22f;

        var actions = go.AddComponent<ActionManager>();
        heroClass.ApplyTo(actions);
        var hero = go.AddComponent<StateManager>();
        heroClass.ApplyTo(hero);
        hero.isLocal = true;
        hero.nameTxt = label;
        hero.sndRoottrans = LeapFollowPoint.Create(model);
        var holder = go.AddComponent<InventoryManager>();
        holder.equipmentsView = heroClass.EquipmentViews(model);
        holder.curWeapon = BuildWeapon(world, heroClass.weapon, go, model);
        // Already now: the effects below dress the weapon's blades before set-up.
        hero.curWeapon = holder.curWeapon;
        // Only a class with archer effects gets ae_Animator here; PlaySceneKit tests it for null
        // to decide whether to pool bow effects.
        if (heroClass.archerEffects.Count > 0)
        {
            // A bow hero's shots raise the bow and arrow events; their receiver sits on the model.
            foreach (var a in heroClass.archerEffects)
                hero.archerEffects.Add(new ArcherFX_Effect { effectName = a.effectName, ShotEffect = a.ShotEffect, BowEffect = a.BowEffect, BuffEffect = a.BuffEffect });
            hero.ae_Animator = go.AddComponent<AE_AnimatorEvents>();
        }
        HeroEffectsBuilder.Build(hero, heroClass, model);
        go.AddComponent<InputHandler>().isLocal = true;
        return hero;
    }

    /// <summary>
    /// Each data group becomes one hook object, added in data order; plain and area groups go to
    /// separate lists on the weapon.
    /// </summary>
    static Weapon BuildWeapon(World world, HeroWeapon data, GameObject hero, Engine.Animation.Models.ProceduralModel model)
    {
        var weapon = new Weapon { actions = data.CreateActions() };
        foreach (var g in data.hooks)
        {
            var group = Group(world, g, hero, model);
            var hook = group.AddComponent<WeaponHook>();
            hook.isUsingTrail = g.isUsingTrail;
            foreach (var v in g.CreateVolumes(world, group)) { v.AddComponent<DamageCollider>(); hook.damageCollider.Add(v); }
            weapon.wpn_hook.Add(hook);
        }
        foreach (var g in data.areaHooks)
        {
            var group = Group(world, g, hero, model);
            var hook = group.AddComponent<WeaponAreaHook>();
            foreach (var v in g.CreateVolumes(world, group))
            {
                // The delay is set per group in the data but copied to each of its volumes.
                v.AddComponent<DamageColliderArea>().MaxDelayTime = g.MaxDelayTime;
                hook.damageCollider.Add(v);
            }
            weapon.wpnArea_Hook.Add(hook);
        }
        return weapon;
    }

    static GameObject Group(World world, HeroColliderGroup g, GameObject hero, Engine.Animation.Models.ProceduralModel model)
    {
        // An empty attachTo hangs the group on the hero. So does a part name the model lacks,
        // without any error: the volumes then follow the hero's root instead of the moving part.
        var parent = string.IsNullOrEmpty(g.attachTo) ? hero : model.FindPart(g.attachTo) ?? hero;
        return world.CreateObject(g.name, parent.Transform);
    }
}
