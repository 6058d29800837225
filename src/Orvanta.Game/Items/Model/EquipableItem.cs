using System.Text;
using Orvanta.Game.Content;

namespace Orvanta.Game.Items;

/// <summary>
/// A wearable piece: a rank, the slot it goes in, the look the hero model shows while it is worn,
/// and bonuses on the four attributes (flat, and percent of the running value).
/// </summary>
public partial class EquipableItem : Item
{
    public EquipmentRank itemRank = EquipmentRank.D;
    public float StrBonus;
    public float AgiBonus;
    public float IntelBonus;
    public float VitBonus;
    /// <summary>Percent strength bonus; 10 means ten percent.</summary>
    public float StrengthPctBonus;
    public float AgilityPctBonus;
    public float IntelligencePctBonus;
    public float VitalityPctBonus;
    public EquipmentType equipmentType = EquipmentType.Helmet;
    /// <summary>Which look of its slot type the hero model shows while it is worn; 0 is the default look.</summary>
    public int levelEquipment;
    /// <summary>Scratch buffer of <see cref="GetDesc"/>.</summary>
    [RunState] public StringBuilder? sb;

    /// <summary>A piece's copy is a new unit, never the piece itself.</summary>
    public override Item GetCopy() => Instantiate();

    public override void Destroy() => sb = null;

    protected override void OnCopied() => sb = null;

    /// <summary>
    /// Puts the bonuses on: every flat one first, then every percent one, each in the order strength,
    /// agility, intelligence, vitality. A percent step works on the running value, so the order counts.
    /// </summary>
    public void Equip(InventoryController c)
    {
        if (StrBonus > 0) c.AddStrengthModifier(StrBonus, false);
        if (AgiBonus > 0) c.AddAgilityModifier(AgiBonus, false);
        if (IntelBonus > 0) c.AddIntelModifier(IntelBonus, false);
        if (VitBonus > 0) c.AddVitalModifier(VitBonus, false);
        if (StrengthPctBonus > 0) c.AddStrengthModifier(StrengthPctBonus, true);
        if (AgilityPctBonus > 0) c.AddAgilityModifier(AgilityPctBonus, true);
        if (IntelligencePctBonus > 0) c.AddIntelModifier(IntelligencePctBonus, true);
        if (VitalityPctBonus > 0) c.AddVitalModifier(VitalityPctBonus, true);
    }

    /// <summary>Takes the bonuses off again, through the controller's removal.</summary>
    public void Unequip(InventoryController c) => c.RemoveModifStr(this);

    /// <summary>Appends one line such as "+5 Str" or "+10% Agi"; a zero value adds nothing.</summary>
    public void AddStat(float value, string statName, bool isPct)
    {
        sb ??= new StringBuilder();
        StatLine.Append(sb, value, statName, isPct);
    }

    /// <summary>The flat bonuses, one line each, intelligence before agility.</summary>
    public string GetDesc()
    {
        sb ??= new StringBuilder();
        sb.Clear();
        AddStat(StrBonus, "Str", false);
        AddStat(IntelBonus, "Int", false);
        AddStat(AgiBonus, "Agi", false);
        AddStat(VitBonus, "Vit", false);
        return sb.ToString();
    }
}
