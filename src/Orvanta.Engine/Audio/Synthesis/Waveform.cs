namespace Orvanta.Engine.Audio.Synthesis;

public enum Waveform { Sine, Triangle, Saw, Square }

/// <summary>Oscillators by phase in cycles. Saw and square are built from their first harmonics below the Nyquist limit, so high notes do not alias.</summary>
public static class Oscillator
{
    const float TwoPi = MathF.PI * 2f;
    const int MaxHarmonics = 8;

    /// <summary>The wave's value (about -1..1) at <paramref name="phase"/> cycles, for a note of <paramref name="frequency"/> Hz.</summary>
    public static float Sample(Waveform wave, float phase, float frequency, int sampleRate)
    {
        switch (wave)
        {
            case Waveform.Sine:
                return MathF.Sin(TwoPi * phase);
            case Waveform.Triangle:
                float f = phase - MathF.Floor(phase);
                return 1f - 4f * MathF.Abs(f - 0.5f);
            case Waveform.Saw:
                return Harmonics(phase, frequency, sampleRate, step: 1) * (2f / MathF.PI);
            default:
                return Harmonics(phase, frequency, sampleRate, step: 2) * (4f / MathF.PI);
        }
    }

    static float Harmonics(float phase, float frequency, int sampleRate, int step)
    {
        float sum = 0f;
        float nyquist = sampleRate * 0.5f;
        for (int k = 1, n = 0; n < MaxHarmonics && k * frequency < nyquist; k += step, n++)
            sum += MathF.Sin(TwoPi * phase * k) / k;
        return sum;
    }
}
