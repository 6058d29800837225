/*
 * Checks which kind of background track plays, at what volume and when it starts, as calls, scene
 * loads and a fighting enemy act on the manager. Most tests tick in steps of 0.1 s, so fades and
 * delays can be counted in frames. A switch fades the old track to zero, then swaps the clip and
 * schedules the new one a second ahead. The tests ask which list a clip's name belongs to, not
 * which track was picked.
 */
using System.Numerics;
using Orvanta.Engine.Audio;
using Orvanta.Engine.Diagnostics;
using Orvanta.Engine.Scenes;
using Orvanta.Game.Contracts;
using Orvanta.Game.Menus.Music;
using Orvanta.Game.Tests.Enemies;

namespace Orvanta.Game.Tests.Menus.Music;

public class AudioBgManagerTests
{
    /// <summary>
    /// Seconds per frame: ten ticks make the one-second silence, and a fade of one unit a second
    /// loses 0.1 a tick.
    /// </summary>
    const float Step = 0.1f;

    /// <summary>
    /// Needs a chosen clip: before the first tick, or with an empty track list, Clip can be null
    /// and this throws.
    /// </summary>
    static bool IsCalm(AudioBgManager m) => ClipLibrary.CalmTracks.Contains(m.audioSrc!.Clip!.Name);
    static bool IsBattle(AudioBgManager m) => ClipLibrary.BattleTracks.Contains(m.audioSrc!.Clip!.Name);

    [Fact]
    public void Music_starts_calm_after_a_second_of_silence_at_the_full_volume()
    {
        using var t = new TestEngine();
        var music = AudioBgManager.Create(t.Engine.World);
        t.Tick(1, Step);

        Assert.Same(music, t.Engine.World.Instances.Get<IBattleMusic>());
        Assert.True(IsCalm(music));
        Assert.True(music.audioSrc!.Loop);
        Assert.Equal(0.6f, music.audioSrc.Volume);
        Assert.True(music.audioSrc.IsScheduled);
        // Nine frames, or 0.9 s, have now passed and the track still waits; the tenth completes
        // the second and it plays.
        t.Tick(8, Step);
        Assert.True(music.audioSrc.IsScheduled);
        t.Tick(1, Step);
        Assert.True(music.audioSrc.IsPlaying);
    }

    [Fact]
    public void A_fade_lowers_the_volume_a_unit_a_second_then_starts_the_other_kind_after_a_second()
    {
        using var t = new TestEngine();
        var music = AudioBgManager.Create(t.Engine.World);
        // 1.2 s is enough to get past the opening silence, so the fade starts from a calm track
        // that is sounding.
        t.Tick(12, Step);
        var calm = music.audioSrc!.Clip;

        // The fade takes its first step in the calling frame, then 0.1 a frame at this step.
        music.PlayRandomBattle();
        Assert.True(music.isBattle);
        // 0.6 less the first step of 0.1. Four decimals are compared because repeated float
        // subtraction is not exact.
        Assert.Equal(0.5f, music.audioSrc.Volume, 4);
        float[] expected = [0.4f, 0.3f, 0.2f, 0.1f, 0f];
        foreach (float volume in expected)
        {
            t.Tick(1, Step);
            Assert.Equal(volume, music.audioSrc.Volume, 4);
            Assert.Same(calm, music.audioSrc.Clip);
            Assert.True(music.IsFading);
        }
        // The volume reached zero in the previous frame with the old clip still in place; the swap
        // takes this one further frame.
        t.Tick(1, Step);
        Assert.False(music.IsFading);
        Assert.True(IsBattle(music));
        Assert.Equal(0.6f, music.audioSrc.Volume);
        Assert.True(music.audioSrc.IsScheduled);
        t.Tick(10, Step);
        Assert.True(music.audioSrc.IsPlaying);
    }

    [Fact]
    public void Switching_calls_are_ignored_during_a_fade_and_repeat_calls_do_nothing()
    {
        using var t = new TestEngine();
        var music = AudioBgManager.Create(t.Engine.World);
        t.Tick(12, Step);

        // Calm music is already on, so asking for it again must not start a fade.
        music.PlayRandomIdle();
        Assert.False(music.IsFading);

        music.PlayRandomBattle();
        // A full fade takes six frames here, five down to zero and one for the swap, so seven
        // leave one to spare.
        t.Tick(7, Step);
        Assert.True(IsBattle(music));
        music.PlayRandomIdle();
        // The call itself lowers the volume to 0.5 and two frames bring it to 0.3, so the next
        // call lands in mid-fade.
        t.Tick(2, Step);
        // A battle call during the fade to calm is dropped: the fade goes on and ends calm.
        music.PlayRandomBattle();
        Assert.False(music.isBattle);
        // From 0.3 it takes three frames to reach zero and one to swap, so five are enough.
        t.Tick(5, Step);
        Assert.True(IsCalm(music));
        Assert.False(music.isBattle);
        // The next call after the fade starts the battle fade.
        music.PlayRandomBattle();
        Assert.True(music.isBattle && music.IsFading);
    }

    [Fact]
    public void Stop_silences_the_music_and_play_idle_starts_a_calm_track_again()
    {
        using var t = new TestEngine();
        var music = AudioBgManager.Create(t.Engine.World);
        t.Tick(20, Step);
        music.PlayRandomBattle();
        // Six frames of fade and ten of delay fit into twenty, so the battle track is sounding
        // when it is stopped.
        t.Tick(20, Step);

        music.StopSound();
        Assert.False(music.isBattle);
        // Both states are checked because a track that is only scheduled is not playing yet but
        // would start later.
        Assert.False(music.audioSrc!.IsPlaying || music.audioSrc.IsScheduled);

        music.PlayIdle();
        // No tick comes between the call and this check: PlayIdle sets the clip at once, without a
        // fade.
        Assert.True(IsCalm(music));
        Assert.True(music.audioSrc.IsScheduled);
    }

    [Fact]
    public void Without_a_player_or_with_no_tracks_nothing_breaks()
    {
        using var t = new TestEngine();
        using var log = new LogCapture(t.Engine.Log);
        var music = AudioBgManager.Create(t.Engine.World);
        // The list is emptied before the first tick, which is when the opening track is chosen.
        music.idleSound.Clear();
        t.Tick(1, Step);
        Assert.Null(music.audioSrc!.Clip);
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("no calm track"));

        // With no audio source the three calls below must return without throwing and leave the
        // battle flag down.
        music.audioSrc = null;
        music.PlayRandomBattle();
        music.PlayIdle();
        music.StopSound();
        Assert.False(music.isBattle);
    }

    [Fact]
    public void A_later_copy_removes_itself_and_the_first_plays_on_across_a_scene_load()
    {
        using var t = new TestEngine();
        var world = t.Engine.World;
        // The new scene builds its own manager, which is the copy that has to give way to the
        // first.
        t.Engine.Scenes.Register(new SceneDefinition("other", w => AudioBgManager.Create(w)));
        var first = AudioBgManager.Create(world);
        t.Tick(12, Step);
        var clip = first.audioSrc!.Clip;

        t.Engine.Scenes.LoadSceneNow("other");
        t.Tick(2, Step);

        Assert.Same(first, world.Instances.Get<AudioBgManager>());
        Assert.Same(first, world.Instances.Get<IBattleMusic>());
        Assert.True(first.GameObject.IsAlive);
        var all = new List<AudioBgManager>();
        world.FindObjectsOfType(all);
        Assert.Single(all);
        // The same clip still playing shows that the load neither swapped nor stopped the music.
        Assert.Same(clip, first.audioSrc.Clip);
        Assert.True(first.audioSrc.IsPlaying);
    }

    [Fact]
    public void An_attacking_enemy_brings_battle_music_that_lasts_until_an_enemy_dies()
    {
        using var t = new TestEngine();
        var music = AudioBgManager.Create(t.Engine.World);
        var prey = EnemyRig.Prey(t);
        var target = EnemyRig.Target(t, prey, new Vector3(0, 0, 1.5f));
        var enemy = EnemyRig.Enemy(t, Vector3.Zero);
        t.Tick();
        Assert.True(IsCalm(music));

        // The limit of 600 frames makes an enemy that never attacks fail with the message below
        // instead of hanging the run.
        int frames = 0;
        while (!enemy.isAttack && frames++ < 600) t.Tick();
        Assert.True(enemy.isAttack, "the enemy attacks");
        t.Tick();
        Assert.True(music.isBattle);
        // One second covers the fade of about 0.6 s, so the clip itself has changed and not just
        // the flag.
        t.TickSeconds(1);
        Assert.True(IsBattle(music));

        // The target walks away: the enemy stops attacking but the battle music stays.
        target.Transform.Position = new Vector3(0, 0, 60);
        t.TickSeconds(3);
        Assert.False(enemy.isAttack);
        Assert.True(music.isBattle);
        Assert.True(IsBattle(music));

        // Health is set directly, so the enemy finds itself dead in a later frame; the second that
        // follows also covers the fade back to calm.
        enemy.healthPoint = 0;
        t.TickSeconds(1);
        Assert.False(music.isBattle);
        Assert.True(IsCalm(music));
    }
}
