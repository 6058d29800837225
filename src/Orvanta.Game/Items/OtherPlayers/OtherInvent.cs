using System.Globalization;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.UI;
using Orvanta.Game.Contracts;
using Orvanta.Game.Menus;
using Orvanta.Game.Player;

namespace Orvanta.Game.Items;

/// <summary>
/// The page showing another player's level, experience, gold, gems, four statistics and seven
/// worn pieces, as that hero's copy carries them at the moment the page is opened; the pieces'
/// pictures come from the local item database. The world's one instance.
/// </summary>
public sealed class OtherInvent : Component, IOtherPlayerView
{
    public const string EmptySlotIcon = "slot.empty";
    internal static readonly Color WornColor = Color.White, EmptyColor = new(1, 1, 1, 0.35f);

    public UiImage? chest, gloves, boots, helm, weapon, acc1, acc2;
    public UiText? strTxt, agiTxt, intTxt, vitTxt;
    public UiText? lvlTxt, expTxt, goldTxt, diamonTxt;
    /// <summary>The icons shown for an empty slot.</summary>
    public string? chestEm = EmptySlotIcon, glovesEm = EmptySlotIcon, bootsEm = EmptySlotIcon, helmEm = EmptySlotIcon,
        weaponEm = EmptySlotIcon, acc1Em = EmptySlotIcon, acc2Em = EmptySlotIcon;
    public StateManager? otherPlayer { get; set; }
    /// <summary>The local item database the worn pieces' pictures are looked up in.</summary>
    public ItemDataBase? itemDataBase;
    /// <summary>The hub page this fills.</summary>
    public MenuPage? page;
    /// <summary>The player's name above the page.</summary>
    public UiText? nameTxt;

    MenuPage? IOtherPlayerView.otherInventPage => page;

    protected override void OnCreated()
    {
        // A later play scene's hub goes at once; its copy must not replace the kept one.
        if (IsDestroyingOrDestroyed || !GameObject.IsAlive) return;
        World.Instances.Register(this, DuplicateRule.TakeOver);
        World.Instances.Register<IOtherPlayerView>(this, DuplicateRule.TakeOver);
    }

    /// <summary>Fills the page from <see cref="otherPlayer"/>; without one nothing changes.</summary>
    public void updateStatsOther()
    {
        if (otherPlayer is not { } p) return;
        if (nameTxt is not null) nameTxt.Text = p.playerOthername;
        SetNumber(lvlTxt, p.levelPlayer);
        SetNumber(expTxt, p.expPlayer);
        SetNumber(goldTxt, p.goldCollected);
        SetNumber(diamonTxt, p.diamonCollected);
        SetNumber(strTxt, p.StrengthBasic + p.StrengthBonus);
        SetNumber(agiTxt, p.AgilityBasic + p.AgilityBonus);
        SetNumber(intTxt, p.IntelligenceBasic + p.IntelligenceBonus);
        SetNumber(vitTxt, p.VitalityBasic + p.VitalityBonus);
        ShowSlot(chest, p.slotChest, chestEm);
        ShowSlot(gloves, p.slotGloves, glovesEm);
        ShowSlot(boots, p.slotBoots, bootsEm);
        ShowSlot(helm, p.slotHelm, helmEm);
        ShowSlot(weapon, p.slotWpn, weaponEm);
        ShowSlot(acc1, p.slotAcc1, acc1Em);
        ShowSlot(acc2, p.slotAcc2, acc2Em);
    }

    static void SetNumber(UiText? text, float value)
    {
        if (text is not null) text.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    // Slot n shows database position n. A number beyond the database comes from a peer whose items
    // this client does not know: shown as empty rather than failing.
    void ShowSlot(UiImage? picture, int slot, string? empty)
    {
        if (picture is null) return;
        var bank = itemDataBase?.itemBank;
        bool worn = slot >= 0 && bank is not null && slot < bank.Count;
        if (slot >= 0 && !worn) Log.Warning($"Another player wears item position {slot}, which the item database does not have.");
        picture.Sprite = worn ? bank![slot].Icon : empty;
        picture.Color = worn ? WornColor : EmptyColor;
    }
}
