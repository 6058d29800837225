using System.Numerics;
using Orvanta.Engine.Animation;
using Orvanta.Engine.Core;
using Orvanta.Game.Contracts;

namespace Orvanta.Game.Player.Combat;

/// <summary>
/// The archer model's bow and arrow events: <c>PrepareBow(int)</c> picks an arrow effect set of the
/// hero, <c>ActivateEffect1</c> … <c>ActivateEffect4</c> spawn the effects, and the bow aims at the
/// lock point every frame.
/// </summary>
public sealed class AE_AnimatorEvents : Component
{
    /// <summary>Colour shift of spawned effects in turns of the hue circle; below −0.9 none.</summary>
    public float HUE = -1;
    /// <summary>Spawned effects come from the scene's object pool, by the template's name; without a pool they are made new.</summary>
    public bool usingPool;
    public AE_EffectAnimatorProperty Effect1 = new(), Effect2 = new(), Effect3 = new(), Effect4 = new();
    /// <summary>Turned towards the lock point so the bow aims at the target.</summary>
    public Transform? aimTrans;
    public float adjustHeight;
    public StateManager? stateMgr;

    public void Init(StateManager hero) => stateMgr = hero;

    public void UnpackBow()
    {
        Effect1.Prefab = null;
        Effect2.Prefab = null;
        Effect3.Prefab = null;
    }

    public void PrepareBow(int id)
    {
        UnpackBow();
        if (stateMgr is null || (uint)id >= (uint)stateMgr.archerEffects.Count || stateMgr.archerEffects[id] is not { } set) return;
        if (set.ShotEffect is not null) Effect1.Prefab = set.ShotEffect;
        if (set.BowEffect is not null) Effect2.Prefab = set.BowEffect;
        if (set.BuffEffect is not null) Effect3.Prefab = set.BuffEffect;
    }

    public void ActivateEffect1() => Spawn(Effect1);
    public void ActivateEffect2() => Spawn(Effect2);
    public void ActivateEffect3() => Spawn(Effect3);
    public void ActivateEffect4() => Spawn(Effect4);

    protected override void OnFrame()
    {
        if (aimTrans is null || stateMgr?.lockonTransform is not { } target) return;
        var aim = target.Position + new Vector3(0, adjustHeight, 0);
        if (Vector3.DistanceSquared(aim, aimTrans.Position) > 1e-8f) aimTrans.LookAt(aim);
    }

    void Spawn(AE_EffectAnimatorProperty effect)
    {
        if (effect.Prefab is not { } template) return;
        var position = effect.BonePosition?.Position ?? Transform.Position;
        var rotation = effect.BoneRotation?.Rotation ?? Transform.Rotation;
        var pool = usingPool ? World.Instances.Get<IObjectPool>() : null;
        // A pool without this tag says so itself; the shot is then made new rather than lost.
        var instance = pool?.Instantiate(template, position, rotation);
        bool pooled = instance is not null;
        if (instance is null)
        {
            // A misspelt template in the model's data should show up in the log, not as a failed event.
            if (!Engine.Templates.Contains(template))
            {
                Log.Warning($"Bow effect template '{template}' is not registered.");
                return;
            }
            instance = World.Instantiate(template, position, rotation);
        }
        effect.CurrentInstance = instance;
        if (effect.TargetAnimation is not null && instance.GetComponent<Animator>() is { } animator) animator.Controller = effect.TargetAnimation;
        if (HUE > -0.9f) (instance.GetComponent<AuthoredColors>() ?? instance.AddComponent<AuthoredColors>()).ShiftHue(HUE);
        if (effect.DestroyTime <= 0.001f) return;
        if (pooled) pool!.Destroy(instance, effect.DestroyTime);
        else World.Destroy(instance, effect.DestroyTime);
    }
}
