using Orvanta.Engine.Core;

namespace Orvanta.Game.Items.Screens;

/// <summary>
/// A chest's payout: once open (<see cref="isHitPlayer"/>, set by whatever opens it), one unit of
/// <see cref="item"/> goes into the bag each frame until <see cref="amount"/> are paid. Units the
/// bag has no room for are lost.
/// </summary>
public sealed class ItemOpenChest : Component
{
    public Item? item;
    /// <summary>Units still to pay out.</summary>
    public int amount = 1;
    /// <summary>The chest is open.</summary>
    public bool isHitPlayer;
    public InventoryController? invController;

    protected override void OnFrame()
    {
        if (!isHitPlayer || amount <= 0 || item is null) return;
        invController ??= World.Instances.Get<InventoryController>();
        if (invController is null) return;
        invController.AddRewardItem(item.nid);
        amount--;
    }
}
