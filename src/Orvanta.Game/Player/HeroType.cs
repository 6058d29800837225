namespace Orvanta.Game.Player;

/// <summary>The main attribute of a hero class: it picks the line that feeds the hero's damage.</summary>
public enum HeroType
{
    Str = 0,
    Int = 1,
    Agi = 2,
}
