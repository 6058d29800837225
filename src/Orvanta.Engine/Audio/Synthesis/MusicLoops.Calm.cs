namespace Orvanta.Engine.Audio.Synthesis;

// The calm loops: slow chords, a round bass and a gentle line on top.
public static partial class MusicLoops
{
    static readonly Envelope Pad = new(0.6f, 1f, 0.8f, 0.8f);
    static readonly Envelope SoftBass = new(0.02f, 0.6f, 0.5f, 0.3f);
    static readonly Envelope Pluck = new(0.01f, 0.25f, 0.3f, 0.08f);

    /// <summary>Two bars at 80 bpm (6 s): A minor seventh to F major seventh, a pentatonic tune.</summary>
    public static AudioClip CalmMeadow(string name, int rate)
    {
        var s = new Score(rate, bpm: 80f, beats: 8);
        s.Chord(0f, 4f, [57, 60, 64, 67], 0.12f, Waveform.Triangle, Pad);
        s.Chord(4f, 4f, [53, 57, 60, 64], 0.12f, Waveform.Triangle, Pad);
        s.Line([45, Rest, 45, Rest, 41, Rest, 41, Rest], 1f, 1.9f, 0.35f, Waveform.Sine, SoftBass);
        s.Line([76, Rest, 72, 74, 76, Rest, 79, Rest, 77, Rest, 76, 72, 74, Rest, Rest, Rest], 0.5f, 0.9f, 0.18f, Waveform.Sine, Pluck);
        return s.Finish(name);
    }

    /// <summary>Two bars at 72 bpm (6.7 s): a C major arpeggio falling to G over a sine pad.</summary>
    public static AudioClip CalmRiver(string name, int rate)
    {
        var s = new Score(rate, bpm: 72f, beats: 8);
        s.Chord(0f, 4f, [60, 64, 67], 0.1f, Waveform.Sine, Pad);
        s.Chord(4f, 4f, [59, 62, 67], 0.1f, Waveform.Sine, Pad);
        s.Line([48, Rest, Rest, Rest, 43, Rest, Rest, Rest], 1f, 3.8f, 0.3f, Waveform.Sine, SoftBass);
        s.Line([60, 64, 67, 72, 67, 64, 60, 64, 59, 62, 67, 71, 67, 62, 59, 62], 0.5f, 0.48f, 0.16f, Waveform.Triangle, Pluck);
        return s.Finish(name);
    }
}
