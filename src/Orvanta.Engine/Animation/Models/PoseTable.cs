namespace Orvanta.Engine.Animation.Models;

/// <summary>
/// Which pose clip shows a state. Looked up by the state's name, then its tag, then the first
/// keyword its name contains (all ignoring case), then <see cref="Fallback"/>. An entry may hold
/// several variants: the state's trailing number picks one (Attack2 the second), else a fixed hash
/// of its name. A null clip means the state shows nothing of its own and the layers below show.
/// </summary>
public sealed class PoseTable
{
    readonly Dictionary<string, PoseClip?[]> byNameOrTag = new(StringComparer.OrdinalIgnoreCase);
    readonly List<(string Keyword, PoseClip?[] Clips)> keywords = new();
    readonly Dictionary<AnimatorStateDefinition, PoseClip?> resolved = new();
    PoseClip? fallback;

    /// <summary>The clip of states nothing else matches.</summary>
    public PoseClip? Fallback
    {
        get => fallback;
        set { fallback = value; resolved.Clear(); }
    }

    /// <summary>Sets the clip (or variants) of a state name or tag; a single null makes it show nothing.</summary>
    public void Set(string nameOrTag, params PoseClip?[] variants)
    {
        byNameOrTag[nameOrTag] = Check(variants);
        resolved.Clear();
    }

    /// <summary>Adds a keyword checked after names and tags, in the order added.</summary>
    public void AddKeyword(string keyword, params PoseClip?[] variants)
    {
        keywords.Add((keyword, Check(variants)));
        resolved.Clear();
    }

    /// <summary>The clip for a state (found once, then remembered); null when it shows nothing.</summary>
    public PoseClip? Resolve(AnimatorStateDefinition state)
    {
        if (resolved.TryGetValue(state, out var clip)) return clip;
        clip = Find(state);
        resolved[state] = clip;
        return clip;
    }

    /// <summary>The game's default look of every kind of state (see <see cref="DefaultPoses"/>).</summary>
    public static PoseTable CreateDefault() => DefaultPoses.CreateTable();

    PoseClip? Find(AnimatorStateDefinition state)
    {
        if (byNameOrTag.TryGetValue(state.Name, out var clips)) return Pick(clips, state.Name);
        if (state.Tag.Length > 0 && byNameOrTag.TryGetValue(state.Tag, out clips)) return Pick(clips, state.Name);
        foreach (var (keyword, variants) in keywords)
            if (state.Name.Contains(keyword, StringComparison.OrdinalIgnoreCase)) return Pick(variants, state.Name);
        return fallback;
    }

    static PoseClip? Pick(PoseClip?[] clips, string stateName) => clips[VariantIndex(stateName) % clips.Length];

    /// <summary>The trailing number minus one (Attack1 is 0), else a hash that is the same in every run.</summary>
    internal static int VariantIndex(string name)
    {
        int end = name.Length, start = end;
        while (start > 0 && char.IsAsciiDigit(name[start - 1])) start--;
        if (start < end && int.TryParse(name.AsSpan(start, Math.Min(end - start, 6)), out int n) && n > 0) return n - 1;
        int hash = 0;
        foreach (char c in name) hash = (hash * 31 + c) & 0x7FFFFFFF;
        return hash;
    }

    static PoseClip?[] Check(PoseClip?[] variants) =>
        variants.Length == 0 ? throw new ArgumentException("Give at least one clip (or null for none).", nameof(variants)) : variants;
}
