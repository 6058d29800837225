using Orvanta.Engine.Core;
using Orvanta.Game.Contracts;

namespace Orvanta.Game.Items;

/// <summary>
/// Where the player's progress lives while the game runs. This file holds the six attribute records
/// (the hero's base values plus what is worn, the level, the experience) and the events on which the
/// local hero recomputes its statistics and its look. The first one created is its world's instance and survives scene loads.
/// </summary>
public sealed partial class InventoryController : Component, IHeroProgress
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

    /// <summary>Raised whenever the statistics changed.</summary>
    public event Action? PublicUpdateStats;
    /// <summary>Raised to wear a piece.</summary>
    public event Action<EquipableItem>? PublicUpdateViewEquipment;
    /// <summary>Raised to take a piece off.</summary>
    public event Action<EquipableItem>? PublicUpdateReleaseEquip;

    CharacterStat IHeroProgress.StrengthBonus => StrengthBonus;
    CharacterStat IHeroProgress.AgilityBonus => AgilityBonus;
    CharacterStat IHeroProgress.IntelligenceBonus => IntelligenceBonus;
    CharacterStat IHeroProgress.VitalityBonus => VitalityBonus;
    CharacterStat IHeroProgress.LevelGot => LevelGot;

    public void RaiseUpdateStats() => PublicUpdateStats?.Invoke();

    public void RaiseViewEquipment(EquipableItem item) => PublicUpdateViewEquipment?.Invoke(item);

    public void RaiseReleaseEquip(EquipableItem item) => PublicUpdateReleaseEquip?.Invoke(item);

    public void AddStrengthModifier(float value, bool usePct) => StrengthBonus.AddModifier(value, usePct);

    public void AddAgilityModifier(float value, bool usePct) => AgilityBonus.AddModifier(value, usePct);

    public void AddIntelModifier(float value, bool usePct) => IntelligenceBonus.AddModifier(value, usePct);

    public void AddVitalModifier(float value, bool usePct) => VitalityBonus.AddModifier(value, usePct);

    protected override void OnCreated()
    {
        // One controller for the whole run: it lives on with the kept hub, whose pages hold its
        // bag and panel, and a later play scene's copy removes itself.
        if (!World.Instances.Register(this, DuplicateRule.KeepFirst)) return;
        World.DontDestroyOnLoad(GameObject);
        Engine.App.Quitting += SaveOnQuit;
        World.Instances.Register<IHeroProgress>(this, DuplicateRule.TakeOver);
        World.Instances.Register<IKillRewards>(this, DuplicateRule.TakeOver);
        World.Instances.Register<IQuestRewards>(this, DuplicateRule.TakeOver);
        World.Instances.Register<IPlayerSaves>(this, DuplicateRule.TakeOver);
        World.Instances.Register<IHeroSheet>(this, DuplicateRule.TakeOver);
        ReadUploadIdentity();
        // First subscribers, so the level is up to date before the hero's formula reads it, and the
        // piece has moved into its slot before the hero's look shows it.
        PublicUpdateStats += StatsUpdate;
        PublicUpdateStats += RefreshStatPanel;
        PublicUpdateViewEquipment += Equip;
        PublicUpdateReleaseEquip += Unequip;
    }

    protected override void OnDestroyed()
    {
        Engine.App.Quitting -= SaveOnQuit;
        PublicUpdateStats -= StatsUpdate;
        PublicUpdateStats -= RefreshStatPanel;
        PublicUpdateViewEquipment -= Equip;
        PublicUpdateReleaseEquip -= Unequip;
        DetachStorage();
    }
}
