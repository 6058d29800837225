using Orvanta.Engine.Core;

namespace Orvanta.Game.Items;

/// <summary>
/// Where the player's progress lives while the game runs. This file holds the six attribute records
/// (the hero's base values plus what is worn, the level, the experience) and the events on which the
/// local hero recomputes its statistics and its look. The last one created is its world's singleton.
/// </summary>
public sealed partial class InventoryController : Component
{
    /// <summary>Strength: the local hero's base strength plus everything worn.</summary>
    public CharacterStat StrengthBonus = new("Strength");
    public CharacterStat AgilityBonus = new("Agility");
    public CharacterStat IntelligenceBonus = new("Intelligence");
    public CharacterStat VitalityBonus = new("Vitality");
    /// <summary>Current level, always recomputed from experience.</summary>
    public CharacterStat LevelGot = new("Level");
    /// <summary>Experience points (account-wide).</summary>
    public CharacterStat ExpGot = new("Experience");

    bool isSingleton;

    /// <summary>Raised whenever the statistics changed.</summary>
    public event Action? PublicUpdateStats;
    /// <summary>Raised to wear a piece.</summary>
    public event Action<EquipableItem>? PublicUpdateViewEquipment;
    /// <summary>Raised to take a piece off.</summary>
    public event Action<EquipableItem>? PublicUpdateReleaseEquip;

    /// <summary>The controller of a world, or null.</summary>
    public static InventoryController? Singleton(World world)
    {
        var all = world.ComponentsOfExactType(typeof(InventoryController));
        for (int i = 0; i < all.Count; i++)
            if (all[i] is InventoryController { isSingleton: true } c && c.Stage != ComponentStage.Destroyed) return c;
        return null;
    }

    public void RaiseUpdateStats() => PublicUpdateStats?.Invoke();

    public void RaiseViewEquipment(EquipableItem item) => PublicUpdateViewEquipment?.Invoke(item);

    public void RaiseReleaseEquip(EquipableItem item) => PublicUpdateReleaseEquip?.Invoke(item);

    public void AddStrengthModifier(float value, bool usePct) => StrengthBonus.AddModifier(value, usePct);

    public void AddAgilityModifier(float value, bool usePct) => AgilityBonus.AddModifier(value, usePct);

    public void AddIntelModifier(float value, bool usePct) => IntelligenceBonus.AddModifier(value, usePct);

    public void AddVitalModifier(float value, bool usePct) => VitalityBonus.AddModifier(value, usePct);

    protected override void OnCreated()
    {
        // Like assigning a static field: the newest controller takes over.
        var previous = Singleton(World);
        if (previous is not null) previous.isSingleton = false;
        isSingleton = true;
        // First subscriber, so the level is up to date before the hero's formula reads it.
        PublicUpdateStats += StatsUpdate;
    }

    protected override void OnDestroyed()
    {
        isSingleton = false;
        PublicUpdateStats -= StatsUpdate;
    }
}
