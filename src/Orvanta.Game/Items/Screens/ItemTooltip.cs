using System.Globalization;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Items.Screens;

/// <summary>
/// The bag's tooltip (one per world): what a bag slot holds, with a wear button for a piece of
/// equipment and a sell button that asks first, choosing how many of a stack to sell.
/// </summary>
public sealed class ItemTooltip : PieceTooltip
{
    /// <summary>Half the price is what the confirmation quotes.</summary>
    public const string SellQuestion = "Are you sure wanna sell this item? Price ";
    public const string PriceUnit = "Gem(s)";

    /// <summary>Shows the quantity chosen on <see cref="howManySell"/>.</summary>
    public UiText? txtManySell;
    public UiSlider? howManySell;
    /// <summary>Opens the sell confirmation.</summary>
    public UiButton? btnPreSell;
    /// <summary>The slot the tooltip is about.</summary>
    public ItemSlot? curSlot;
    /// <summary>The sell confirmation.</summary>
    public GameObject? confDialogSell;
    public UiButton? btnSell;
    public UiButton? btnCancelSell;
    /// <summary>The confirmation's question.</summary>
    public UiText? dialogueInfo;

    /// <summary>A piece of equipment: its name, rank and bonuses, and the wear button.</summary>
    public void ShowTooltip(EquipableItem piece)
    {
        FillPiece(piece);
        Show();
        SetConfirmation(false);
        btnEquip?.GameObject.SetActive(true);
    }

    /// <summary>Anything else: name and icon only, nothing to wear.</summary>
    public void ShowTooltip(Item item)
    {
        if (item is EquipableItem piece) { ShowTooltip(piece); return; }
        FillName(item);
        if (ItemRankTxt is not null) ItemRankTxt.Text = "";
        if (ItemStatsTxt is not null) ItemStatsTxt.Text = "";
        Show();
        SetConfirmation(false);
        btnEquip?.GameObject.SetActive(false);
    }

    /// <summary>The wear button: the slot's use request.</summary>
    public void EquipItemByTooltip()
    {
        if (curSlot is null) return;
        curSlot.UseItem();
        HideTooltip();
    }

    /// <summary>
    /// The sell button: asks with half the price in gems; a stack also chooses how many, from one
    /// to all of it, starting at all.
    /// </summary>
    public void ShowDialogueConfirmSell()
    {
        if (curSlot?.Item is not { } item)
        {
            SetConfirmation(false);
            howManySell?.GameObject.SetActive(false);
            return;
        }
        if (dialogueInfo is not null) dialogueInfo.Text = SellQuestion + Plain(item.price_GemItem * 0.5f) + PriceUnit;
        SetConfirmation(true);
        if (howManySell is null) return;
        if (item is EquipableItem)
        {
            howManySell.GameObject.SetActive(false);
            return;
        }
        howManySell.GameObject.SetActive(true);
        howManySell.WholeNumbers = true;
        howManySell.MaxValue = curSlot.Amount;
        howManySell.MinValue = 1;
        howManySell.Value = curSlot.Amount;
        if (txtManySell is not null) txtManySell.Text = Plain(curSlot.Amount);
    }

    /// <summary>The confirm button: sells the chosen quantity (a piece sells alone, whatever it says).</summary>
    public void SellItemByItemTooltip()
    {
        if (curSlot is null) return;
        curSlot.SellItem(howManySell is null ? 1 : (int)howManySell.Value);
        HideTooltip();
        SetConfirmation(false);
    }

    /// <summary>The cancel button.</summary>
    public void HideDialogueConfirmSell()
    {
        if (curSlot is not null) SetConfirmation(false);
    }

    /// <summary>The quantity text follows the slider.</summary>
    public void updateTextSliderMany()
    {
        if (txtManySell is not null && howManySell is not null) txtManySell.Text = Plain(howManySell.Value);
    }

    /// <summary>Wires the buttons it has and starts hidden. Wire the fields before creation (build it as one).</summary>
    protected override void OnCreated()
    {
        World.Instances.Register(this, DuplicateRule.TakeOver);
        btnEquip?.OnClick.AddListener(EquipItemByTooltip);
        btnSell?.OnClick.AddListener(SellItemByItemTooltip);
        btnCancelSell?.OnClick.AddListener(HideDialogueConfirmSell);
        btnPreSell?.OnClick.AddListener(ShowDialogueConfirmSell);
        HideTooltip();
        SetConfirmation(false);
    }

    void SetConfirmation(bool shown) => confDialogSell?.SetActive(shown);

    static string Plain(float value) => value.ToString("0.#########", CultureInfo.InvariantCulture);
}
