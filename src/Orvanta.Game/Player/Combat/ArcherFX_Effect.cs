namespace Orvanta.Game.Player.Combat;

/// <summary>One arrow effect set of an archer: the templates its bow events spawn (null for none).</summary>
public sealed class ArcherFX_Effect
{
    public string effectName = "None";
    public string? ShotEffect;
    public string? BowEffect;
    public string? BuffEffect;
}
