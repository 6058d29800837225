using Orvanta.Engine.Audio;
using Orvanta.Engine.Core;
using Orvanta.Engine.Routines;
using Orvanta.Game.Contracts;

namespace Orvanta.Game.Menus.Music;

/// <summary>
/// The background music, one for the whole run: a random calm track, a quick fade to a random
/// battle track when an enemy attacks, and back to calm when an enemy dies. A copy made by a later
/// scene removes itself, so the music plays on across scene loads.
/// </summary>
public sealed class AudioBgManager : Component, IBattleMusic
{
    /// <summary>Silence between a track stopping and the next one starting.</summary>
    public const float StartDelay = 1f;
    /// <summary>Volume under which a fade counts as silent.</summary>
    public const float SilentVolume = 0.01f;

    /// <summary>The music player; without one every call does nothing.</summary>
    public AudioSource? audioSrc;
    /// <summary>Volume of every track at its start.</summary>
    public float maxVolume = 0.6f;
    /// <summary>Whether battle music plays or is being faded to.</summary>
    public bool isBattle;
    public readonly List<AudioClip> idleSound = new();
    public readonly List<AudioClip> battleSound = new();

    Routine? currentFadeOut;
    bool isInstance;

    /// <summary>Whether a fade is under way; calls to switch are ignored meanwhile.</summary>
    public bool IsFading => currentFadeOut is { IsRunning: true };

    /// <summary>The name of the track playing or about to play, or null.</summary>
    public string? CurrentTrack => audioSrc?.Clip?.Name;

    /// <summary>The music object with its looping player and the engine's calm and battle tracks.</summary>
    public static AudioBgManager Create(World world)
    {
        var obj = world.CreateObject("AudioBgManager");
        var source = obj.AddComponent<AudioSource>();
        source.Loop = true;
        var music = obj.AddComponent<AudioBgManager>();
        music.audioSrc = source;
        var clips = world.Engine.Audio.Clips;
        foreach (var name in ClipLibrary.CalmTracks) music.idleSound.Add(clips.Get(name));
        foreach (var name in ClipLibrary.BattleTracks) music.battleSound.Add(clips.Get(name));
        return music;
    }

    protected override void OnCreated()
    {
        if (!World.Instances.Register(this, DuplicateRule.KeepFirst)) return;
        World.Instances.Register<IBattleMusic>(this, DuplicateRule.KeepFirst);
        World.DontDestroyOnLoad(GameObject);
        isInstance = true;
    }

    protected override void OnFirstFrame()
    {
        if (isInstance) PlayIdle();
    }

    /// <summary>Starts a calm track from the top, after a second of silence.</summary>
    public void PlayIdle()
    {
        isBattle = false;
        if (audioSrc is null) return;
        audioSrc.Stop();
        audioSrc.Volume = maxVolume;
        PlayRandom(idleSound);
    }

    public void StopSound()
    {
        isBattle = false;
        audioSrc?.Stop();
    }

    /// <summary>Fades to a battle track, unless battle music already plays or a fade runs.</summary>
    public void PlayRandomBattle()
    {
        if (isBattle || audioSrc is null || IsFading) return;
        isBattle = true;
        currentFadeOut = StartRoutine(FadeTo(battleSound));
    }

    /// <summary>Fades back to a calm track, unless calm music already plays or a fade runs.</summary>
    public void PlayRandomIdle()
    {
        if (!isBattle || audioSrc is null || IsFading) return;
        isBattle = false;
        currentFadeOut = StartRoutine(FadeTo(idleSound));
    }

    // One volume unit per second down to silence, then the new kind of track from the top.
    IEnumerator<object?> FadeTo(List<AudioClip> tracks)
    {
        while (audioSrc is { } source && source.Volume > SilentVolume)
        {
            source.Volume -= Time.DeltaTime;
            yield return null;
        }
        if (audioSrc is null) yield break;
        audioSrc.Volume = 0;
        audioSrc.Stop();
        audioSrc.Volume = maxVolume;
        PlayRandom(tracks);
    }

    void PlayRandom(List<AudioClip> tracks)
    {
        // An empty list would leave nothing to choose: say so once per attempt and stay silent.
        if (tracks.Count == 0)
        {
            Log.Error($"The music on '{GameObject.Name}' has no {(ReferenceEquals(tracks, battleSound) ? "battle" : "calm")} track to play.");
            return;
        }
        audioSrc!.Clip = tracks[Random.Range(0, tracks.Count)];
        audioSrc.PlayDelayed(StartDelay);
    }
}
