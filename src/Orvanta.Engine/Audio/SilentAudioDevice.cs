namespace Orvanta.Engine.Audio;

/// <summary>
/// A device that makes no sound: used headless and wherever there is no sound hardware. It hands
/// out handles so the engine's bookkeeping runs exactly as with a real device.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    int lastId;

    public VoiceHandle Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        // Skips 0, the id of no voice, when the counter wraps after billions of sounds.
        lastId = lastId == int.MaxValue ? 1 : lastId + 1;
        return new VoiceHandle(lastId);
    }

    public void Stop(VoiceHandle voice) { }
    public void Pause(VoiceHandle voice) { }
    public void Resume(VoiceHandle voice) { }
    public void SetVolume(VoiceHandle voice, float volume) { }
    public void SetPitch(VoiceHandle voice, float pitch) { }
    public void Dispose() { }
}
