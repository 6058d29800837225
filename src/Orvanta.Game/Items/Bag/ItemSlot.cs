using System.Globalization;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Items;

/// <summary>
/// One bag slot: a stack of units of one kind with its count. It shows the copy added last, its
/// icon, its rank letter when it is a piece of equipment, and the count when the kind stacks.
/// </summary>
public partial class ItemSlot : Component
{
    public UiImage? image;
    /// <summary>Shows the count of a stack; optional.</summary>
    public UiText? amountText;
    /// <summary>Found on the slot's own object when not set.</summary>
    public UiButton? btnSlot;
    /// <summary>Shows a piece's rank letter; optional.</summary>
    public UiText? txtRank;

    /// <summary>The slot's use request.</summary>
    public event Action<Item>? OnRightClickEvent;
    /// <summary>The slot's sell request, with how many units.</summary>
    public event Action<Item, int>? OnLeftClickEvent;

    Item? item;
    int amount;

    /// <summary>The unit shown; for a stack, the copy added last. Null when empty.</summary>
    public Item? Item
    {
        get => item;
        set
        {
            item = value;
            if (image is not null)
            {
                image.Enabled = value is not null;
                image.Sprite = value?.Icon;
            }
            if (txtRank is not null)
            {
                txtRank.Enabled = value is EquipableItem;
                if (value is EquipableItem piece) txtRank.Text = piece.itemRank.ToString();
            }
            OnItemShown(value);
            ShowAmount();
        }
    }

    /// <summary>Units in this stack; 0 when empty.</summary>
    public int Amount
    {
        get => amount;
        set
        {
            amount = value;
            ShowAmount();
        }
    }

    /// <summary>Asks to use what the slot shows.</summary>
    public void RequestUse()
    {
        if (item is not null) OnRightClickEvent?.Invoke(item);
    }

    /// <summary>Asks to sell <paramref name="units"/> of what the slot shows.</summary>
    public void RequestSell(int units)
    {
        if (item is not null) OnLeftClickEvent?.Invoke(item, units);
    }

    protected override void OnCreated() => btnSlot ??= GetComponent<UiButton>();

    /// <summary>Lets the screen side colour what the slot now shows.</summary>
    partial void OnItemShown(Item? shown);

    // The count is only worth showing for a real stack of a kind that stacks.
    void ShowAmount()
    {
        if (amountText is null) return;
        bool show = item is { maximumStack: > 1 } && amount > 1;
        amountText.Enabled = show;
        if (show) amountText.Text = amount.ToString(CultureInfo.InvariantCulture);
    }
}
