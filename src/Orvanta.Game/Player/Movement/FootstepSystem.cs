using Orvanta.Engine.Audio;
using Orvanta.Engine.Core;

namespace Orvanta.Game.Player.Movement;

/// <summary>
/// Sounds a hero's steps from the speed of the hero's body: above <see cref="maxMagnitude"/> on the
/// ground, one step at a time, each with its own volume and pitch. A walking hero (2 units per
/// second) is silent; running, rolling and fast root-motion attacks are heard.
/// </summary>
public sealed class FootstepSystem : Component
{
    public const float MinVolume = 0.8f, MaxVolume = 1f;
    public const float MinPitch = 0.8f, MaxPitch = 1.1f;

    /// <summary>Speed of the hero's body above which steps sound.</summary>
    public float maxMagnitude = 2.5f;
    public AudioSource? audioFoot;
    public StateManager? stMgr;

    // Steps sounded so far; scene dumps show it.
    int stepsPlayed;

    /// <summary>Called by the hero's set-up.</summary>
    public void Init(StateManager hero)
    {
        stMgr = hero;
        audioFoot ??= GetComponent<AudioSource>();
    }

    protected override void OnFrame()
    {
        if (stMgr is null || audioFoot is null || !stMgr.onGround || stMgr.rigid is not { } body) return;
        if (body.Velocity.Length() <= maxMagnitude || audioFoot.IsPlaying) return;
        audioFoot.Volume = Random.Range(MinVolume, MaxVolume);
        audioFoot.Pitch = Random.Range(MinPitch, MaxPitch);
        audioFoot.Play();
        stepsPlayed++;
    }
}
