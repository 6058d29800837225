/*
 * Lets tests compare device calls as plain text, in the order they were made. Play asks an inner
 * silent device for the voice handle and writes down its id; the other methods only note the call
 * and the id.
 */
using Orvanta.Engine.Audio;

namespace Orvanta.Engine.Tests.Audio;

/// <summary>A silent device that writes down every call, as "Play(name,vol,pitch,loop)#id", "Stop#id" and so on.</summary>
sealed class RecordingAudioDevice : IAudioDevice
{
    readonly SilentAudioDevice silent = new();

    public List<string> Calls { get; } = new();

    public VoiceHandle Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        var voice = silent.Play(clip, volume, pitch, loop);
        // Numbers keep at most two decimals, so 0.4 reads "0.4" even if the float product is
        // slightly off.
        Calls.Add($"Play({clip.Name},{volume:0.##},{pitch:0.##},{(loop ? "loop" : "once")})#{voice.Id}");
        return voice;
    }

    public void Stop(VoiceHandle voice) => Calls.Add($"Stop#{voice.Id}");
    public void Pause(VoiceHandle voice) => Calls.Add($"Pause#{voice.Id}");
    public void Resume(VoiceHandle voice) => Calls.Add($"Resume#{voice.Id}");
    public void SetVolume(VoiceHandle voice, float volume) => Calls.Add($"Volume({volume:0.##})#{voice.Id}");
    public void SetPitch(VoiceHandle voice, float pitch) => Calls.Add($"Pitch({pitch:0.##})#{voice.Id}");
    public void Dispose() { }
}
