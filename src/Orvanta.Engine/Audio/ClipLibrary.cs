using Orvanta.Engine.Audio.Synthesis;

namespace Orvanta.Engine.Audio;

/// <summary>
/// The game's sounds and music, made in code on first use and kept for the run. There are no
/// sound files: every clip is a recipe in <see cref="Synthesis"/>, the same on every run.
/// </summary>
public sealed class ClipLibrary
{
    public const int SampleRate = 22050;

    public const string Footstep = "footstep";
    public const string Footstep2 = "footstep2";
    public const string SwordSwing = "swing";
    public const string SwordSwing2 = "swing2";
    public const string Hit = "hit";
    public const string Click = "click";
    public const string CalmMeadow = "music_calm_meadow";
    public const string CalmRiver = "music_calm_river";
    public const string BattleDrums = "music_battle_drums";
    public const string BattleCharge = "music_battle_charge";

    readonly Dictionary<string, AudioClip> made = new();

    /// <summary>Every clip name the library can make.</summary>
    public static IReadOnlyList<string> Names { get; } =
        Array.AsReadOnly([Footstep, Footstep2, SwordSwing, SwordSwing2, Hit, Click, CalmMeadow, CalmRiver, BattleDrums, BattleCharge]);

    /// <summary>The looping calm tracks, for the music to pick from.</summary>
    public static IReadOnlyList<string> CalmTracks { get; } = Array.AsReadOnly([CalmMeadow, CalmRiver]);

    /// <summary>The looping battle tracks.</summary>
    public static IReadOnlyList<string> BattleTracks { get; } = Array.AsReadOnly([BattleDrums, BattleCharge]);

    /// <summary>The clip of this name, made now if it was not yet.</summary>
    public AudioClip Get(string name) =>
        TryGet(name, out var clip) ? clip : throw new KeyNotFoundException($"There is no audio clip named '{name}'; the names are: {string.Join(", ", Names)}.");

    public bool TryGet(string name, out AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (made.TryGetValue(name, out clip!)) return true;
        var built = Make(name);
        if (built is null) return false;
        made[name] = clip = built;
        return true;
    }

    static AudioClip? Make(string name) => name switch
    {
        Footstep => SoundEffects.Footstep(name, SampleRate, seed: 11),
        Footstep2 => SoundEffects.Footstep(name, SampleRate, seed: 12),
        SwordSwing => SoundEffects.SwordSwing(name, SampleRate, seed: 21),
        SwordSwing2 => SoundEffects.SwordSwing(name, SampleRate, seed: 22),
        Hit => SoundEffects.Hit(name, SampleRate, seed: 31),
        Click => SoundEffects.Click(name, SampleRate),
        CalmMeadow => MusicLoops.CalmMeadow(name, SampleRate),
        CalmRiver => MusicLoops.CalmRiver(name, SampleRate),
        BattleDrums => MusicLoops.BattleDrums(name, SampleRate, seed: 41),
        BattleCharge => MusicLoops.BattleCharge(name, SampleRate, seed: 42),
        _ => null,
    };
}
