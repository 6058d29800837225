using Orvanta.Game.Items;

namespace Orvanta.Game.Contracts;

/// <summary>
/// The player's progress as the local hero reads it: the attribute records its statistics come
/// from, and the events on which it recomputes them and changes its look.
/// </summary>
public interface IHeroProgress
{
    CharacterStat StrengthBonus { get; }
    CharacterStat AgilityBonus { get; }
    CharacterStat IntelligenceBonus { get; }
    CharacterStat VitalityBonus { get; }
    CharacterStat LevelGot { get; }

    /// <summary>Raised whenever the statistics changed.</summary>
    event Action? PublicUpdateStats;
    /// <summary>Raised to wear a piece.</summary>
    event Action<EquipableItem>? PublicUpdateViewEquipment;
    /// <summary>Raised to take a piece off.</summary>
    event Action<EquipableItem>? PublicUpdateReleaseEquip;

    void RaiseUpdateStats();

    /// <summary>Posts level, statistics and worn pieces to the account service.</summary>
    void RunUploadData();

    /// <summary>The pieces the save record lists as worn by the current class, known items only, in slot order.</summary>
    IEnumerable<EquipableItem> SavedEquipment();
}
