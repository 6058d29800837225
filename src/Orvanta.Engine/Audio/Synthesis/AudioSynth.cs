namespace Orvanta.Engine.Audio.Synthesis;

/// <summary>
/// Building blocks for sounds made in code: notes, pitch glides and filtered noise mixed into a
/// buffer, then normalized. Everything is a pure function of its arguments (noise included, through
/// a seeded <see cref="NoiseSource"/>), so a clip comes out the same on every run.
/// </summary>
public static class AudioSynth
{
    const float TwoPi = MathF.PI * 2f;

    public static float MidiToHz(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    public static int ToSamples(float seconds, int sampleRate) => (int)MathF.Round(seconds * sampleRate);

    /// <summary>Adds a note; the part that would fall outside the buffer is left out.</summary>
    public static void AddNote(Span<float> mix, int sampleRate, float start, float duration, float frequency,
        float amplitude, Waveform wave, Envelope envelope)
    {
        int first = ToSamples(start, sampleRate);
        int end = Math.Min(mix.Length, first + ToSamples(duration, sampleRate));
        for (int i = Math.Max(0, first); i < end; i++)
        {
            float t = (i - first) / (float)sampleRate;
            mix[i] += amplitude * envelope.At(t, duration) * Oscillator.Sample(wave, frequency * t, frequency, sampleRate);
        }
    }

    /// <summary>Adds a sine whose pitch glides exponentially from one frequency to another (drum bodies, thuds).</summary>
    public static void AddGlide(Span<float> mix, int sampleRate, float start, float duration, float fromHz, float toHz,
        float amplitude, Envelope envelope)
    {
        int first = ToSamples(start, sampleRate);
        int end = Math.Min(mix.Length, first + ToSamples(duration, sampleRate));
        float ratio = toHz / fromHz;
        float phase = 0f;
        for (int i = first; i < end; i++)
        {
            float t = (i - first) / (float)sampleRate;
            if (i >= 0) mix[i] += amplitude * envelope.At(t, duration) * MathF.Sin(TwoPi * phase);
            phase += fromHz * MathF.Pow(ratio, t / duration) / sampleRate;
            phase -= MathF.Floor(phase);
        }
    }

    /// <summary>
    /// Adds noise through a one-pole low-pass at <paramref name="lowPassHz"/>, with what lies below
    /// <paramref name="highPassHz"/> taken away (0 keeps the lows).
    /// </summary>
    public static void AddNoise(Span<float> mix, int sampleRate, float start, float duration, float amplitude,
        Envelope envelope, ref NoiseSource noise, float lowPassHz, float highPassHz = 0f)
    {
        int first = ToSamples(start, sampleRate);
        int end = Math.Min(mix.Length, first + ToSamples(duration, sampleRate));
        float low = OnePole(lowPassHz, sampleRate), high = OnePole(highPassHz, sampleRate);
        float lowState = 0f, highState = 0f;
        for (int i = first; i < end; i++)
        {
            lowState += low * (noise.Next() - lowState);
            highState += high * (lowState - highState);
            float t = (i - first) / (float)sampleRate;
            if (i >= 0) mix[i] += amplitude * envelope.At(t, duration) * (lowState - highState);
        }
    }

    /// <summary>
    /// Adds a whoosh: noise through a resonant band-pass whose centre moves from
    /// <paramref name="fromHz"/> up to <paramref name="peakHz"/> at mid-sound and on to <paramref name="toHz"/>,
    /// under a bell-shaped loudness.
    /// </summary>
    public static void AddSweptNoise(Span<float> mix, int sampleRate, float start, float duration, float amplitude,
        float fromHz, float peakHz, float toHz, ref NoiseSource noise)
    {
        const float damping = 0.35f;
        int first = ToSamples(start, sampleRate);
        int end = Math.Min(mix.Length, first + ToSamples(duration, sampleRate));
        float low = 0f, band = 0f;
        for (int i = first; i < end; i++)
        {
            float u = (i - first) / (float)(end - first);
            float centre = u < 0.5f ? fromHz + (peakHz - fromHz) * (u * 2f) : peakHz + (toHz - peakHz) * (u * 2f - 1f);
            float f = 2f * MathF.Sin(MathF.PI * MathF.Min(centre, sampleRate / 6f) / sampleRate);
            low += f * band;
            float highPart = noise.Next() - low - damping * band;
            band += f * highPart;
            float bell = MathF.Sin(MathF.PI * u);
            if (i >= 0) mix[i] += amplitude * bell * bell * band;
        }
    }

    /// <summary>Scales the samples so the loudest reaches <paramref name="peak"/> (silence stays silent).</summary>
    public static void Normalize(Span<float> samples, float peak)
    {
        float max = 0f;
        foreach (float s in samples) max = MathF.Max(max, MathF.Abs(s));
        if (max < 1e-9f) return;
        float gain = peak / max;
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    /// <summary>Fades the first and last <paramref name="seconds"/> linearly, so the clip starts and ends at 0.</summary>
    public static void FadeEdges(Span<float> samples, int sampleRate, float seconds)
    {
        int n = Math.Min(ToSamples(seconds, sampleRate), samples.Length / 2);
        for (int i = 0; i < n; i++)
        {
            float g = i / (float)n;
            samples[i] *= g;
            samples[samples.Length - 1 - i] *= g;
        }
    }

    static float OnePole(float cutoffHz, int sampleRate) =>
        cutoffHz <= 0f ? 0f : 1f - MathF.Exp(-TwoPi * cutoffHz / sampleRate);
}
