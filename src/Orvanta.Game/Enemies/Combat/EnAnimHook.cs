using Orvanta.Engine.Animation;
using Orvanta.Engine.Audio;
using Orvanta.Engine.Core;

namespace Orvanta.Game.Enemies;

/// <summary>
/// Receives the animation events of an enemy's attack clips (the event names are these method
/// names) and forwards them to its weapons, particle attacks, sounds and camera shake.
/// </summary>
public sealed class EnAnimHook : Component
{
    public Animator? anim;
    public EnemyStates? stateMgr;
    public float rm_multi, multiplier;
    public System.Numerics.Vector3 deltaPos, vec;
    public List<AudioSource> asGroups = new();
    /// <summary>The enemy's camera-shake effect, restarted by <see cref="OpenShake"/>.</summary>
    public Component? camShake;

    public void Init(EnemyStates enemy)
    {
        stateMgr = enemy;
        anim = enemy.anim;
        asGroups = enemy.asGroups;
        camShake = enemy.camShake;
    }

    public void OpenParticle(int index) => stateMgr?.LaunchParticle(index);

    /// <summary>Stops audio source <paramref name="index"/> and plays it from the start.</summary>
    public void OpenSound(int index)
    {
        if ((uint)index >= (uint)asGroups.Count || asGroups[index] is not { } source) return;
        source.Stop();
        source.Play();
    }

    /// <summary>0 opens every weapon's damage colliders; n &gt; 0 those of weapon n − 1 only, when it exists.</summary>
    public void OpenDamageColliders(int weapon)
    {
        if (stateMgr is null) return;
        var hooks = stateMgr.wpn_hook;
        if (weapon == 0) OpenDamageColliders();
        else if (weapon > 0 && weapon <= hooks.Count) hooks[weapon - 1]?.OpenDamageColliders();
    }

    public void OpenDamageColliders()
    {
        if (stateMgr is null) return;
        var hooks = stateMgr.wpn_hook;
        for (int i = 0; i < hooks.Count; i++) hooks[i]?.OpenDamageColliders();
    }

    public void CloseDamageColliders()
    {
        if (stateMgr is null) return;
        var hooks = stateMgr.wpn_hook;
        for (int i = 0; i < hooks.Count; i++) hooks[i]?.CloseDamageColliders();
    }

    /// <summary>Restarts the camera shake by switching it off and on.</summary>
    public void OpenShake()
    {
        if (camShake is null || camShake.IsDestroyingOrDestroyed) return;
        camShake.Enabled = false;
        camShake.Enabled = true;
    }
}
