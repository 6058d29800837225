namespace Orvanta.Game.Items;

// Taking a worn piece's bonuses off the four attributes, and rebuilding them from the saved pieces.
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

    /// <summary>
    /// The four attributes from nothing plus the saved pieces of the current class, as a new play
    /// scene starts: removal is not the exact inverse of adding once percents are involved, so the
    /// values are rebuilt at every scene rather than carried. The scene's hero then adds its base values.
    /// </summary>
    public void resetInventoryStats()
    {
        foreach (var stat in (CharacterStat[])[StrengthBonus, AgilityBonus, IntelligenceBonus, VitalityBonus]) stat.value = 0;
        int role = uploadEngine.curRole;
        if (playerData is { } record && Menus.Save.DataPlayer.IsRole(role) && record._itemEquips[role] is { } worn)
            foreach (int id in worn)
                if (FindItem(id) is EquipableItem piece) piece.Equip(this);
        RaiseUpdateStats();
    }
}
