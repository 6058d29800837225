using Orvanta.Engine.Core;

namespace Orvanta.Engine.Audio;

/// <summary>
/// Plays a clip on the engine's audio device. The playing state lives here, on the engine clock:
/// a clip that does not loop ends <see cref="AudioClip.Length"/> / <see cref="Pitch"/> seconds
/// after it starts whether or not a device makes sound, so code that waits for a sound to end
/// behaves the same headless and with silent hardware.
/// </summary>
public sealed partial class AudioSource : Component
{
    /// <summary>The pitch range every device can play (an octave down to an octave up).</summary>
    public const float MinPitch = 0.5f, MaxPitch = 2f;

    AudioClip? clip;
    float volume = 1f;
    float pitch = 1f;
    bool warnedInactive;

    /// <summary>The clip <see cref="Play"/> plays. Changing it stops the source.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            if (state != PlayState.Stopped) Stop();
            clip = value;
        }
    }

    /// <summary>0..1; values outside are clamped. Applies at once to the clip and one-shots playing.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(CheckNumber(value, nameof(Volume)), 0f, 1f);
            if (GameObject is not null) Engine.Audio.ApplyVolume(this);
        }
    }

    /// <summary>Playback rate, <see cref="MinPitch"/>..<see cref="MaxPitch"/>; values outside are clamped.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = Math.Clamp(CheckNumber(value, nameof(Pitch)), MinPitch, MaxPitch);
            if (GameObject is not null) Engine.Audio.ApplyPitch(this);
        }
    }

    /// <summary>Whether the clip starts over when it ends. Takes effect at the end of the current pass.</summary>
    public bool Loop { get; set; }

    /// <summary>Plays the clip whenever the source becomes enabled (on creation and on re-enabling).</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>True while the clip sounds: not while a delayed start waits, not while paused.</summary>
    public bool IsPlaying => state == PlayState.Playing;

    /// <summary>True while <see cref="PlayDelayed"/> waits to start.</summary>
    public bool IsScheduled => state == PlayState.Scheduled;

    public bool IsPaused => state == PlayState.Paused;

    /// <summary>Seconds into the clip (at pitch 1); 0 when stopped.</summary>
    public float PlaybackTime => position;

    /// <summary>Plays the clip from the start, stopping it first if it already plays.</summary>
    public void Play()
    {
        if (clip is null || !CheckCanPlay()) return;
        StopMainVoice();
        Engine.Audio.Track(this);
        BeginPlaying(Time.FrameCount);
    }

    /// <summary>Plays the clip from the start after <paramref name="seconds"/> of scaled game time.</summary>
    public void PlayDelayed(float seconds)
    {
        CheckNumber(seconds, nameof(seconds));
        if (clip is null || !CheckCanPlay()) return;
        StopMainVoice();
        Engine.Audio.Track(this);
        state = PlayState.Scheduled;
        position = 0f;
        startAt = Time.Time + Math.Max(0f, seconds);
    }

    /// <summary>
    /// Plays a clip once beside whatever the source plays, at the source's volume times
    /// <paramref name="volumeScale"/>. It does not change <see cref="IsPlaying"/>; Stop and Pause reach it.
    /// </summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(oneShot);
        CheckNumber(volumeScale, nameof(volumeScale));
        if (!CheckCanPlay()) return;
        Engine.Audio.AddOneShot(this, oneShot, Math.Max(0f, volumeScale));
    }

    /// <summary>Stops the clip, a waiting delayed start and the source's one-shots.</summary>
    public void Stop()
    {
        StopMainVoice();
        state = PlayState.Stopped;
        position = 0f;
        if (GameObject is not null) Engine.Audio.StopOneShots(this);
    }

    protected internal override void OnEnabled()
    {
        if (PlayOnAwake && clip is not null) Play();
    }

    protected internal override void OnDisabled() => Stop();

    protected internal override void OnDestroyed() => Stop();

    bool CheckCanPlay()
    {
        if (GameObject is null) throw new InvalidOperationException("An audio source must be on an object to play.");
        if (Enabled && GameObject.ActiveInHierarchy && GameObject.IsAlive) return true;
        // Once per source: footstep-like callers retry every frame.
        if (!warnedInactive) Log.Warning($"Audio source on '{GameObject.Name}' cannot play: it is disabled, inactive or destroyed.");
        warnedInactive = true;
        return false;
    }

    static float CheckNumber(float value, string name) =>
        float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(name, value, $"{name} must be a finite number.");
}
