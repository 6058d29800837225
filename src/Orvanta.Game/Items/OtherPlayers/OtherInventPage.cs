using System.Numerics;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.UI;
using Orvanta.Game.Menus;
using Orvanta.Game.Menus.Theme;

namespace Orvanta.Game.Items;

/// <summary>
/// Builds the other-player page: the player's name, a column of level, experience, gold, gems and
/// the four statistics, and the seven worn pieces laid out as on a body (accessories beside the
/// helmet, weapon and gloves beside the chest, boots below).
/// </summary>
public static class OtherInventPage
{
    public const string Page = "otherInventPage";

    const float FrameSize = 88, ColumnStep = 108, RowStep = 122, SlotsLeft = 404, SlotsTop = 72;
    static readonly Color FrameColor = GamePalette.PictureFrame;
    static readonly Color LabelColor = UiPalette.DimText;

    public static OtherInvent Build(MenuManager hub, UiCanvas canvas, ItemDataBase? items)
    {
        RegisterEmptyIcon(hub.Engine.Ui.Icons);
        var page = MenuHub.AddPage(hub, canvas, Page, MenuHub.Shade);
        hub.otherInventPage = page;
        // On the always-shown hub object: the instance must exist before the page is first opened.
        var view = canvas.GameObject.AddComponent<OtherInvent>();
        view.page = page;
        view.itemDataBase = items;

        var box = page.AddWindow("Other Player Box", UiPlace.Centered(760, 520));
        view.nameTxt = box.AddTitleBar("", PageIcons.Account, textName: "nameTxt");
        string[] labels = ["Level", "Exp", "Gold", "Gem", "Str", "Agi", "Int", "Vit"];
        var values = new UiText[labels.Length];
        for (int i = 0; i < labels.Length; i++)
        {
            float top = 72 + i * 44;
            box.AddText(labels[i] + "Label", labels[i], UiPlace.At(UiAnchor.TopLeft, 36, top, 140, 36), UiTextSize.Body, UiTextAlignment.Left, LabelColor);
            values[i] = box.AddText(labels[i] + "Txt", "0", UiPlace.At(UiAnchor.TopLeft, 176, top, 180, 36), UiTextSize.Body, UiTextAlignment.Right);
        }
        (view.lvlTxt, view.expTxt, view.goldTxt, view.diamonTxt) = (values[0], values[1], values[2], values[3]);
        (view.strTxt, view.agiTxt, view.intTxt, view.vitTxt) = (values[4], values[5], values[6], values[7]);

        view.acc1 = Slot(box, "acc1", "Aksesoris 1", 0, 0);
        view.helm = Slot(box, "helm", "Helm", 1, 0);
        view.acc2 = Slot(box, "acc2", "Aksesoris 2", 2, 0);
        view.weapon = Slot(box, "weapon", "Senjata", 0, 1);
        view.chest = Slot(box, "chest", "Zirah", 1, 1);
        view.gloves = Slot(box, "gloves", "Sarung", 2, 1);
        view.boots = Slot(box, "boots", "Sepatu", 1, 2);

        box.AddButton("closeBtn", "Tutup", UiPlace.At(UiAnchor.Bottom, 0, -16, 160, 48), () => hub.showMenu(hub.controllerMenu));
        return view;
    }

    static UiImage Slot(UiPanel box, string name, string caption, int column, int row)
    {
        float x = SlotsLeft + column * ColumnStep, y = SlotsTop + row * RowStep;
        var frame = box.AddPanel(name + "Frame", UiPlace.At(UiAnchor.TopLeft, x, y, FrameSize, FrameSize), FrameColor);
        var picture = frame.AddImage(name, UiPlace.FillWithMargins(12, 12, 12, 12), OtherInvent.EmptyColor, OtherInvent.EmptySlotIcon);
        picture.RaycastTarget = false;
        box.AddText(name + "Caption", caption, UiPlace.At(UiAnchor.TopLeft, x - 10, y + FrameSize + 2, FrameSize + 20, 22), UiTextSize.Small, UiTextAlignment.Center, LabelColor);
        return picture;
    }

    // An empty slot: a ring with a short bar across it.
    static void RegisterEmptyIcon(UiIconLibrary icons)
    {
        if (icons.TryGet(OtherInvent.EmptySlotIcon, out _)) return;
        icons.Register(OtherInvent.EmptySlotIcon, new UiIcon()
            .Arc(new Vector2(0.5f, 0.5f), 0.36f, 0, 360, 0.06f)
            .Line(new Vector2(0.3f, 0.5f), new Vector2(0.7f, 0.5f), 0.06f));
    }
}
