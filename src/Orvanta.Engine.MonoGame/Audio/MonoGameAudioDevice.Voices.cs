/*
 * Starts a sound on an instance taken from its clip's ClipSound and files it in the shared voices
 * dictionary under a number, which the caller gets back as a handle. Later calls look the voice up
 * by that number, so a handle whose voice is gone does nothing. Stopping removes the entry and
 * returns the instance to its clip. An unexpected failure goes to GoSilent, after which Play
 * returns no voice and the other calls have no effect.
 */
using Microsoft.Xna.Framework.Audio;
using Orvanta.Engine.Audio;

namespace Orvanta.Engine.MonoGame.Audio;

// Voices: starting them on pooled instances, changing them, handing the instances back.
public sealed partial class MonoGameAudioDevice
{
    readonly record struct Voice(SoundEffectInstance Instance, ClipSound Sound);

    public VoiceHandle Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (silent || disposed) return VoiceHandle.None;
        try
        {
            // A finished voice keeps its slot until it is stopped, so finished ones are swept only
            // when all 48 slots are taken, and the count is then checked again.
            if (voices.Count >= MaxVoices) ReclaimFinished();
            if (voices.Count >= MaxVoices)
            {
                if (!warnedFull) log.Warning($"All {MaxVoices} sound voices are busy; further sounds are skipped while they are.");
                warnedFull = true;
                return VoiceHandle.None;
            }
            if (!sounds.TryGetValue(clip, out var sound)) sounds[clip] = sound = new ClipSound(clip);
            var instance = sound.Take();
            // A reused instance still has the settings of its last sound, so all three are set
            // before it plays.
            instance.IsLooped = loop;
            instance.Volume = Math.Clamp(volume, 0f, 1f);
            // A rate of 2 gives 1 octave, 1 gives 0 and 0.5 gives -1.
            instance.Pitch = ToOctaves(pitch);
            instance.Play();
            // Ids start at 1 and go back to 1 after int.MaxValue, so none is 0 or negative.
            lastId = lastId == int.MaxValue ? 1 : lastId + 1;
            voices[lastId] = new Voice(instance, sound);
            return new VoiceHandle(lastId);
        }
        catch (InstancePlayLimitException)
        {
            // The platform ran out of voices before our own limit: this one sound is skipped.
            return VoiceHandle.None;
        }
        catch (Exception e)
        {
            GoSilent(e);
            return VoiceHandle.None;
        }
    }

    // No lambdas below: volume changes come every frame during a fade and must not allocate.
    public void Stop(VoiceHandle voice)
    {
        // The entry is removed first, so a second Stop with the same handle finds nothing and
        // cannot give the instance back twice.
        if (!voices.Remove(voice.Id, out var v) || silent) return;
        try
        {
            v.Instance.Stop();
            v.Sound.Give(v.Instance);
        }
        catch (Exception e) { GoSilent(e); }
    }

    public void Pause(VoiceHandle voice)
    {
        if (!voices.TryGetValue(voice.Id, out var v) || silent) return;
        try { v.Instance.Pause(); }
        catch (Exception e) { GoSilent(e); }
    }

    public void Resume(VoiceHandle voice)
    {
        if (!voices.TryGetValue(voice.Id, out var v) || silent) return;
        try { v.Instance.Resume(); }
        catch (Exception e) { GoSilent(e); }
    }

    public void SetVolume(VoiceHandle voice, float volume)
    {
        if (!voices.TryGetValue(voice.Id, out var v) || silent) return;
        try { v.Instance.Volume = Math.Clamp(volume, 0f, 1f); }
        catch (Exception e) { GoSilent(e); }
    }

    public void SetPitch(VoiceHandle voice, float pitch)
    {
        if (!voices.TryGetValue(voice.Id, out var v) || silent) return;
        try { v.Instance.Pitch = ToOctaves(pitch); }
        catch (Exception e) { GoSilent(e); }
    }

    // Voices whose sound ended on its own (the engine stops them a frame or so later).
    void ReclaimFinished()
    {
        finished.Clear();
        foreach (var (id, v) in voices)
            if (v.Instance.State == SoundState.Stopped) finished.Add(id);
        // Stop removes entries from voices, so it runs only after the loop over them has ended.
        foreach (int id in finished) Stop(new VoiceHandle(id));
    }

    void GoSilent(Exception e)
    {
        if (silent) return;
        silent = true;
        log.Warning($"{NoDeviceWarning} ({Describe(e)})");
        foreach (var v in voices.Values) Release(v.Instance);
        voices.Clear();
    }

    static void Release(SoundEffectInstance instance)
    {
        try { instance.Dispose(); }
        catch (Exception) { /* already broken: nothing more to free */ }
    }
}
