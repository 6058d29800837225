using System.Numerics;

namespace Orvanta.Game.Content;

/// <summary>
/// The visuals of one effect of a hero class ("fxEffects"), element n for AllEffects[n]: a main
/// visual, an additional one and two on the character, each optional.
/// </summary>
public sealed class HeroFxEntry
{
    public required string effectName;
    /// <summary>The main visual turns towards the lock point.</summary>
    public bool isHomming;
    /// <summary>Height added to the lock point when aiming.</summary>
    public float adjustHeight = 0.5f;
    /// <summary>Local placement under the hero of a main visual the skill leaves in the world.</summary>
    public Vector3 StartPosition;
    public HeroFxVisual? Effect;
    public HeroFxVisual? AdditionalEffect;
    public HeroFxVisual? CharacterEffect;
    public HeroFxVisual? CharacterEffect2;

    /// <summary>The visuals that are given, with their field names.</summary>
    public IEnumerable<(string Field, HeroFxVisual Visual)> Visuals()
    {
        if (Effect is not null) yield return (nameof(Effect), Effect);
        if (AdditionalEffect is not null) yield return (nameof(AdditionalEffect), AdditionalEffect);
        if (CharacterEffect is not null) yield return (nameof(CharacterEffect), CharacterEffect);
        if (CharacterEffect2 is not null) yield return (nameof(CharacterEffect2), CharacterEffect2);
    }

    internal void Check(HeroClassChecker c, int index)
    {
        string e = $"fxEffects[{index}] \"{effectName}\"";
        c.NotEmpty(e, nameof(effectName), effectName);
        c.Finite(e, nameof(adjustHeight), adjustHeight);
        foreach (var (field, visual) in Visuals()) visual.Check(c, e, field);
        // Only the main visual can be left in the world by the skill.
        foreach (var (field, visual) in Visuals())
            if (visual.detached && field != nameof(Effect)) c.Fail(e, field + ".detached", "is only allowed on the main visual (Effect)");
    }
}
