/*
 * Answers each read from the controller's live fields and equipment slots, keeping no copy, so a
 * later read shows later changes.
 */
using Orvanta.Game.Contracts;

namespace Orvanta.Game.Items;

// What other players' copies of the hero show of this player's progress.
public sealed partial class InventoryController : IHeroSheet
{
    float IHeroSheet.Level => LevelGot.value;
    float IHeroSheet.Experience => ExpGot.value;
    float IHeroSheet.Gold => goldCollected;
    float IHeroSheet.Gems => diamonCollected;
    float IHeroSheet.Strength => StrengthBonus.value;
    float IHeroSheet.Agility => AgilityBonus.value;
    float IHeroSheet.Intelligence => IntelligenceBonus.value;
    float IHeroSheet.Vitality => VitalityBonus.value;

    int IHeroSheet.SlotCount => getArrayEquipment().Length;

    (EquipmentType Type, int ItemId) IHeroSheet.Slot(int index)
    {
        // The index must be below SlotCount; without a panel the array is empty and any index
        // throws.
        var slot = getArrayEquipment()[index];
        // An empty slot gives 0, whereas InventoryFields uses −1.
        return (slot.equipmentType, slot.Item?.nid ?? 0);
    }
}
