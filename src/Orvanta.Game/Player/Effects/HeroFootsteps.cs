using Orvanta.Engine.Audio;
using Orvanta.Engine.Core;

namespace Orvanta.Game.Player.Effects;

/// <summary>Receives the locomotion's FootStep events and plays a step on the hero's audio source.</summary>
public sealed class HeroFootsteps : Component
{
    public StateManager? hero;
    public float volume = 0.5f;
    /// <summary>Least movement input (0..1) that sounds a step; the idle pose loops the same state.</summary>
    public float minMoveAmount = 0.1f;
    AudioSource? source;

    /// <summary>Steps played so far.</summary>
    public int StepCount { get; private set; }

    protected override void OnCreated() => source = GetComponent<AudioSource>();

    /// <summary>Foot 0 or 1 touches the ground; silent when standing, in the air or dead.</summary>
    public void FootStep(int foot)
    {
        if (hero is null || !hero.onGround || hero.isDead || hero.moveAmount < minMoveAmount) return;
        source ??= GetComponent<AudioSource>();
        if (source is null) return;
        string name = foot == 0 ? ClipLibrary.Footstep : ClipLibrary.Footstep2;
        if (!Engine.Audio.Clips.TryGet(name, out var clip)) return;
        source.PlayOneShot(clip, volume);
        StepCount++;
    }
}
