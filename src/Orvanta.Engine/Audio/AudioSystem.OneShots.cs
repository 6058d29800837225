/*
 * Keeps the short sounds that run beside a source's own clip in one list shared by all sources.
 * Adding a shot only records it; AdvanceOneShots, run after the live sources have stepped, starts
 * its voice, moves its position on and removes it at its end. That end comes from the engine
 * clock, never from the device, so a shot without a valid voice still lasts its full time.
 */
using Orvanta.Engine.Core;
using Orvanta.Engine.Timing;

namespace Orvanta.Engine.Audio;

// One-shots: clips a source fires beside its own clip, each on a voice of its own.
public sealed partial class AudioSystem
{
    readonly List<OneShot> oneShots = new();

    struct OneShot
    {
        public AudioSource Source;
        public AudioClip Clip;
        /// <summary>
        /// Not capped at 1, since Mix clamps only the full product: source volume 0.5, scale 3 and
        /// master 0.5 give 0.75.
        /// </summary>
        public float VolumeScale;
        /// <summary>
        /// Seconds into the clip at pitch 1, so at pitch 2 a 1 s clip ends after 0.5 s.
        /// </summary>
        public float Position;
        public int StartFrame;
        public VoiceHandle Voice;
        public bool NeedsVoice;
        public bool Paused;
    }

    /// <summary>One-shots sounding or about to.</summary>
    public int OneShotCount => oneShots.Count;

    internal void AddOneShot(AudioSource source, AudioClip clip, float volumeScale) =>
        oneShots.Add(new OneShot
        {
            Source = source,
            Clip = clip,
            VolumeScale = volumeScale,
            StartFrame = source.Engine.Clock.FrameCount,
            NeedsVoice = true,
            Paused = source.IsPaused,
        });

    internal void StopOneShots(AudioSource source)
    {
        int kept = 0;
        for (int i = 0; i < oneShots.Count; i++)
        {
            var shot = oneShots[i];
            // Kept shots move down in place; kept never passes i, so no unread entry is
            // overwritten.
            if (shot.Source != source) oneShots[kept++] = shot;
            else if (shot.Voice.IsValid) device.Stop(shot.Voice);
        }
        oneShots.RemoveRange(kept, oneShots.Count - kept);
    }

    internal void PauseOneShots(AudioSource source, bool paused)
    {
        for (int i = 0; i < oneShots.Count; i++)
        {
            var shot = oneShots[i];
            if (shot.Source != source || shot.Paused == paused) continue;
            // A shot still without a voice only gets the flag, and AdvanceOneShots starts it once
            // unpaused.
            shot.Paused = paused;
            if (shot.Voice.IsValid)
            {
                if (paused) device.Pause(shot.Voice);
                else device.Resume(shot.Voice);
            }
            // OneShot is a struct, so the changed copy must be written back or the flag is lost.
            oneShots[i] = shot;
        }
    }

    /// <summary>Sends the volume of the one-shots of <paramref name="source"/>, or of every one-shot for null.</summary>
    void ApplyOneShotVolume(AudioSource? source)
    {
        for (int i = 0; i < oneShots.Count; i++)
        {
            var shot = oneShots[i];
            if ((source is null || shot.Source == source) && shot.Voice.IsValid)
                device.SetVolume(shot.Voice, Mix(shot.Source.Volume * shot.VolumeScale, masterVolume));
        }
    }

    void ApplyOneShotPitch(AudioSource source)
    {
        for (int i = 0; i < oneShots.Count; i++)
            if (oneShots[i].Source == source && oneShots[i].Voice.IsValid) device.SetPitch(oneShots[i].Voice, source.Pitch);
    }

    /// <summary>
    /// Must run while device is still the old one, because the handles belong to it.
    /// </summary>
    void DropOneShotVoices()
    {
        // A one-shot is short; one cut off by a device change is simply dropped.
        for (int i = 0; i < oneShots.Count; i++)
            if (oneShots[i].Voice.IsValid) device.Stop(oneShots[i].Voice);
        oneShots.Clear();
    }

    void AdvanceOneShots(Clock clock)
    {
        int kept = 0;
        for (int i = 0; i < oneShots.Count; i++)
        {
            var shot = oneShots[i];
            var source = shot.Source;
            if (source.Stage == ComponentStage.Destroyed)
            {
                if (shot.Voice.IsValid) device.Stop(shot.Voice);
                continue;
            }
            if (!shot.Paused)
            {
                // The frame that added the shot does not count, as its delta time passed before
                // the sound was asked for.
                if (shot.StartFrame != clock.FrameCount) shot.Position += clock.UnscaledDeltaTime * source.Pitch;
                if (shot.Position >= shot.Clip.Length - AudioSource.EndTolerance)
                {
                    if (shot.Voice.IsValid) device.Stop(shot.Voice);
                    continue;
                }
                if (shot.NeedsVoice)
                {
                    // Cleared before the result is known: if no voice is free the shot stays
                    // silent and is not tried again late.
                    shot.NeedsVoice = false;
                    shot.Voice = device.Play(shot.Clip, Mix(source.Volume * shot.VolumeScale, masterVolume), source.Pitch, loop: false);
                }
            }
            oneShots[kept++] = shot;
        }
        oneShots.RemoveRange(kept, oneShots.Count - kept);
    }
}
