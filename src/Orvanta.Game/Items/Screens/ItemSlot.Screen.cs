using Orvanta.Engine.UI;
using Orvanta.Game.Items.Screens;

namespace Orvanta.Game.Items;

// The slot on screen: tapping it opens a tooltip, whose buttons come back here to wear, take off or sell.
public partial class ItemSlot
{
    /// <summary>Defaults to the world's item tooltip.</summary>
    public ItemTooltip? itemTooltip;
    /// <summary>Defaults to the world's equipment tooltip.</summary>
    public EquipToolTip? equipTooltip;
    /// <summary>The slot's frame, drawn in the rank colour of what it holds; optional.</summary>
    public UiImage? frame;

    /// <summary>
    /// Tapping the slot: a unit that is not worn opens the item tooltip (with the wear button for
    /// a piece); a worn piece in an equipment slot opens the equipment tooltip. Empty: nothing.
    /// </summary>
    public void ClickFunction()
    {
        if (Item is not { } shown) return;
        itemTooltip ??= World.Instances.Get<ItemTooltip>();
        equipTooltip ??= World.Instances.Get<EquipToolTip>();
        if (!shown.isEquip)
        {
            if (itemTooltip is null) return;
            itemTooltip.curSlot = this;
            itemTooltip.ShowTooltip(shown);
        }
        else if (shown is EquipableItem piece && this is EquipmentSlot slot && equipTooltip is not null)
        {
            equipTooltip.curSlot = slot;
            equipTooltip.ShowTooltip(piece);
        }
    }

    /// <summary>The wear or take-off request, reported on the debug line when the screen has one.</summary>
    public void UseItem()
    {
        var debug = World.Instances.Get<TextInvDebug>();
        debug?.Show("Click Detected");
        if (Item is null) debug?.Append(" Item is NULL");
        if (OnRightClickEvent is null) debug?.Append(" Event is NULL");
        if (Item is null || OnRightClickEvent is null) return;
        RequestUse();
        debug?.Append(" Complete");
    }

    /// <summary>Sells one unit.</summary>
    public void SellItem() => SellItem(1);

    /// <summary>Sells <paramref name="amount"/> units of this stack (a piece sells alone).</summary>
    public void SellItem(int amount)
    {
        if (Item is null || OnLeftClickEvent is null) return;
        RequestSell(amount);
        World.Instances.Get<TextInvDebug>()?.Append(" Complete");
    }

    protected override void OnFirstFrame()
    {
        btnSlot ??= GetComponent<UiButton>();
        btnSlot?.OnClick.AddListener(ClickFunction);
        itemTooltip ??= World.Instances.Get<ItemTooltip>();
        equipTooltip ??= World.Instances.Get<EquipToolTip>();
    }

    partial void OnItemShown(Item? shown)
    {
        var colour = RankColors.Of(shown);
        if (image is not null) image.Color = colour;
        if (txtRank is not null) txtRank.Color = colour;
        if (frame is not null) frame.Color = shown is null ? RankColors.Empty : colour.WithAlpha(0.35f);
    }
}
