/*
 * Checks the clips that ClipLibrary makes, by measuring their samples, and what AudioClip accepts.
 * The tests that look at each clip take their names from the library's own lists, so a clip added
 * there is tested without a change here. Loudness is measured as peak or, through Rms, as an
 * average over a stretch of samples.
 */
using System.Buffers.Binary;
using Orvanta.Engine.Audio;

namespace Orvanta.Engine.Tests.Audio;

public sealed class ClipSynthesisTests
{
    // Shared: making every clip once is the slow part of these tests.
    static readonly ClipLibrary Library = new();

    public static TheoryData<string> AllNames => new(ClipLibrary.Names);

    public static TheoryData<string> Loops => new(ClipLibrary.CalmTracks.Concat(ClipLibrary.BattleTracks));

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_clip_is_the_same_on_every_run_and_neither_silent_nor_clipped(string name)
    {
        var clip = Library.Get(name);
        // A fresh library has to make the clip anew; asking the shared one twice could just
        // compare a clip with itself.
        var again = new ClipLibrary().Get(name);
        Assert.True(clip.Samples.SequenceEqual(again.Samples));
        Assert.Equal(ClipLibrary.SampleRate, clip.SampleRate);
        float peak = 0f;
        foreach (float s in clip.Samples) peak = MathF.Max(peak, MathF.Abs(s));
        // The lower bound rules out a silent or very faint clip, and the upper one keeps it short
        // of full scale at 1.
        Assert.InRange(peak, 0.3f, 0.95f);
        // No click where a voice starts or stops.
        Assert.InRange(MathF.Abs(clip.Samples[0]), 0f, 0.001f);
        Assert.InRange(MathF.Abs(clip.Samples[^1]), 0f, 0.01f);
    }

    /// <summary>
    /// Lengths may differ by one sample, since a length in seconds need not fall on a whole number
    /// of samples. At 80 beats a minute, 8 beats last 6 s.
    /// </summary>
    [Theory]
    [InlineData(ClipLibrary.Footstep, 0.16f)]
    [InlineData(ClipLibrary.SwordSwing, 0.32f)]
    [InlineData(ClipLibrary.Hit, 0.4f)]
    [InlineData(ClipLibrary.Click, 0.05f)]
    // Music loops are two bars: 8 beats at their tempo.
    [InlineData(ClipLibrary.CalmMeadow, 8 * 60f / 80f)]
    [InlineData(ClipLibrary.CalmRiver, 8 * 60f / 72f)]
    [InlineData(ClipLibrary.BattleDrums, 8 * 60f / 140f)]
    [InlineData(ClipLibrary.BattleCharge, 8 * 60f / 156f)]
    public void Clips_have_their_length(string name, float seconds) =>
        Assert.Equal(seconds, Library.Get(name).Length, 1f / ClipLibrary.SampleRate);

    /// <summary>
    /// When a loop repeats, its last sample is followed directly by its first, so both ends must be
    /// quiet or the seam would be heard.
    /// </summary>
    [Theory]
    [MemberData(nameof(Loops))]
    public void Music_loops_meet_quietly_at_the_seam(string name)
    {
        var samples = Library.Get(name).Samples;
        // Every note has ended by the loop's end: its last 20 ms are far below the loop's loudness...
        Assert.InRange(Rms(samples[^(ClipLibrary.SampleRate / 50)..]), 0f, 0.1f * Rms(samples));
        // ...and the downbeat at its start rises from silence rather than jumping.
        for (int i = 0; i < 10; i++) Assert.InRange(MathF.Abs(samples[i]), 0f, 0.05f);
    }

    [Fact]
    public void Unknown_names_are_reported_with_the_names_there_are()
    {
        Assert.False(Library.TryGet("kazoo", out _));
        var e = Assert.Throws<KeyNotFoundException>(() => Library.Get("kazoo"));
        // One known name stands for the list that the message should offer.
        Assert.Contains(ClipLibrary.Footstep, e.Message);
    }

    /// <summary>
    /// The bad value comes second, so checking only the first sample is not enough. NaN has its own
    /// row because it is neither below -1 nor above 1 in a plain comparison.
    /// </summary>
    [Theory]
    [InlineData(1.01f)]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    public void A_clip_refuses_samples_outside_minus_1_to_1(float bad) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("bad", 22050, [0f, bad]));

    /// <summary>
    /// The rates lie one step below 8000 and one above 48000.
    /// </summary>
    [Theory]
    [InlineData(7999)]
    [InlineData(48001)]
    public void A_clip_refuses_sample_rates_devices_cannot_play(int rate) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("bad", rate, [0f]));

    /// <summary>
    /// Assert.Throws wants exactly this type, so a derived exception such as
    /// ArgumentOutOfRangeException would fail the test.
    /// </summary>
    [Fact]
    public void A_clip_refuses_no_samples() =>
        Assert.Throws<ArgumentException>(() => new AudioClip("empty", 22050, ReadOnlySpan<float>.Empty));

    [Fact]
    public void Pcm16_goes_in_and_out_unchanged()
    {
        short[] pcm = [0, 1, -1, 12345, -12345, short.MaxValue, -short.MaxValue];
        var clip = AudioClip.FromPcm16("pcm", 44100, pcm);
        var bytes = clip.ToPcm16Bytes();
        var back = new short[pcm.Length];
        // Each sample takes two bytes, low byte first, so sample i starts at byte 2 * i.
        for (int i = 0; i < back.Length; i++) back[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(2 * i));
        Assert.Equal(pcm, back);
        Assert.Equal(pcm.Length / 44100f, clip.Length);
        // The lowest short is left out of the round trip and checked alone: it must come out as
        // exactly -1, the lowest sample a clip takes.
        Assert.Equal(-1f, AudioClip.FromPcm16("low", 44100, [short.MinValue]).Samples[0]);
    }

    /// <summary>
    /// The root of the mean square: 0.3 and -0.4 give sqrt((0.09 + 0.16) / 2), about 0.35. The sum
    /// is kept in double so that long clips lose little precision. An empty span gives NaN.
    /// </summary>
    static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples) sum += s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }
}
