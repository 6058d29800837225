using System.Numerics;
using Orvanta.Engine.Animation.Models;
using Orvanta.Engine.Audio;
using Orvanta.Engine.Core;
using Orvanta.Engine.Particles;
using Orvanta.Engine.Physics;
using Orvanta.Engine.Rendering;
using Orvanta.Game.Content;
using Orvanta.Game.Player.Combat;
using Orvanta.Game.Player.Movement;

namespace Orvanta.Game.Player.Effects;

/// <summary>
/// Gives a built hero its class's visuals: the skill visuals (made once, hidden, shown by the
/// skill events), the bow events' spawn points, the guard shield and the footsteps.
/// </summary>
public static class HeroEffectsBuilder
{
    /// <summary>Seconds a spawned arrow or bow effect lives.</summary>
    public const float ArrowLifetime = 1.2f;

    /// <summary>Call after the class was applied and before the hero's set-up.</summary>
    public static void Build(StateManager hero, HeroClass heroClass, ProceduralModel model)
    {
        var owner = hero.GameObject.AddComponent<HeroEffectsOwner>();
        hero.fxEffects.Clear();
        foreach (var entry in heroClass.fxEffects) hero.fxEffects.Add(BuildGroup(hero, entry, model, owner));
        if (hero.GameObject.GetComponent<AE_AnimatorEvents>() is { } bow) SetUpBow(hero, bow, model);
        var shield = hero.World.Instantiate(EffectTemplates.GuardShield, hero.Transform.Position, hero.Transform.Rotation, hero.Transform);
        shield.Transform.LocalPosition = new Vector3(0, 1.05f, 0.65f);
        shield.SetActive(false);
        hero.activeShield = shield;
        AddWeaponTrails(hero);
        hero.psHit ??= HitParticles(hero);
        AddFootsteps(hero);
    }

    // On their own object with their own source: the hero's source plays the swing sounds.
    static void AddFootsteps(StateManager hero)
    {
        var feet = hero.World.CreateObject("Footsteps", hero.Transform);
        var source = feet.AddComponent<AudioSource>();
        if (hero.Engine.Audio.Clips.TryGet(ClipLibrary.Footstep, out var step)) source.Clip = step;
        feet.AddComponent<FootstepSystem>();
    }

    static FX_Effect BuildGroup(StateManager hero, HeroFxEntry entry, ProceduralModel model, HeroEffectsOwner owner)
    {
        var fx = new FX_Effect { effectName = entry.effectName, is_Homming = entry.isHomming, adjustHeight = entry.adjustHeight, StartPosition = entry.StartPosition };
        if (entry.Effect is { } main)
        {
            fx.Effect = Visual(hero, main, owner);
            fx.AttachPoint = main.detached ? null : Point(hero, main, model);
        }
        if (entry.AdditionalEffect is { } extra) (fx.AdditionalEffect, fx.AdditionalEffectAttachPoint) = (Visual(hero, extra, owner), Point(hero, extra, model));
        if (entry.CharacterEffect is { } c1) (fx.CharacterEffect, fx.CharacterAttachPoint) = (Visual(hero, c1, owner), Point(hero, c1, model));
        if (entry.CharacterEffect2 is { } c2) (fx.CharacterEffect2, fx.CharacterAttachPoint2) = (Visual(hero, c2, owner), Point(hero, c2, model));
        return fx;
    }

    // Under the hero, so it turns with him and goes with him; a detached bolt is let go by its skill.
    static GameObject? Visual(StateManager hero, HeroFxVisual data, HeroEffectsOwner owner)
    {
        if (!hero.Engine.Templates.Contains(data.template))
        {
            hero.Engine.Log.Warning($"{hero.GameObject.Name}: effect template '{data.template}' is not registered; the visual is left out.");
            return null;
        }
        var go = hero.World.Instantiate(data.template, hero.Transform.Position, hero.Transform.Rotation, hero.Transform);
        go.SetActive(false);
        owner.Add(go);
        return go;
    }

    static Transform Point(StateManager hero, HeroFxVisual data, ProceduralModel model)
    {
        var parent = string.IsNullOrEmpty(data.attachTo) ? hero.GameObject : model.FindPart(data.attachTo) ?? hero.GameObject;
        if (parent == hero.GameObject && !string.IsNullOrEmpty(data.attachTo))
            hero.Engine.Log.Warning($"{hero.GameObject.Name}: effect point part '{data.attachTo}' does not exist; the hero is used.");
        var point = hero.World.CreateObject(data.template + " point", parent.Transform);
        point.Transform.LocalPosition = data.offset;
        return point.Transform;
    }

    static readonly Color TrailColor = new(0.75f, 0.85f, 1f, 0.7f);

    // A blade's wake: motes left in the world along the blade while its damage group is open.
    static void AddWeaponTrails(StateManager hero)
    {
        if (hero.curWeapon is not { } weapon) return;
        foreach (var hook in weapon.wpn_hook)
        {
            if (!hook.isUsingTrail || hook.trailSlash is not null) continue;
            var blade = hook.damageCollider.Count > 0 && hook.damageCollider[0].GetComponent<BoxCollider>() is { } box ? box : null;
            var trail = EffectParts.Trail(hook.GameObject, TrailColor, rate: 150, lifetime: 0.22f, size: 0.2f);
            trail.PlayOnEnable = false;
            trail.Shape = EmitterShape.Sphere;
            if (blade is not null)
            {
                trail.Transform.LocalPosition = blade.Center;
                trail.ShapeRadius = MathF.Max(blade.Size.X, MathF.Max(blade.Size.Y, blade.Size.Z)) * 0.4f;
            }
            hook.trailSlash = trail.GameObject;
        }
    }

    // The sparks where the hero is struck; they stay in the world where the blow landed.
    static HitBurst HitParticles(StateManager hero)
    {
        var burst = hero.World.CreateObject(hero.GameObject.Name + " hit sparks").AddComponent<HitBurst>();
        burst.Tint = new Color(1f, 0.45f, 0.3f);
        hero.GameObject.GetComponent<HeroEffectsOwner>()?.Add(burst.GameObject);
        return burst;
    }

    /// <summary>Where shots leave, under the hero: the bow hand held out at shoulder height, clear of the body.</summary>
    public static readonly Vector3 BowAimPoint = new(0.3f, 1.55f, 0.7f);

    // Shots leave from the bow hand along the aim, which turns to the lock point.
    static void SetUpBow(StateManager hero, AE_AnimatorEvents bow, ProceduralModel model)
    {
        var aim = hero.World.CreateObject("Bow aim", hero.Transform);
        aim.Transform.LocalPosition = BowAimPoint;
        bow.aimTrans = aim.Transform;
        bow.adjustHeight = 1f;
        var hand = model.FindPart("HandL")?.Transform ?? aim.Transform;
        foreach (var (effect, at) in new[] { (bow.Effect1, aim.Transform), (bow.Effect2, hand), (bow.Effect3, hero.Transform), (bow.Effect4, hero.Transform) })
        {
            effect.BonePosition = at;
            effect.BoneRotation = aim.Transform;
            effect.DestroyTime = ArrowLifetime;
        }
        // The fourth effect is no part of the arrow sets: the rain skill's ground mark.
        bow.Effect4.Prefab = EffectTemplates.RainCircle;
    }
}
