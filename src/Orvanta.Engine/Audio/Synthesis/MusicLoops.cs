namespace Orvanta.Engine.Audio.Synthesis;

/// <summary>
/// The music: short loops of a whole number of bars. Every note ends inside the loop, so the last
/// sample runs into the first without a click and a looping voice plays them seamlessly.
/// </summary>
public static partial class MusicLoops
{
    const float Peak = 0.8f;
    const float EdgeFade = 0.005f;
    const int Rest = -1;

    /// <summary>Tempo and length of a loop, and its mix buffer.</summary>
    readonly struct Score
    {
        public Score(int rate, float bpm, int beats)
        {
            Rate = rate;
            Beat = 60f / bpm;
            Mix = new float[AudioSynth.ToSamples(Beat * beats, rate)];
        }

        public int Rate { get; }
        public float Beat { get; }
        public float[] Mix { get; }

        public void Note(float beat, float beats, float midi, float amplitude, Waveform wave, Envelope envelope) =>
            AudioSynth.AddNote(Mix, Rate, beat * Beat, beats * Beat, AudioSynth.MidiToHz(midi), amplitude, wave, envelope);

        /// <summary>One note per step of <paramref name="stepBeats"/>; <see cref="Rest"/> skips a step.</summary>
        public void Line(int[] notes, float stepBeats, float lengthBeats, float amplitude, Waveform wave, Envelope envelope)
        {
            for (int i = 0; i < notes.Length; i++)
                if (notes[i] != Rest) Note(i * stepBeats, lengthBeats, notes[i], amplitude, wave, envelope);
        }

        public void Chord(float beat, float beats, int[] midi, float amplitude, Waveform wave, Envelope envelope)
        {
            foreach (int note in midi) Note(beat, beats, note, amplitude, wave, envelope);
        }

        public void Kick(float beat, float amplitude) =>
            AudioSynth.AddGlide(Mix, Rate, beat * Beat, 0.22f, 150f, 45f, amplitude, Envelope.Percussive(0.002f, 0.09f));

        public void Snare(float beat, float amplitude, ref NoiseSource noise)
        {
            AudioSynth.AddNoise(Mix, Rate, beat * Beat, 0.18f, amplitude, Envelope.Percussive(0.001f, 0.05f), ref noise, 5000f, 800f);
            AudioSynth.AddNote(Mix, Rate, beat * Beat, 0.1f, 190f, amplitude * 0.5f, Waveform.Sine, Envelope.Percussive(0.001f, 0.03f));
        }

        public void HiHat(float beat, float amplitude, ref NoiseSource noise) =>
            AudioSynth.AddNoise(Mix, Rate, beat * Beat, 0.05f, amplitude, Envelope.Percussive(0.001f, 0.012f), ref noise, 10000f, 6000f);

        public AudioClip Finish(string name)
        {
            AudioSynth.Normalize(Mix, Peak);
            AudioSynth.FadeEdges(Mix, Rate, EdgeFade);
            return new AudioClip(name, Rate, Mix);
        }
    }
}
