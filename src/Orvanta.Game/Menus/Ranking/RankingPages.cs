/*
 * Builds the widgets of the ranking list and detail pages and wires them to the components that
 * fill them. Build creates both pages once on the hub's canvas. The list page gets a RankManager,
 * which calls back into Row for each entry after its reply arrives. The detail page gets a
 * RankPlayerDetail, whose per-class arrays ClassPanel fills with texts, images and covers. Nothing
 * is fetched here; the components do that at run time.
 */
using Orvanta.Engine.Rendering;
using Orvanta.Engine.UI;
using Orvanta.Game.Items;
using Orvanta.Game.Items.Screens;
using Orvanta.Game.Menus.Theme;

namespace Orvanta.Game.Menus.Ranking;

/// <summary>
/// The ranking list page and the detail page it opens, built on a hub's canvas. Places are in
/// reference units of the 1280x720 canvas.
/// </summary>
public static class RankingPages
{
    public const string ListName = "rankMenu", DetailName = "rankDetail";
    const float BoxWidth = 900, BoxHeight = 640;
    static readonly Color Caption = UiPalette.DimText;
    static readonly Color RowColor = UiPalette.Well;
    static readonly Color Cover = GamePalette.Cover;

    // Column left edges and widths: place, name, score, equipment, total, detail.
    static readonly (float X, float W)[] Columns = [(12, 64), (90, 270), (370, 120), (500, 120), (630, 120), (760, 96)];
    /// <summary>
    /// Matched to Columns by index, so the two must keep the same length and order. The last is
    /// blank because that column holds the detail button.
    /// </summary>
    static readonly string[] Headings = ["#", "Nama", "Skor", "Equip", "Total", ""];

    /// <summary>
    /// Without an item bank the detail page still works, but its worn pieces have no icon.
    /// </summary>
    public static void Build(MenuManager hub, UiCanvas canvas, ItemDataBase? items)
    {
        ArgumentNullException.ThrowIfNull(hub);
        BuildList(hub, canvas);
        BuildDetail(hub, canvas, items);
    }

    static void BuildList(MenuManager hub, UiCanvas canvas)
    {
        var page = MenuHub.AddPage(hub, canvas, ListName, MenuHub.Shade);
        var box = page.AddWindow("Rank Box", UiPlace.Centered(BoxWidth, BoxHeight));
        box.AddTitleBar("Peringkat", PageIcons.Ranking);
        // Added before the buttons because the refresh button binds to its refreshRank method.
        var manager = page.GameObject.AddComponent<RankManager>();
        box.AddButton("refreshBtn", "Muat ulang", UiPlace.At(UiAnchor.TopRight, -148, 7, 140, 38), manager.refreshRank, UiTextSize.Body);
        box.AddButton("closeBtn", "Tutup", UiPlace.At(UiAnchor.TopRight, -16, 7, 120, 38), () => hub.showMenu(hub.controllerMenu), UiTextSize.Body);
        // The extra 16 is the scroll view's left margin, since row cells measure from inside it:
        // the score heading is at 16 + 370 = 386.
        for (int i = 0; i < Headings.Length; i++)
            box.AddText("Heading " + i, Headings[i], UiPlace.At(UiAnchor.TopLeft, 16 + Columns[i].X, 62, Columns[i].W, 26), UiTextSize.Small, UiTextAlignment.Left, Caption);

        // The top margin of 92 clears the headings, which end at 62 + 26 = 88. The content height
        // starts at 0 and RankManager.Sort sets it from the row count, so 10 rows give 560.
        var scroll = box.AddScrollView("rankScroll", UiPlace.FillWithMargins(16, 92, 16, 16), contentHeight: 0);
        manager.parentContent = scroll.Content;
        // The closure supplies the hub, which RankManager itself does not hold. Sort assigns
        // rankRef to the returned row, and the row fills its texts from that in a later frame.
        manager.rowTemplate = (parent, index) => Row(hub, parent, index);
        var cover = box.AddPanel("panelLoadingData", UiPlace.FillWithMargins(16, 92, 16, 16), Cover);
        cover.AddText("Text", "Memuat peringkat...", UiPlace.Fill, 22, UiTextAlignment.Center);
        // Over the list while it loads.
        cover.GameObject.AddComponent<UiBackdrop>();
        manager.panelLoadingData = cover.GameObject;
        // Hidden until RankManager.FetchList turns it on for the length of a request.
        cover.GameObject.SetActive(false);
    }

    static RankMono Row(MenuManager hub, UiRect parent, int index)
    {
        const float H = RankManager.RowHeight;
        // Each row is 4 units shorter than its step and starts 2 lower, which leaves a gap of 4:
        // index 3 starts at 3 * 56 + 2 = 170 and is 52 high.
        var row = parent.AddPanel("Rank " + (index + 1), UiPlace.Row(index * H + 2, H - 4), RowColor);
        var mono = row.GameObject.AddComponent<RankMono>();
        mono.hub = hub;
        // The medals and the plain ring share this one place; RankMono enables just one of them.
        var medalPlace = UiPlace.At(UiAnchor.Left, Columns[0].X + 8, 0, 44, 44);
        // One image per tint, in tint order, so ranks[0] is the medal for place 1. The number of
        // tints also decides how many places get a medal.
        mono.ranks = MedalIcons.Tints.Select((tint, i) => Passive(row.AddImage("Medal " + (i + 1), medalPlace, tint, MedalIcons.Medal))).ToArray();
        mono.otherRank = Passive(row.AddImage("otherRank", medalPlace, MedalIcons.OtherTint, MedalIcons.Other));
        mono.rankTxt = row.AddText("rankTxt", "", UiPlace.At(UiAnchor.Left, Columns[0].X + 8, 5, 44, 30), UiTextSize.Small, UiTextAlignment.Center);
        mono.usernameTxt = Cell(row, "usernameTxt", 1);
        mono.scoreTxt = Cell(row, "scoreTxt", 2);
        mono.eqscoreTxt = Cell(row, "eqscoreTxt", 3);
        mono.amtscoreTxt = Cell(row, "amtscoreTxt", 4);
        // No click action is given here because RankMono adds its own listener on its first frame.
        mono.detailBtn = row.AddButton("detailBtn", "Detail", UiPlace.At(UiAnchor.Left, Columns[5].X, 0, Columns[5].W, 38), fontSize: UiTextSize.Small);
        return mono;
    }

    static UiText Cell(UiPanel row, string name, int column) =>
        row.AddText(name, "", UiPlace.At(UiAnchor.Left, Columns[column].X, 0, Columns[column].W, 36), UiTextSize.Body, UiTextAlignment.Left);

    static void BuildDetail(MenuManager hub, UiCanvas canvas, ItemDataBase? items)
    {
        var page = MenuHub.AddPage(hub, canvas, DetailName, MenuHub.Shade);
        var box = page.AddWindow("Detail Box", UiPlace.Centered(1000, 580));
        var detail = page.GameObject.AddComponent<RankPlayerDetail>();
        detail.itemBank = items;
        // The title starts empty; RankPlayerDetail writes the player's name into it when a fetch
        // starts.
        detail.playerName = box.AddTitleBar("", PageIcons.Ranking, textName: "playerName");
        box.AddButton("backBtn", "Kembali", UiPlace.At(UiAnchor.TopRight, -16, 7, 130, 38), () => hub.showMenu(ListName), UiTextSize.Body);
        for (int k = 0; k < RankPlayerDetail.ShownClasses; k++)
            ClassPanel(box, detail, k);
    }

    static void ClassPanel(UiPanel box, RankPlayerDetail detail, int k)
    {
        const float W = 472;
        // Two panels fit the 1000-wide box with equal margins: k = 1 starts at 18 + 492 = 510 and
        // ends at 982, leaving 18.
        var panel = box.AddPanel("Class " + k, UiPlace.At(UiAnchor.TopLeft, 18 + k * (W + 20), 60, W, 500), UiPalette.Well);
        panel.AddText("Caption", "Kelas " + (k + 1), UiPlace.Row(8, 28, 14, 14), UiTextSize.Body, UiTextAlignment.Left, Caption);
        var item = detail.rankDetail[k];
        // The order must match the two tuple assignments after the loop, which pick the texts by
        // index.
        string[] labels = ["Level", "Exp", "Str", "Agi", "Int", "Vit", "Peringkat", "Skor", "Equip", "Total"];
        var texts = new UiText[labels.Length];
        for (int i = 0; i < labels.Length; i++)
        {
            // Integer division picks the column and the remainder the line, five to a column: i =
            // 7 gives x = 14 + 226 = 240 and y = 44 + 2 * 32 = 108.
            float x = 14 + i / 5 * 226, y = 44 + i % 5 * 32;
            panel.AddText(labels[i] + " Label", labels[i], UiPlace.At(UiAnchor.TopLeft, x, y, 110, 28), UiTextSize.Body, UiTextAlignment.Left, Caption);
            texts[i] = panel.AddText(labels[i] + " Value", "0", UiPlace.At(UiAnchor.TopLeft, x + 110, y, 90, 28), UiTextSize.Body, UiTextAlignment.Right);
        }
        (item.lvlTxt, item.expTxt, item.strTxt, item.agiTxt, item.intTxt) = (texts[0], texts[1], texts[2], texts[3], texts[4]);
        (item.vitTxt, item.rankTxt, item.scoreTxt, item.equipTxt, item.amountTxt) = (texts[5], texts[6], texts[7], texts[8], texts[9]);

        // Must follow the order of RankDetailItem.PieceIds, because Display matches ids to images
        // by index.
        string[] slots = ["chest", "gloves", "boots", "helm", "weapon", "acc1", "acc2"];
        for (int i = 0; i < RankDetailItem.Slots; i++)
        {
            // Four slots to a line: i = 5 gives x = 14 + 112 = 126 and y = 226 + 130 = 356.
            float x = 14 + i % 4 * 112, y = 226 + i / 4 * 130;
            var frame = panel.AddPanel(slots[i] + " Slot", UiPlace.At(UiAnchor.TopLeft, x, y, 96, 96), RankColors.Empty);
            item.emptyPieces[i] = Passive(frame.AddImage(slots[i] + "Em", UiPlace.FillWithMargins(30, 30, 30, 30), new Color(1, 1, 1, 0.15f), MedalIcons.Other));
            item.pieces[i] = Passive(frame.AddImage(slots[i], UiPlace.FillWithMargins(12, 12, 12, 12), RankColors.Plain));
            // Starts as an empty slot, in line with the default id of −1; Display later shows
            // either this image or the empty picture.
            item.pieces[i]!.Enabled = false;
            panel.AddText(slots[i] + " Label", slots[i], UiPlace.At(UiAnchor.TopLeft, x, y + 98, 96, 24), UiTextSize.Small, UiTextAlignment.Center, Caption);
        }

        // The top margin of 40 keeps the class caption, which ends at 36, readable while the cover
        // is up.
        var cover = panel.AddPanel("blockData", UiPlace.FillWithMargins(0, 40, 0, 0), Cover);
        detail.infoData[k] = cover.AddText("infoData", "", UiPlace.Fill, 22, UiTextAlignment.Center);
        detail.blockData[k] = cover.GameObject;
        cover.GameObject.SetActive(false);
    }

    /// <summary>
    /// Stops a decorative image from catching pointer input, and returns it so the call can wrap
    /// its creation.
    /// </summary>
    static UiImage Passive(UiImage image)
    {
        image.RaycastTarget = false;
        return image;
    }
}
