/*
 * Checks an audio source by the calls it makes on its device and by the state it reports. The
 * constructor puts a RecordingAudioDevice into the engine and creates one source with a
 * half-second clip; the tests then act on that source and tick the engine. Clip lengths are
 * counted in frames of 1/60 s. Expected calls end in "#" and a voice id, numbered in the order the
 * voices were started, so they also show whether a voice was kept or replaced.
 */
using Orvanta.Engine.Audio;
using Orvanta.Engine.Core;
using Orvanta.Engine.Diagnostics;

namespace Orvanta.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    readonly TestEngine t = new();
    readonly RecordingAudioDevice device = new();
    readonly AudioSource source;

    // Half a second at pitch 1: 30 frames of the test engine.
    static readonly AudioClip HalfSecond = new("half", 22050, new float[11025]);
    /// <summary>
    /// A tenth of a second: 2205 samples at 22050 per second, or 6 frames of the test engine.
    /// </summary>
    static readonly AudioClip Blip = new("blip", 22050, new float[2205]);

    /// <summary>
    /// Calls Play from inside a frame, as game code would. The flag keeps it to one call, since a
    /// Play in each frame would start the clip over again and again.
    /// </summary>
    sealed class PlayOnFrame : Component
    {
        bool played;
        protected internal override void OnFrame()
        {
            if (!played) GetComponent<AudioSource>()!.Play();
            played = true;
        }
    }

    public AudioSourceTests()
    {
        // The device is swapped in before anything plays, so the recording holds the calls from
        // the first voice on.
        t.Engine.Audio.Device = device;
        source = t.Engine.World.CreateObject("speaker").AddComponent<AudioSource>();
        source.Clip = HalfSecond;
    }

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Ticks until the source stops and returns how many ticks that took, counting the one in which
    /// it stopped, or -1 if the limit is reached. It ticks before it looks, so a source that is
    /// already silent gives 1, not 0.
    /// </summary>
    int FramesUntilStopped(int limit = 1000)
    {
        for (int frame = 1; frame <= limit; frame++)
        {
            t.Tick();
            if (!source.IsPlaying) return frame;
        }
        return -1;
    }

    /// <summary>
    /// The frames are 0.5 s / pitch * 60: pitch 2 gives 15 and pitch 0.5 gives 60.
    /// </summary>
    [Theory]
    [InlineData(1f, 30)]
    [InlineData(2f, 15)]
    [InlineData(0.5f, 60)]
    public void A_clip_that_does_not_loop_ends_after_its_length_over_the_pitch(float pitch, int frames)
    {
        source.Pitch = pitch;
        source.Play();
        Assert.True(source.IsPlaying);
        Assert.Equal(frames, FramesUntilStopped());
        Assert.Equal(0f, source.PlaybackTime);
        // The source sends Stop itself when its time is up, even for a voice that was started to
        // play once. The pitch is formatted just as the recorder does it.
        Assert.Equal(new[] { $"Play(half,1,{pitch:0.##},once)#1", "Stop#1" }, device.Calls);
        Assert.Equal(0, t.Engine.Audio.LiveSourceCount);
    }

    [Fact]
    public void A_clip_started_during_a_frame_counts_from_the_next()
    {
        source.GameObject.AddComponent<PlayOnFrame>();
        t.Tick();
        Assert.True(source.IsPlaying);
        Assert.Equal(new[] { "Play(half,1,1,once)#1" }, device.Calls);
        // The frame in which Play was called takes nothing off the clip, so a full 30 ticks must
        // follow. Counting that frame would leave 29.
        Assert.Equal(30, FramesUntilStopped());
    }

    [Fact]
    public void A_delayed_start_waits_in_scaled_time_then_plays_its_length()
    {
        t.Engine.Clock.TimeScale = 0.5f;
        source.PlayDelayed(0.25f);
        // At half speed, a wait of 0.25 scaled seconds takes 0.5 real seconds, or 30 frames. The
        // device must hear nothing until the 30th.
        t.Tick(29);
        Assert.True(source.IsScheduled);
        Assert.False(source.IsPlaying);
        Assert.Empty(device.Calls);

        t.Tick();
        Assert.True(source.IsPlaying);
        Assert.Equal(new[] { "Play(half,1,1,once)#1" }, device.Calls);
        // The clip itself plays in real time, as the device does.
        Assert.Equal(30, FramesUntilStopped());
    }

    [Fact]
    public void A_looping_clip_keeps_playing_on_one_voice_and_its_time_wraps()
    {
        source.Loop = true;
        source.Play();
        // 75 frames are 1.25 s, or two and a half passes, which leaves the position at 0.25 s. The
        // device loops the voice by itself, so the passes add no calls.
        t.Tick(75);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.PlaybackTime, 3);
        Assert.Equal(new[] { "Play(half,1,1,loop)#1" }, device.Calls);

        // Looping switched off mid-pass: the source ends at the end of that pass.
        source.Loop = false;
        // Half of the third pass is left: 0.25 s, or 15 frames.
        Assert.Equal(15, FramesUntilStopped());
        Assert.Equal("Stop#1", device.Calls[^1]);
    }

    [Fact]
    public void Looping_switched_on_during_a_pass_restarts_the_voice_as_a_loop_when_the_pass_ends()
    {
        source.Play();
        t.Tick(10);
        source.Loop = true;
        // The pass ends at frame 30 of these 50. The first voice was started as "once", so it is
        // replaced by a looping one at that point and not when Loop is set.
        t.Tick(40);
        Assert.True(source.IsPlaying);
        Assert.Equal(new[] { "Play(half,1,1,once)#1", "Stop#1", "Play(half,1,1,loop)#2" }, device.Calls);
    }

    [Fact]
    public void Stop_ends_the_clip_a_waiting_start_and_the_one_shots()
    {
        source.Play();
        source.PlayOneShot(Blip, 0.5f);
        t.Tick(5);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, t.Engine.Audio.OneShotCount);
        Assert.Equal(new[] { "Play(half,1,1,once)#1", "Play(blip,0.5,1,once)#2", "Stop#1", "Stop#2" }, device.Calls);

        // A start that is still waiting has no voice, so cancelling it makes no device call. 100
        // ticks go well past the 1 s wait, and the count must stay at the 4 calls from above.
        source.PlayDelayed(1f);
        source.Stop();
        t.Tick(100);
        Assert.Equal(4, device.Calls.Count);
    }

    [Fact]
    public void Play_while_playing_starts_over_on_a_new_voice()
    {
        source.Play();
        t.Tick(20);
        source.Play();
        // The second Play resets the time, so it takes 30 more frames and not the 10 that were
        // left of the first.
        Assert.Equal(30, FramesUntilStopped());
        Assert.Equal(new[] { "Play(half,1,1,once)#1", "Stop#1", "Play(half,1,1,once)#2", "Stop#2" }, device.Calls);
    }

    [Fact]
    public void Pause_holds_the_clip_and_its_time_until_unpaused()
    {
        source.Play();
        t.Tick(10);
        source.Pause();
        // The 100 paused frames do not count: 10 were played before, so 20 remain. The voice is
        // paused and resumed, not replaced, as the same id shows.
        t.Tick(100);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        source.UnPause();
        Assert.Equal(20, FramesUntilStopped());
        Assert.Equal(new[] { "Play(half,1,1,once)#1", "Pause#1", "Resume#1", "Stop#1" }, device.Calls);
    }

    [Fact]
    public void Pausing_a_delayed_start_keeps_the_rest_of_its_wait()
    {
        source.PlayDelayed(0.5f);
        t.Tick(20);
        source.Pause();
        t.Tick(100);
        source.UnPause();
        // The wait is 30 frames, of which 20 passed before the pause. Nine more make 29, so the
        // start is due on the very next tick.
        t.Tick(9);
        Assert.True(source.IsScheduled);
        t.Tick();
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Volume_and_pitch_reach_the_voices_mixed_with_the_master_volume()
    {
        source.Volume = 0.8f;
        source.Play();
        source.PlayOneShot(Blip, 0.5f);
        // A source that only fires one-shots is reached by the master volume too.
        var ui = t.Engine.World.CreateObject("ui").AddComponent<AudioSource>();
        ui.PlayOneShot(Blip);
        t.Tick();
        // Both setters reach the device at once, without a tick. A voice's volume is source * shot
        // * master, so the first one-shot gets 0.8 * 0.5 * 0.5 = 0.2. Pitch goes to the clip and
        // one-shots of its own source only, so voice 3, which belongs to the other source, gets no
        // pitch call.
        t.Engine.Audio.MasterVolume = 0.5f;
        source.Pitch = 1.5f;
        Assert.Equal(new[]
        {
            "Play(half,0.8,1,once)#1", "Play(blip,0.4,1,once)#2", "Play(blip,1,1,once)#3",
            "Volume(0.4)#1", "Volume(0.2)#2", "Volume(0.5)#3", "Pitch(1.5)#1", "Pitch(1.5)#2",
        }, device.Calls);
    }

    /// <summary>
    /// Values out of range are pulled to the nearest limit without an exception.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.5f, 0f)]
    public void Volume_is_held_to_0_to_1(float set, float expected)
    {
        source.Volume = set;
        Assert.Equal(expected, source.Volume);
    }

    /// <summary>
    /// Zero and negative pitches end up at MinPitch too, so the length divided by the pitch stays
    /// finite and positive.
    /// </summary>
    [Theory]
    [InlineData(5f, AudioSource.MaxPitch)]
    [InlineData(0f, AudioSource.MinPitch)]
    [InlineData(-1f, AudioSource.MinPitch)]
    public void Pitch_is_held_to_the_range_devices_play(float set, float expected)
    {
        source.Pitch = set;
        Assert.Equal(expected, source.Pitch);
    }

    [Fact]
    public void Numbers_that_are_not_finite_are_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => source.Volume = float.NaN);
        Assert.Throws<ArgumentOutOfRangeException>(() => source.Pitch = float.PositiveInfinity);
        Assert.Throws<ArgumentOutOfRangeException>(() => source.PlayDelayed(float.NaN));
        // The refused NaN must leave the earlier volume in place.
        Assert.Equal(1f, source.Volume);
    }

    [Fact]
    public void A_one_shot_plays_its_own_length_beside_the_clip_without_changing_IsPlaying()
    {
        source.PlayOneShot(Blip);
        Assert.False(source.IsPlaying);
        // Blip lasts 6 frames, so it still counts after 5 and is gone after the sixth.
        t.Tick(5);
        Assert.Equal(1, t.Engine.Audio.OneShotCount);
        t.Tick();
        Assert.Equal(0, t.Engine.Audio.OneShotCount);
        Assert.Equal(new[] { "Play(blip,1,1,once)#1", "Stop#1" }, device.Calls);
    }

    [Fact]
    public void A_disabled_source_does_not_play_and_warns_once()
    {
        using var log = new LogCapture(t.Engine.Log);
        source.Enabled = false;
        // Play is refused on each of the five rounds, but only one warning may be logged, so a
        // caller that tries every frame does not flood the log.
        for (int i = 0; i < 5; i++) { source.Play(); t.Tick(); }
        Assert.False(source.IsPlaying);
        Assert.Empty(device.Calls);
        Assert.Single(log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void Disabling_or_destroying_a_playing_source_stops_its_voices()
    {
        // A loop does not end by itself, so the Stop calls below can only come from switching the
        // object off.
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Blip);
        t.Tick();
        // Inactivity silences the clip and the one-shot at once; no tick is needed.
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Equal(new[] { "Play(half,1,1,loop)#1", "Play(blip,1,1,once)#2", "Stop#1", "Stop#2" }, device.Calls);

        source.GameObject.SetActive(true);
        source.Play();
        t.Tick();
        t.Engine.World.Destroy(source.GameObject);
        // Destruction is carried out as frames run, so the voice is checked only after ticking.
        t.Tick(2);
        Assert.Equal("Stop#3", device.Calls[^1]);
        Assert.Equal(0, t.Engine.Audio.LiveSourceCount);
    }

    [Fact]
    public void Play_on_awake_plays_when_the_source_becomes_enabled()
    {
        var go = t.Engine.World.CreateObject("ambience");
        // The object is switched off first so that Clip and PlayOnAwake can be set before the
        // component becomes enabled. On an active object that moment would come during
        // AddComponent, before there is a clip.
        go.SetActive(false);
        var ambience = go.AddComponent<AudioSource>();
        ambience.Clip = HalfSecond;
        ambience.PlayOnAwake = true;
        go.SetActive(true);
        Assert.True(ambience.IsPlaying);
    }

    [Fact]
    public void A_new_device_takes_over_the_clips_that_play()
    {
        source.Loop = true;
        source.Play();
        t.Tick();
        var next = new RecordingAudioDevice();
        // The source is stopped on the old device and started on the new one with the same clip,
        // volume, pitch and loop setting. Voice ids belong to a device, so the new one begins at 1
        // again.
        t.Engine.Audio.Device = next;
        t.Tick();
        Assert.Equal("Stop#1", device.Calls[^1]);
        Assert.Equal(new[] { "Play(half,1,1,loop)#1" }, next.Calls);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Changing_the_clip_stops_the_source()
    {
        source.Play();
        t.Tick();
        // The stop comes with the assignment itself, and the new clip does not start in its place.
        source.Clip = Blip;
        Assert.False(source.IsPlaying);
        Assert.Equal("Stop#1", device.Calls[^1]);
    }
}
