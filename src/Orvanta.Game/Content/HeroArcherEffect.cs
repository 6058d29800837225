namespace Orvanta.Game.Content;

/// <summary>One arrow effect set of a bow hero, chosen by the PrepareBow event's id: the effect templates by name.</summary>
public sealed class HeroArcherEffect
{
    public required string effectName;
    public string? ShotEffect;
    public string? BowEffect;
    public string? BuffEffect;
}
