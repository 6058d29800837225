using Orvanta.Engine.Core;

namespace Orvanta.Game.Items.Screens;

/// <summary>The equipment panel's tooltip (one per world): a worn piece, with the button that takes it off.</summary>
public sealed class EquipToolTip : PieceTooltip
{
    /// <summary>The slot the tooltip is about.</summary>
    public EquipmentSlot? curSlot;

    public void ShowTooltip(EquipableItem piece)
    {
        FillPiece(piece);
        Show();
    }

    /// <summary>The take-off button: the slot's use request.</summary>
    public void EquipItemByTooltip()
    {
        if (curSlot is null) return;
        curSlot.UseItem();
        HideTooltip();
    }

    /// <summary>Its button does nothing but take the piece off; it starts hidden.</summary>
    protected override void OnCreated()
    {
        World.Instances.Register(this, DuplicateRule.TakeOver);
        if (btnEquip is not null)
        {
            btnEquip.OnClick.RemoveAllListeners();
            btnEquip.OnClick.AddListener(EquipItemByTooltip);
        }
        HideTooltip();
    }
}
