using System.Text;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Items.Screens;

/// <summary>
/// What both tooltips share: the name, rank letter, icon and bonus lines of what they are about,
/// and their one button. A tooltip is shown and hidden by switching its own object.
/// </summary>
public abstract class PieceTooltip : Component
{
    public UiText? ItemNameTxt;
    public UiText? ItemStatsTxt;
    public UiText? ItemRankTxt;
    public UiImage? ItemIcon;
    /// <summary>Wears the piece (item tooltip) or takes it off (equipment tooltip).</summary>
    public UiButton? btnEquip;
    public StringBuilder sb = new();

    /// <summary>Raised whenever the tooltip opens, so a screen can close what it would cover.</summary>
    public event Action? Shown;

    public bool IsShown => GameObject.ActiveSelf;

    public void HideTooltip() => GameObject.SetActive(false);

    /// <summary>Appends one bonus line to <see cref="sb"/>.</summary>
    public void AddStat(float value, string statName, bool isPct) => StatLine.Append(sb, value, statName, isPct);

    /// <summary>Name, icon, rank letter, and every flat then every percent bonus as Str, Int, Agi, Vit.</summary>
    protected void FillPiece(EquipableItem piece)
    {
        FillName(piece);
        if (ItemRankTxt is not null)
        {
            ItemRankTxt.Text = piece.itemRank.ToString();
            ItemRankTxt.Color = RankColors.Of(piece.itemRank);
        }
        sb.Clear();
        AddStat(piece.StrBonus, "Str", false);
        AddStat(piece.IntelBonus, "Int", false);
        AddStat(piece.AgiBonus, "Agi", false);
        AddStat(piece.VitBonus, "Vit", false);
        AddStat(piece.StrengthPctBonus, "Str", true);
        AddStat(piece.IntelligencePctBonus, "Int", true);
        AddStat(piece.AgilityPctBonus, "Agi", true);
        AddStat(piece.VitalityPctBonus, "Vit", true);
        if (ItemStatsTxt is not null) ItemStatsTxt.Text = sb.ToString();
    }

    protected void FillName(Item item)
    {
        if (ItemNameTxt is not null) ItemNameTxt.Text = item.ItemName;
        if (ItemIcon is not null)
        {
            ItemIcon.Sprite = item.Icon;
            ItemIcon.Color = RankColors.Of(item);
        }
    }

    protected void Show()
    {
        GameObject.SetActive(true);
        Shown?.Invoke();
    }
}
