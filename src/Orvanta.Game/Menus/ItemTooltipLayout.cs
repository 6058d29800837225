/*
 * Lays out both tooltips in one spot of the inventory box, so at most one should show at a time;
 * InventoryPage.BuildTooltips links their Shown events for that. Each builder makes a panel, lets
 * Fill add the parts the two share, adds its own buttons and attaches the tip last. Equip and sell
 * buttons get no click action here, only a field on the tip; the close buttons hide the tip
 * directly.
 */
using Orvanta.Engine.Rendering;
using Orvanta.Engine.UI;
using Orvanta.Game.Items.Screens;

namespace Orvanta.Game.Menus;

/// <summary>
/// The two tooltips of the inventory page, in the right-hand column: the item tooltip with its
/// sell confirmation just below it, and the equipment tooltip in the same place.
/// </summary>
public static class ItemTooltipLayout
{
    /// <summary>
    /// In units of the inventory box: the bag section ends at 328 + 6 * 70 + 16 = 764, so 780
    /// leaves a gap of 16, and 780 + 304 = 1084 leaves 16 before the box's right edge at 1100.
    /// Change these together with the bag's columns.
    /// </summary>
    const float X = 780, Y = 56, Width = 304, Height = 420;
    static readonly Color TooltipColor = new(0.13f, 0.14f, 0.19f, 0.98f);
    static readonly Color DialogColor = new(0.18f, 0.13f, 0.1f, 0.98f);

    public static ItemTooltip Build(UiPanel box)
    {
        var panel = box.AddPanel("ItemTooltip", UiPlace.At(UiAnchor.TopLeft, X, Y, Width, Height), TooltipColor);
        var tip = new ItemTooltip();
        Fill(tip, panel);
        // ButtonAt gives left edges of 12, 108 and 204; each button is 88 wide, so the gaps are 8
        // and the last ends 12 short of the panel's edge.
        tip.btnEquip = panel.AddButton("btnEquip", "Pakai", ButtonAt(0), fontSize: UiTextSize.Body);
        tip.btnPreSell = panel.AddButton("btnPreSell", "Jual", ButtonAt(1), fontSize: UiTextSize.Body);
        panel.AddButton("btnClose", "Tutup", ButtonAt(2), tip.HideTooltip, UiTextSize.Body);

        // Below the tooltip, so it covers none of the tooltip's buttons.
        var dialog = panel.AddPanel("confDialogSell", UiPlace.At(UiAnchor.BottomLeft, 0, 190, Width, 174), DialogColor);
        // Offsets grow downwards, so the dialog's bottom is 190 below the tooltip's and its top
        // 190 - 174 = 16 below it.
        tip.confDialogSell = dialog.GameObject;
        tip.dialogueInfo = dialog.AddText("dialogueInfo", "", UiPlace.Row(10, 50, 14, 14), 17);
        tip.dialogueInfo.WordWrap = true;
        // The range starts as 1 to 1, so the count can't go under one piece.
        tip.howManySell = dialog.AddSlider("howManySell", UiPlace.At(UiAnchor.TopLeft, 14, 72, 204, 24), 1, 1, 1, wholeNumbers: true);
        tip.howManySell.OnValueChanged.AddListener(_ => tip.updateTextSliderMany());
        tip.txtManySell = dialog.AddText("txtManySell", "1", UiPlace.At(UiAnchor.TopLeft, 226, 68, 64, 32), UiTextSize.Body, UiTextAlignment.Right);
        tip.btnSell = dialog.AddButton("btnSell", "Jual", UiPlace.At(UiAnchor.BottomLeft, 14, -14, 130, 42), fontSize: UiTextSize.Body);
        tip.btnCancelSell = dialog.AddButton("btnCancelSell", "Batal", UiPlace.At(UiAnchor.BottomRight, -14, -14, 130, 42), fontSize: UiTextSize.Body);
        // Attached only now, so the component joins its object with its controls already set.
        panel.GameObject.AddComponent(tip);
        return tip;
    }

    public static EquipToolTip BuildEquipTooltip(UiPanel box)
    {
        var panel = box.AddPanel("EquipToolTip", UiPlace.At(UiAnchor.TopLeft, X, Y, Width, Height), TooltipColor);
        var tip = new EquipToolTip();
        Fill(tip, panel);
        tip.btnEquip = panel.AddButton("btnEquip", "Lepas", ButtonAt(0), fontSize: UiTextSize.Body);
        // Place 1 stays empty, which keeps the close button where the item tooltip has it.
        panel.AddButton("btnClose", "Tutup", ButtonAt(2), tip.HideTooltip, UiTextSize.Body);
        panel.GameObject.AddComponent(tip);
        return tip;
    }

    static void Fill(PieceTooltip tip, UiPanel panel)
    {
        tip.ItemIcon = panel.AddImage("ItemIcon", UiPlace.At(UiAnchor.TopLeft, 16, 16, 80, 80), RankColors.Plain);
        tip.ItemIcon.RaycastTarget = false;
        tip.ItemNameTxt = panel.AddText("ItemNameTxt", "", UiPlace.At(UiAnchor.TopLeft, 110, 18, Width - 126, 56), 21);
        tip.ItemNameTxt.WordWrap = true;
        tip.ItemRankTxt = panel.AddText("ItemRankTxt", "", UiPlace.At(UiAnchor.TopLeft, 110, 72, 80, 26), 20);
        // Ends at 112 + 230 = 342, above the buttons, whose top is at 420 - 14 - 42 = 364.
        tip.ItemStatsTxt = panel.AddText("ItemStatsTxt", "", UiPlace.Row(112, 230, 16, 16), 18);
    }

    // Three buttons along the bottom edge.
    static UiPlace ButtonAt(int i) => UiPlace.At(UiAnchor.BottomLeft, 12 + i * 96, -14, 88, 42);
}
