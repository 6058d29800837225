using System.Globalization;
using System.Text;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Contracts;
using Orvanta.Game.Menus;

namespace Orvanta.Game.Items;

/// <summary>
/// One row of the crafting page: the recipe's materials and results as icons with counts (a
/// piece's rank letter beside it), a craft button and an info button. Position p of each list is
/// a picture whose parent is its frame; the frame, and so the count and rank in it, hides with it.
/// </summary>
public sealed class CraftingMono : Component
{
    public CraftingRecipe? craftRsc;
    public UiButton? btnCraft;
    public UiButton? btnInfo;
    public List<UiImage> materialImgs = new();
    public List<UiText> mtlNumTxts = new();
    public List<UiImage> resultImgs = new();
    public List<UiText> resNumTxts = new();
    public List<UiText> resRankTxt = new();
    /// <summary>The recipe's lists, taken by <see cref="Init"/>.</summary>
    public List<ItemAmount> materials = new();
    public List<ItemAmount> results = new();
    /// <summary>The last piece of equipment the info page described.</summary>
    public EquipableItem? equipItem;
    public CraftingManager? craftingMgr;
    public MenuManager? menuMgr;
    public ITextPopups? txtpopMgr;
    public InventoryController? invCtroller;
    public InventoryBag? invBag;
    public StringBuilder sbDesc = new();
    /// <summary>The first result's name, so a row reads without opening its info page.</summary>
    public UiText? txtName;

    // Row start: the services, the two buttons, then the row's pictures.
    protected override void OnFirstFrame()
    {
        var instances = World.Instances;
        txtpopMgr ??= instances.Get<ITextPopups>();
        invCtroller ??= instances.Get<InventoryController>();
        invBag ??= invCtroller?.getInventBag();
        menuMgr ??= instances.Get<MenuManager>();
        btnCraft?.OnClick.AddListener(PressCraft);
        btnInfo?.OnClick.AddListener(PressInfo);
        Init();
    }

    /// <summary>
    /// Shows the recipe: materials from position 0, results from position 0 with a rank letter for
    /// a piece of equipment; positions the recipe does not fill are hidden. The counts are the
    /// recipe's, not the bag's. A row without recipe shows nothing new.
    /// </summary>
    public void Init()
    {
        if (craftRsc is null) return;
        materials = craftRsc.materials;
        results = craftRsc.results;
        ShowAmounts(materials, materialImgs, mtlNumTxts, null);
        ShowAmounts(results, resultImgs, resNumTxts, resRankTxt);
        if (txtName is not null) txtName.Text = results.Count > 0 ? results[0].item.ItemName : "";
    }

    /// <summary>Crafts from the bag; the popups say why not, or what was gained.</summary>
    public void PressCraft()
    {
        if (craftRsc is null) return;
        // The controller may take its bag after the row started.
        if (invCtroller?.getInventBag() is { } current) invBag = current;
        if (invBag is null)
        {
            Log.Warning("The crafting row has no bag to craft from.");
            return;
        }
        CraftingPress.PressCraft(craftRsc, invBag, txtpopMgr);
    }

    /// <summary>Fills the information page with the result and where each material drops, and opens it.</summary>
    public void PressInfo()
    {
        if (craftingMgr is not { } mgr || menuMgr is null || craftRsc is null) return;
        // Another row's piece must not leave its bonuses on a result that has none.
        if (mgr.txtItem is not null) mgr.txtItem.Text = "";
        foreach (var r in results)
        {
            if (mgr.txtItemName is not null) mgr.txtItemName.Text = r.item.ItemName;
            if (mgr.imgItem is not null) mgr.imgItem.Sprite = r.item.Icon;
            if (r.item is not EquipableItem piece) continue;
            equipItem = piece;
            if (mgr.txtItem is not null) mgr.txtItem.Text = piece.GetDesc();
        }
        sbDesc.Clear();
        CraftingSources.AppendMaterialText(sbDesc, craftRsc, mgr.enemysData);
        if (mgr.txtDesc is not null) mgr.txtDesc.Text = sbDesc.ToString();
        menuMgr.showMenu(mgr.menuCrafInfo);
    }

    public void SetManager(CraftingManager manager) => craftingMgr = manager;

    /// <summary>The enemy kinds of the manager's list that drop item <paramref name="itemId"/>, each followed by ", ".</summary>
    public string getEnemyNameBaseonItemReward(int itemId) =>
        CraftingSources.getEnemyNameBaseonItemReward(craftingMgr?.enemysData ?? [], itemId);

    void ShowAmounts(List<ItemAmount> amounts, List<UiImage> pictures, List<UiText> counts, List<UiText>? ranks)
    {
        int p = 0;
        foreach (var entry in amounts)
        {
            if (p >= pictures.Count)
            {
                Log.Warning($"A crafting row has {pictures.Count} places for a recipe list of {amounts.Count}; the rest is not shown.");
                break;
            }
            pictures[p].Sprite = entry.item.Icon;
            SetShown(pictures[p], true);
            if (p < counts.Count) counts[p].Text = entry.amount.ToString(CultureInfo.InvariantCulture);
            if (ranks is not null && p < ranks.Count)
            {
                bool isPiece = entry.item is EquipableItem;
                ranks[p].Text = entry.item is EquipableItem piece ? piece.itemRank.ToString() : "";
                ranks[p].GameObject.SetActive(isPiece);
            }
            p++;
        }
        for (; p < pictures.Count; p++) SetShown(pictures[p], false);
    }

    // A position is its picture's frame: hiding it hides the count and rank inside as well.
    static void SetShown(UiImage picture, bool shown) => (picture.Transform.Parent?.GameObject ?? picture.GameObject).SetActive(shown);
}
