using System.Numerics;
using Orvanta.Engine.Animation;
using Orvanta.Engine.Audio;
using Orvanta.Engine.Core;
using Orvanta.Game.Contracts;
using Orvanta.Game.Multiplayer;
using Orvanta.Game.Player.Movement;

namespace Orvanta.Game.Player.Combat;

/// <summary>
/// Receives the animation events of a hero model (the event names are these method names): damage
/// colliders, skill effects and their visuals, sounds, the jump camera and the end of the death
/// animation. It also hands the animator's root motion to the hero.
/// </summary>
public sealed partial class AnimatorHook : Component, IAnimatorMoveReceiver
{
    public Animator? anim;
    public StateManager? stateMgr;
    /// <summary>Root-motion multiplier; 0 counts as 1.</summary>
    public float rm_multi = 1;
    /// <summary>The hero's visuals list (the same list, not a copy).</summary>
    public List<FX_Effect> effects = new();
    /// <summary>The hero's effects list (the same list, not a copy).</summary>
    public List<StatEffects> AllEffects = new();
    /// <summary>The model's audio sources, for <see cref="OpenSound"/>.</summary>
    public readonly List<AudioSource> asGroups = new();
    /// <summary>The scene's player registry; without one the respawn flag is left as it is.</summary>
    public IPartyStatus? party;
    public Vector3 deltaPos;

    public void Init(StateManager hero)
    {
        stateMgr = hero;
        anim = GetComponent<Animator>() ?? hero.anim;
        effects = hero.fxEffects;
        AllEffects = hero.AllEffects;
        asGroups.Clear();
        GameObject.GetComponentsInChildren(asGroups, includeInactive: true);
        // The footsteps' source plays only steps.
        asGroups.RemoveAll(source => source.GetComponent<FootstepSystem>() is not null);
    }

    public void OnAnimatorMove(Animator animator)
    {
        deltaPos = animator.DeltaPosition;
        stateMgr?.MoveByRootMotion(deltaPos, rm_multi);
    }

    public void OpenDamageColliders() => stateMgr?.curWeapon?.OpenHitColliders();

    public void CloseDamageColliders() => stateMgr?.curWeapon?.CloseHitColliders();

    /// <summary>0 opens every area group; n &gt; 0 opens group n − 1 only (a missing group is skipped).</summary>
    public void OpenDamageAreaColliders(int index) => stateMgr?.curWeapon?.OpenAreaColliders(index);

    public void CloseDamageAreaColliders() => stateMgr?.curWeapon?.CloseAreaColliders();

    /// <summary>Stops and restarts audio source <paramref name="i"/>; one with no clip plays the sword swing.</summary>
    public void OpenSound(int i)
    {
        if ((uint)i >= (uint)asGroups.Count || asGroups[i] is not { } source) return;
        source.Stop();
        if (source.Clip is not null) source.Play();
        else if (Engine.Audio.Clips.TryGet(ClipLibrary.SwordSwing, out var swing)) source.PlayOneShot(swing);
    }

    /// <summary>The camera rig follows the hero's second root while it jumps. The height is not used.</summary>
    public void Jump(float height)
    {
        if (stateMgr is not { isLocal: true } hero || hero.GetCamMgr() is not { } rig || hero.sndRoottrans is null) return;
        rig.target = hero.sndRoottrans;
    }

    public void Land()
    {
        if (stateMgr is not { isLocal: true } hero || hero.GetCamMgr() is not { } rig) return;
        rig.target = hero.Transform;
    }

    /// <summary>End of the death animation: the respawn countdown starts unless every player is dead.</summary>
    public void OpenMenuLooser()
    {
        if (stateMgr is not { isLocal: true } || World.Instances.Get<GameConfig>() is not { } config) return;
        if (party is not null && !config.isOffline) config.allowRespawn = !party.IsAllPlayerDead;
        if (!config.allowRespawn) return;
        config.RespawnChara();
    }
}
