/*
 * Tests when footsteps sound and how they vary, by recording what reaches the audio device. Build
 * makes a hero whose velocity a test sets by hand, with the FootstepSystem on a child object, and
 * puts a StepRecorder in place of the engine's device. Tests then run frames and examine the
 * recorded plays. The last test loads the arena scene instead, to check how its hero is wired.
 */
using System.Numerics;
using Orvanta.Engine.Audio;
using Orvanta.Engine.Physics;
using Orvanta.Game.Player;
using Orvanta.Game.Player.Movement;
using Orvanta.Game.Scenes.Arena;

namespace Orvanta.Game.Tests.Player.Movement;

public class FootstepSystemTests
{
    /// <summary>A silent device that writes down each step's volume and pitch.</summary>
    sealed class StepRecorder : IAudioDevice
    {
        /// <summary>
        /// Play still goes through to this device, because the caller needs a real voice handle
        /// back.
        /// </summary>
        readonly SilentAudioDevice silent = new();
        public List<(float Volume, float Pitch, int Frame)> Plays { get; } = new();
        /// <summary>
        /// Read at the moment of each play, so the gap between two steps can be measured in frames.
        /// </summary>
        public Func<int> Frame { get; init; } = () => 0;

        public VoiceHandle Play(AudioClip clip, float volume, float pitch, bool loop)
        {
            Plays.Add((volume, pitch, Frame()));
            return silent.Play(clip, volume, pitch, loop);
        }

        public void Stop(VoiceHandle voice) { }
        public void Pause(VoiceHandle voice) { }
        public void Resume(VoiceHandle voice) { }
        public void SetVolume(VoiceHandle voice, float volume) { }
        public void SetPitch(VoiceHandle voice, float pitch) { }
        public void Dispose() { }
    }

    sealed record Rig(StateManager Hero, FootstepSystem Steps, StepRecorder Device, AudioClip Clip);

    // A hero whose body keeps the speed it is given, with the footsteps on their own object.
    static Rig Build(TestEngine t)
    {
        var device = new StepRecorder { Frame = () => t.Engine.Clock.FrameCount };
        t.Engine.Audio.Device = device;
        var go = t.Engine.World.CreateObject("Hero");
        var body = go.AddComponent<Rigidbody>();
        body.UseGravity = false;
        // The footsteps must exist under the hero before Init, which links them to the hero's
        // footStep.
        var feet = t.Engine.World.CreateObject("Footsteps", go.Transform);
        var clip = t.Engine.Audio.Clips.Get(ClipLibrary.Footstep);
        feet.AddComponent<AudioSource>().Clip = clip;
        var steps = feet.AddComponent<FootstepSystem>();
        var hero = go.AddComponent<StateManager>();
        hero.Init();
        // Set after Init so that set-up cannot overrule it. With no drag and no gravity the
        // velocity given by a test stays the same.
        body.Drag = 0;
        // Set by hand, as there is no floor and no driver here to run a ground check.
        hero.onGround = true;
        return new Rig(hero, steps, device, clip);
    }

    /// <summary>
    /// The limit lies between 2.4 and 2.6, and in the air even 4 is silent. Just one step is
    /// expected at 2.6, since the first sound is still playing when the tenth of a second is over.
    /// </summary>
    [Theory]
    // speed, on the ground  ->  steps in a tenth of a second
    [InlineData(2.0f, true, 0)]  // walking
    [InlineData(2.4f, true, 0)]
    [InlineData(2.6f, true, 1)]
    [InlineData(4.0f, false, 0)] // in the air
    public void Steps_sound_above_the_speed_limit_on_the_ground(float speed, bool onGround, int expected)
    {
        using var t = new TestEngine();
        var rig = Build(t);
        Assert.Same(rig.Steps, rig.Hero.footStep);
        rig.Hero.onGround = onGround;
        rig.Hero.rigid!.Velocity = new Vector3(0, 0, speed);
        t.TickSeconds(0.1f);
        Assert.Equal(expected, rig.Device.Plays.Count);
    }

    [Fact]
    public void The_next_step_waits_for_the_last_to_end_and_each_has_its_own_volume_and_pitch()
    {
        // A fixed seed makes the random volumes and pitches the same in every run.
        using var t = new TestEngine(seed: 7);
        var rig = Build(t);
        rig.Hero.rigid!.Velocity = new Vector3(2.6f, 0, 0);
        t.TickSeconds(3);
        var plays = rig.Device.Plays;
        // Guards the loop and the checks below, which would pass without proving anything if there
        // were hardly any steps.
        Assert.True(plays.Count > 5, $"only {plays.Count} steps");
        for (int i = 1; i < plays.Count; i++)
        {
            float lasted = (plays[i].Frame - plays[i - 1].Frame) * TestEngine.FrameTime;
            // Pitch changes playing time: a clip played at pitch p lasts Length / p, so a higher
            // pitch brings the next step sooner. Steps can begin only on a frame, so one frame
            // early and two frames late are allowed.
            Assert.True(lasted >= rig.Clip.Length / plays[i - 1].Pitch - TestEngine.FrameTime, $"step {i} cut the last one short");
            Assert.True(lasted <= rig.Clip.Length / plays[i - 1].Pitch + 2 * TestEngine.FrameTime, $"step {i} came late");
        }
        Assert.All(plays, p => Assert.InRange(p.Volume, FootstepSystem.MinVolume, FootstepSystem.MaxVolume));
        Assert.All(plays, p => Assert.InRange(p.Pitch, FootstepSystem.MinPitch, FootstepSystem.MaxPitch));
        // The range checks alone would also accept one constant value, so this asks for at least
        // two different pitches.
        Assert.True(plays.Select(p => p.Pitch).Distinct().Count() > 1, "every step has the same pitch");
    }

    [Fact]
    public void The_arena_heros_steps_have_a_source_of_their_own_apart_from_the_swing_sounds()
    {
        using var t = new TestEngine();
        GameSetup.Register(t.Engine);
        t.Engine.Scenes.LoadSceneNow(ArenaScene.Name);
        t.Tick(5);
        // Single also requires that the arena holds exactly one hero of this exact type.
        var hero = (StateManager)Assert.Single(t.Engine.World.ComponentsOfExactType(typeof(StateManager)));
        var steps = Assert.IsType<FootstepSystem>(hero.footStep);
        Assert.Same(hero, steps.stMgr);
        Assert.Equal(ClipLibrary.Footstep, steps.audioFoot!.Clip!.Name);
        Assert.DoesNotContain(steps.audioFoot, hero.AnimHook!.asGroups);
        // An empty list would satisfy the line above without proving that the sources are
        // separate, so the swing sounds must exist.
        Assert.NotEmpty(hero.AnimHook.asGroups);
    }
}
