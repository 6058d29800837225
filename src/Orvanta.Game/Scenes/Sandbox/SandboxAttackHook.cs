/*
 * Turns the hero's animation events into a flag, a counter, log lines and sounds; the AudioSource
 * is fetched once in OnCreated, and without one the damage window still opens and closes in
 * silence.
 */
using Orvanta.Engine.Audio;
using Orvanta.Engine.Core;

namespace Orvanta.Game.Scenes.Sandbox;

/// <summary>Receives the hero's animation events: the attack's damage window (logged), swing and step sounds.</summary>
public sealed class SandboxAttackHook : Component
{
    public bool damageOpen;
    public int windowsOpened;
    AudioSource? voice;

    protected override void OnCreated() => voice = GetComponent<AudioSource>();

    public void OpenDamageColliders()
    {
        damageOpen = true;
        windowsOpened++;
        Log.Info($"{GameObject.Name}: damage window opens");
        voice?.PlayOneShot(Engine.Audio.Clips.Get(ClipLibrary.SwordSwing));
    }

    public void CloseDamageColliders()
    {
        damageOpen = false;
        Log.Info($"{GameObject.Name}: damage window closes");
    }

    public void FootStep(int foot)
    {
        // Steps sound only while the requested move is faster than about 0.7 units a second (0.5
        // is a squared length), so a step event raised at a standstill stays quiet.
        if (GetComponent<SandboxWalker>() is { lastMove: var move } && move.LengthSquared() > 0.5f)
            voice?.PlayOneShot(Engine.Audio.Clips.Get(foot == 0 ? ClipLibrary.Footstep : ClipLibrary.Footstep2), 0.5f);
    }
}
