namespace Orvanta.Engine.Audio.Synthesis;

/// <summary>
/// The loudness shape of a note: a linear attack, an exponential decay toward the sustain level,
/// and a linear release over the last <see cref="Release"/> seconds. It is 0 at both ends of the
/// note, so notes add up without clicks and loops built from them meet cleanly.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound: quick attack, decay to silence, a short release so it ends at 0.</summary>
    public static Envelope Percussive(float attack, float decay) => new(attack, decay, 0f, 0.01f);

    /// <summary>The level 0..1 at <paramref name="t"/> seconds into a note of <paramref name="duration"/> seconds.</summary>
    public float At(float t, float duration)
    {
        if (t <= 0f || t >= duration) return 0f;
        float level = t < Attack
            ? t / Attack
            : Sustain + (1f - Sustain) * MathF.Exp(-(t - Attack) / MathF.Max(Decay, 1e-4f));
        float untilEnd = duration - t;
        if (untilEnd < Release) level *= untilEnd / Release;
        return level;
    }
}
