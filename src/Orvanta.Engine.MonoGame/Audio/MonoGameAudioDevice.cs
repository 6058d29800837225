using Microsoft.Xna.Framework.Audio;
using Orvanta.Engine.Audio;
using Orvanta.Engine.Diagnostics;

namespace Orvanta.Engine.MonoGame.Audio;

/// <summary>
/// Plays engine voices through MonoGame: one SoundEffect per clip, built from its PCM in code and
/// kept, and one pooled SoundEffectInstance per voice. A failure of the sound system at any point
/// turns the device silent with one warning; it never reaches the game.
/// </summary>
public sealed partial class MonoGameAudioDevice : IAudioDevice
{
    /// <summary>The warning written when there is no usable sound output.</summary>
    public const string NoDeviceWarning = "no sound device: audio is silent";

    // Well under OpenAL's own source limit, so MonoGame's fire-and-forget sounds keep room too.
    const int MaxVoices = 48;

    readonly Log log;
    readonly Dictionary<AudioClip, ClipSound> sounds = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<int, Voice> voices = new();
    readonly List<int> finished = new();
    int lastId;
    bool silent;
    bool warnedFull;
    bool disposed;

    MonoGameAudioDevice(Log log) => this.log = log;

    /// <summary>
    /// A device on the machine's sound output, or a <see cref="SilentAudioDevice"/> (after one warning)
    /// when there is none: MonoGame reports that by throwing when the first sound is made, as under a
    /// virtual screen without audio.
    /// </summary>
    public static IAudioDevice TryCreate(Log log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var device = new MonoGameAudioDevice(log);
        try
        {
            using (AlsaErrorSilence.Begin()) device.Probe();
            return device;
        }
        catch (Exception e)
        {
            // Any failure here means no sound, never no game; the reason goes with the warning.
            log.Warning($"{NoDeviceWarning} ({Describe(e)})");
            device.Dispose();
            return new SilentAudioDevice();
        }
    }

    /// <summary>True once the sound system failed and the device went quiet.</summary>
    public bool IsSilent => silent;

    /// <summary>Voices started and not yet stopped.</summary>
    public int VoiceCount => voices.Count;

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var voice in voices.Values) Release(voice.Instance);
        voices.Clear();
        foreach (var sound in sounds.Values) sound.Dispose();
        sounds.Clear();
    }

    // Makes a short silent sound and an instance of it, the first thing that fails without a device.
    void Probe()
    {
        using var effect = new SoundEffect(new byte[882], 22050, AudioChannels.Mono);
        using var instance = effect.CreateInstance();
        instance.Volume = 0f;
        instance.Play();
        instance.Stop();
    }

    /// <summary>MonoGame's pitch is in octaves from -1 to 1; the engine's is a rate factor from 0.5 to 2.</summary>
    internal static float ToOctaves(float pitch) => Math.Clamp(MathF.Log2(Math.Max(pitch, 1e-3f)), -1f, 1f);

    static string Describe(Exception e)
    {
        var inner = e is TypeInitializationException { InnerException: { } cause } ? cause : e;
        // Its message points at console output that is kept off the terminal.
        return inner is NoAudioHardwareException ? "the sound library found no sound output" : $"{inner.GetType().Name}: {inner.Message}";
    }
}
