using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using Orvanta.Engine.UI;
using Orvanta.Game.Menus.Theme;

namespace Orvanta.Game.Items;

/// <summary>
/// The crafting page's row template: four material places, an arrow, three result places, the
/// first result's name and the Craft and Info buttons, on a strip <see cref="Height"/> units tall.
/// Every place starts hidden; a row's <see cref="CraftingMono.Init"/> shows the ones its recipe fills.
/// </summary>
public static class CraftingRowTemplate
{
    public const string Name = "craftingRow";
    public const int MaterialPlaces = 4, ResultPlaces = 3;
    public const float Height = 88;

    const float PlaceSize = 68, PlaceStep = 76, ResultsLeft = 356;
    static readonly Color RowColor = UiPalette.Inset;
    static readonly Color FrameColor = GamePalette.PictureFrame;
    static readonly Color RankColor = GamePalette.Gold;

    /// <summary>Registers the template unless there is one of its name already.</summary>
    public static void Register(TemplateRegistry templates)
    {
        if (!templates.Contains(Name)) templates.Register(Name, Build);
    }

    static void Build(GameObject root)
    {
        root.AddComponent<UiRect>().Set(UiPlace.Row(0, Height));
        var strip = root.AddComponent<UiPanel>();
        strip.BackgroundColor = RowColor;
        var row = root.AddComponent<CraftingMono>();
        for (int i = 0; i < MaterialPlaces; i++)
        {
            var (picture, count, _) = Place(strip, "Material " + i, 12 + i * PlaceStep);
            row.materialImgs.Add(picture);
            row.mtlNumTxts.Add(count);
        }
        strip.AddText("Arrow", ">", UiPlace.At(UiAnchor.Left, ResultsLeft - 44, 0, 40, 44), UiTextSize.Title, UiTextAlignment.Center);
        for (int i = 0; i < ResultPlaces; i++)
        {
            var (picture, count, rank) = Place(strip, "Result " + i, ResultsLeft + i * PlaceStep);
            row.resultImgs.Add(picture);
            row.resNumTxts.Add(count);
            row.resRankTxt.Add(rank);
        }
        float nameLeft = ResultsLeft + ResultPlaces * PlaceStep + 8;
        row.txtName = strip.AddText("txtName", "", UiPlace.FillWithMargins(nameLeft, 0, 256, 0), UiTextSize.Body, UiTextAlignment.Left);
        row.btnCraft = strip.AddButton("btnCraft", "Craft", UiPlace.At(UiAnchor.Right, -134, 0, 110, 44));
        row.btnInfo = strip.AddButton("btnInfo", "Info", UiPlace.At(UiAnchor.Right, -12, 0, 110, 44));
    }

    // A frame holding the picture, its count under it and a rank letter at the upper right.
    static (UiImage Picture, UiText Count, UiText Rank) Place(UiPanel strip, string name, float x)
    {
        var frame = strip.AddPanel(name, UiPlace.At(UiAnchor.Left, x, 0, PlaceSize, PlaceSize), FrameColor);
        var picture = frame.AddImage("Picture", UiPlace.FillWithMargins(14, 6, 14, 22), Color.White);
        picture.RaycastTarget = false;
        var count = frame.AddText("Count", "", UiPlace.At(UiAnchor.Bottom, 0, -1, PlaceSize - 8, 20), UiTextSize.Small, UiTextAlignment.Center);
        var rank = frame.AddText("Rank", "", UiPlace.At(UiAnchor.TopRight, -1, 2, 13, 18), UiTextSize.Small, UiTextAlignment.Center, RankColor);
        rank.GameObject.SetActive(false);
        frame.GameObject.SetActive(false);
        return (picture, count, rank);
    }
}
