namespace Orvanta.Game.Combat.Feedback;

/// <summary>How a damage number reads.</summary>
public enum DamageNumberKind
{
    /// <summary>Dealt to an enemy.</summary>
    Dealt,
    /// <summary>Dealt to an enemy, well above the usual hit or the killing blow.</summary>
    Big,
    /// <summary>Taken by the local hero.</summary>
    Taken,
}
