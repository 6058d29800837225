using Orvanta.Engine.Core;
using Orvanta.Game.Player.Combat;

namespace Orvanta.Game.Player;

// The attack hooks: the current weapon's colliders, the skill visuals and the animator hook.
public sealed partial class StateManager
{
    /// <summary>The current weapon: the model holder's, unless set before set-up.</summary>
    public Weapon? curWeapon;
    /// <summary>Skill visuals, indexed like <see cref="AllEffects"/>.</summary>
    public List<FX_Effect> fxEffects = new();
    /// <summary>Arrow effect sets of an archer.</summary>
    public List<ArcherFX_Effect> archerEffects = new();
    /// <summary>This hero's hit particles, played where an enemy weapon strikes it.</summary>
    public HitBurst? psHit;
    /// <summary>The point the camera rig follows during a jump.</summary>
    public Transform? sndRoottrans;
    /// <summary>The bow and arrow events of an archer model.</summary>
    public AE_AnimatorEvents? ae_Animator;

    AnimatorHook? animHook;

    /// <summary>The model's animator hook, after set-up.</summary>
    public AnimatorHook? AnimHook => animHook;

    void SetRootMotionMultiplier(float value)
    {
        if (animHook is not null) animHook.rm_multi = value;
    }

    void InitAnimatorHook()
    {
        var model = activeModel ?? GameObject;
        animHook = model.GetComponent<AnimatorHook>() ?? model.AddComponent<AnimatorHook>();
        animHook.Init(this);
    }

    void SetupWeaponHook()
    {
        if (curWeapon is null) return;
        foreach (var hook in curWeapon.wpn_hook) hook.SetSenderDmgColliders(this);
        foreach (var hook in curWeapon.wpnArea_Hook) hook.SetSenderDmgColliders(this);
        // Open only between an attack's open and close events.
        curWeapon.CloseDamageColliders();
    }


    void ClearAttackEffects()
    {
        fxEffects.Clear();
        archerEffects.Clear();
    }

    void InitArcherEffects()
    {
        ae_Animator ??= (activeModel ?? GameObject).GetComponentInChildren<AE_AnimatorEvents>(includeInactive: true);
        ae_Animator?.Init(this);
    }

    /// <summary>The attack actions of the current weapon, or null without one.</summary>
    internal IReadOnlyList<Actions.Action>? WeaponActions() => curWeapon?.actions;
}
