namespace Orvanta.Engine.Audio;

/// <summary>A voice started on an <see cref="IAudioDevice"/>; the default value is no voice.</summary>
public readonly record struct VoiceHandle(int Id)
{
    public static VoiceHandle None => default;
    public bool IsValid => Id != 0;
}

/// <summary>
/// The sound output the engine plays voices on. The engine keeps the playing state itself, on its
/// clock, so a device only makes sound: calls with a voice that has ended or was never started do
/// nothing. Volume is 0..1; pitch is a playback-rate factor in <see cref="AudioSource.MinPitch"/>..
/// <see cref="AudioSource.MaxPitch"/> (2 is an octave up).
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>Starts a voice from the clip's beginning; <see cref="VoiceHandle.None"/> when no voice is free.</summary>
    VoiceHandle Play(AudioClip clip, float volume, float pitch, bool loop);

    /// <summary>Stops a voice for good; its handle is not valid afterwards.</summary>
    void Stop(VoiceHandle voice);

    void Pause(VoiceHandle voice);
    void Resume(VoiceHandle voice);
    void SetVolume(VoiceHandle voice, float volume);
    void SetPitch(VoiceHandle voice, float pitch);
}
