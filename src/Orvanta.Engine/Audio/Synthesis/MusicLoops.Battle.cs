namespace Orvanta.Engine.Audio.Synthesis;

// The battle loops: a drum kit, a driving bass and short stabs.
public static partial class MusicLoops
{
    static readonly Envelope DrivingBass = new(0.005f, 0.12f, 0.5f, 0.03f);
    static readonly Envelope Stab = new(0.004f, 0.08f, 0.2f, 0.03f);

    /// <summary>Two bars at 140 bpm (3.4 s) in D minor: four-to-the-floor kick, eighth-note bass.</summary>
    public static AudioClip BattleDrums(string name, int rate, uint seed)
    {
        var s = new Score(rate, bpm: 140f, beats: 8);
        var noise = new NoiseSource(seed);
        for (int beat = 0; beat < 8; beat++)
        {
            s.Kick(beat, 0.6f);
            if (beat % 2 == 1) s.Snare(beat, 0.3f, ref noise);
            s.HiHat(beat + 0.5f, 0.12f, ref noise);
        }
        s.Line([38, 38, 38, 38, 38, 38, 41, 41, 36, 36, 36, 36, 34, 34, 33, 33], 0.5f, 0.45f, 0.28f, Waveform.Saw, DrivingBass);
        s.Line([62, Rest, Rest, 69, Rest, Rest, 65, Rest, Rest, Rest, 72, Rest, 69, Rest, Rest, Rest], 0.5f, 0.4f, 0.1f, Waveform.Square, Stab);
        return s.Finish(name);
    }

    /// <summary>Two bars at 156 bpm (3.1 s) in E minor: a syncopated kick, octave bass and a rising arpeggio.</summary>
    public static AudioClip BattleCharge(string name, int rate, uint seed)
    {
        var s = new Score(rate, bpm: 156f, beats: 8);
        var noise = new NoiseSource(seed);
        foreach (float beat in (float[])[0f, 0.75f, 2f, 2.75f, 4f, 4.75f, 6f, 6.75f]) s.Kick(beat, 0.6f);
        for (int beat = 1; beat < 8; beat += 2) s.Snare(beat, 0.3f, ref noise);
        for (int step = 0; step < 32; step++) s.HiHat(step * 0.25f, step % 2 == 0 ? 0.1f : 0.05f, ref noise);
        s.Line([28, 40, 28, 40, 28, 40, 31, 43, 24, 36, 24, 36, 26, 38, 26, 38], 0.5f, 0.45f, 0.26f, Waveform.Saw, DrivingBass);
        s.Line([64, 67, 71, 76, 71, 67, 64, 67, 60, 64, 67, 72, 62, 66, 69, 74], 0.5f, 0.35f, 0.07f, Waveform.Square, Stab);
        return s.Finish(name);
    }
}
