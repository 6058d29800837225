namespace Orvanta.Engine.Audio.Synthesis;

/// <summary>The short game sounds, each a fixed recipe with its own noise seed.</summary>
public static class SoundEffects
{
    // Every effect fades in and out over a few milliseconds so it never starts or stops with a click.
    const float EdgeFade = 0.003f;

    /// <summary>A soft scuff on earth: low-passed noise over a short low thud.</summary>
    public static AudioClip Footstep(string name, int rate, uint seed)
    {
        var mix = new float[AudioSynth.ToSamples(0.16f, rate)];
        var noise = new NoiseSource(seed);
        AudioSynth.AddNoise(mix, rate, 0f, 0.16f, 1f, Envelope.Percussive(0.003f, 0.035f), ref noise, lowPassHz: 1400f, highPassHz: 120f);
        AudioSynth.AddGlide(mix, rate, 0f, 0.12f, 120f, 60f, 0.5f, Envelope.Percussive(0.002f, 0.04f));
        return Finish(name, rate, mix, 0.8f);
    }

    /// <summary>A blade cutting the air: a band of noise sweeping up and back down.</summary>
    public static AudioClip SwordSwing(string name, int rate, uint seed)
    {
        var mix = new float[AudioSynth.ToSamples(0.32f, rate)];
        var noise = new NoiseSource(seed);
        AudioSynth.AddSweptNoise(mix, rate, 0f, 0.32f, 1f, fromHz: 400f, peakHz: 2600f, toHz: 900f, ref noise);
        return Finish(name, rate, mix, 0.7f);
    }

    /// <summary>A weapon striking a body: a noise crack, a falling thump and a faint metallic ring.</summary>
    public static AudioClip Hit(string name, int rate, uint seed)
    {
        var mix = new float[AudioSynth.ToSamples(0.4f, rate)];
        var noise = new NoiseSource(seed);
        AudioSynth.AddNoise(mix, rate, 0f, 0.2f, 0.9f, Envelope.Percussive(0.001f, 0.03f), ref noise, lowPassHz: 3500f, highPassHz: 200f);
        AudioSynth.AddGlide(mix, rate, 0f, 0.3f, 170f, 50f, 0.8f, Envelope.Percussive(0.002f, 0.08f));
        // Inharmonic partials read as metal rather than as a note.
        AudioSynth.AddNote(mix, rate, 0f, 0.4f, 620f, 0.12f, Waveform.Sine, Envelope.Percussive(0.001f, 0.12f));
        AudioSynth.AddNote(mix, rate, 0f, 0.4f, 1113f, 0.08f, Waveform.Sine, Envelope.Percussive(0.001f, 0.09f));
        AudioSynth.AddNote(mix, rate, 0f, 0.4f, 1731f, 0.05f, Waveform.Sine, Envelope.Percussive(0.001f, 0.07f));
        return Finish(name, rate, mix, 0.9f);
    }

    /// <summary>A short bright tick for buttons.</summary>
    public static AudioClip Click(string name, int rate)
    {
        var mix = new float[AudioSynth.ToSamples(0.05f, rate)];
        AudioSynth.AddNote(mix, rate, 0f, 0.05f, 1400f, 1f, Waveform.Sine, Envelope.Percussive(0.001f, 0.008f));
        AudioSynth.AddNote(mix, rate, 0f, 0.05f, 2800f, 0.3f, Waveform.Sine, Envelope.Percussive(0.0005f, 0.004f));
        return Finish(name, rate, mix, 0.6f);
    }

    internal static AudioClip Finish(string name, int rate, float[] mix, float peak)
    {
        AudioSynth.Normalize(mix, peak);
        AudioSynth.FadeEdges(mix, rate, EdgeFade);
        return new AudioClip(name, rate, mix);
    }
}
