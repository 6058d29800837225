namespace Orvanta.Game.Items;

// Taking a worn piece's bonuses off the four attributes.
public sealed partial class InventoryController
{
    /// <summary>
    /// For strength, agility, intelligence, vitality in this order: the percent part on the current
    /// value first, then the flat part. A zero bonus takes nothing.
    /// </summary>
    public void RemoveModifStr(EquipableItem piece)
    {
        StrengthBonus.RemoveModifier(piece.StrengthPctBonus, piece.StrBonus);
        AgilityBonus.RemoveModifier(piece.AgilityPctBonus, piece.AgiBonus);
        IntelligenceBonus.RemoveModifier(piece.IntelligencePctBonus, piece.IntelBonus);
        VitalityBonus.RemoveModifier(piece.VitalityPctBonus, piece.VitBonus);
    }
}
