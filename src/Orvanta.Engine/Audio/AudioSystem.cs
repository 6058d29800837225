using Orvanta.Engine.Diagnostics;
using Orvanta.Engine.Timing;

namespace Orvanta.Engine.Audio;

/// <summary>
/// Keeps the playing state of audio sources and the device's voices in step, once per frame pass.
/// Only sources that play, wait or are paused are visited. Headless (and without sound hardware)
/// the device is a <see cref="SilentAudioDevice"/> and everything else runs the same.
/// </summary>
public sealed partial class AudioSystem : IFrameService
{
    readonly Log log;
    readonly List<AudioSource> live = new();
    IAudioDevice device = new SilentAudioDevice();
    float masterVolume = 1f;

    public AudioSystem(Log log) => this.log = log;

    /// <summary>The sounds and music loops made in code, by name.</summary>
    public ClipLibrary Clips { get; } = new();

    /// <summary>
    /// Where voices play. Replacing the device stops every voice on the old one and starts the clips
    /// that play again on the new one, from their beginning; the old device is not disposed, its
    /// owner does that.
    /// </summary>
    public IAudioDevice Device
    {
        get => device;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(device, value)) return;
            Replace(value);
            log.Info($"Audio device: {value.GetType().Name}.");
        }
    }

    /// <summary>A factor 0..1 on every voice (the settings' volume); values outside are clamped.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "The master volume must be a finite number.");
            masterVolume = Math.Clamp(value, 0f, 1f);
            for (int i = 0; i < live.Count; i++)
                if (live[i].Voice.IsValid) device.SetVolume(live[i].Voice, Mix(live[i].Volume, masterVolume));
            // Also one-shots of sources that play nothing else, which are not in the live list.
            ApplyOneShotVolume(null);
        }
    }

    /// <summary>Sources playing, waiting to start or paused.</summary>
    public int LiveSourceCount => live.Count;

    /// <summary>Stops every voice, disposes the device and goes on silently (for the host's shutdown).</summary>
    public void ReleaseDevice()
    {
        var old = device;
        Replace(new SilentAudioDevice());
        old.Dispose();
    }

    public void Advance(Clock clock)
    {
        int kept = 0;
        for (int i = 0; i < live.Count; i++)
        {
            var source = live[i];
            if (source.Step(clock, device, masterVolume)) live[kept++] = source;
            else source.tracked = false;
        }
        live.RemoveRange(kept, live.Count - kept);
        AdvanceOneShots(clock);
    }

    void Replace(IAudioDevice next)
    {
        for (int i = 0; i < live.Count; i++)
        {
            if (live[i].Voice.IsValid) device.Stop(live[i].Voice);
            live[i].DropVoice();
        }
        DropOneShotVoices();
        device = next;
    }

    internal static float Mix(float volume, float master) => Math.Clamp(volume * master, 0f, 1f);

    internal void Track(AudioSource source)
    {
        if (source.tracked) return;
        source.tracked = true;
        live.Add(source);
    }

    internal void ApplyVolume(AudioSource source)
    {
        if (source.Voice.IsValid) device.SetVolume(source.Voice, Mix(source.Volume, masterVolume));
        ApplyOneShotVolume(source);
    }

    internal void ApplyPitch(AudioSource source)
    {
        if (source.Voice.IsValid) device.SetPitch(source.Voice, source.Pitch);
        ApplyOneShotPitch(source);
    }
}
