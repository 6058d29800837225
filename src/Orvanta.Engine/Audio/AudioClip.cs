using System.Text.Json.Serialization;

namespace Orvanta.Engine.Audio;

/// <summary>
/// A mono sound held in memory as float samples in -1..1. Clips are immutable, so one clip can
/// play on many sources and devices may cache what they build from it.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The sample rates every audio device accepts.</summary>
    public const int MinSampleRate = 8000, MaxSampleRate = 48000;

    // Kept out of scene dumps: a music loop is a hundred thousand numbers.
    [JsonIgnore]
    readonly float[] samples;

    /// <summary>Makes a clip from a copy of <paramref name="samples"/>; each must be finite and within -1..1.</summary>
    public AudioClip(string name, int sampleRate, ReadOnlySpan<float> samples)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (sampleRate < MinSampleRate || sampleRate > MaxSampleRate)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"Clip '{name}': the sample rate must be {MinSampleRate}..{MaxSampleRate} Hz.");
        if (samples.IsEmpty) throw new ArgumentException($"Clip '{name}' has no samples.", nameof(samples));
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            // Written as a negated range test so NaN fails it too.
            if (!(s >= -1f && s <= 1f))
                throw new ArgumentOutOfRangeException(nameof(samples), s, $"Clip '{name}': sample {i} is outside -1..1.");
        }
        Name = name;
        SampleRate = sampleRate;
        this.samples = samples.ToArray();
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int SampleCount => samples.Length;

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => samples.Length / (float)SampleRate;

    public ReadOnlySpan<float> Samples => samples;

    /// <summary>Makes a clip from signed 16-bit PCM samples.</summary>
    public static AudioClip FromPcm16(string name, int sampleRate, ReadOnlySpan<short> pcm)
    {
        var floats = new float[pcm.Length];
        // short.MinValue would map just below -1; it is held at -1.
        for (int i = 0; i < pcm.Length; i++) floats[i] = Math.Max(-1f, pcm[i] / 32767f);
        return new AudioClip(name, sampleRate, floats);
    }

    /// <summary>The samples as little-endian signed 16-bit PCM bytes, the form sound devices take.</summary>
    public byte[] ToPcm16Bytes()
    {
        var bytes = new byte[samples.Length * 2];
        for (int i = 0; i < samples.Length; i++)
        {
            short v = (short)MathF.Round(samples[i] * 32767f);
            bytes[2 * i] = (byte)v;
            bytes[2 * i + 1] = (byte)(v >> 8);
        }
        return bytes;
    }

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
