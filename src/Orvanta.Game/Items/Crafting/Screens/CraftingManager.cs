using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Content.Enemies;
using Orvanta.Game.Menus;

namespace Orvanta.Game.Items;

/// <summary>
/// The crafting page: one row per recipe of <see cref="craftDb"/>, built from the row template
/// <see cref="craftMonoObj"/> into <see cref="parentFill"/> when the page is first shown, and the
/// information page those rows fill.
/// </summary>
public sealed class CraftingManager : Component
{
    /// <summary>Gap between two rows, in reference units.</summary>
    public const float RowSpacing = 8;

    public CraftingDataBase? craftDb;
    public EnemyDataBase? enemysDb;
    /// <summary>The name of the row template.</summary>
    public string? craftMonoObj;
    /// <summary>The rows' container (a scroll view's content): rows stack down it and it grows to hold them.</summary>
    public UiRect? parentFill;
    public MenuPage? menuCrafInfo;
    /// <summary>The information page's picture, description, name and drop-source text.</summary>
    public UiImage? imgItem;
    public UiText? txtItem;
    public UiText? txtItemName;
    public UiText? txtDesc;
    public List<CraftingRecipe> craftRecipes = new();
    public List<EnemyKind> enemysData = new();

    protected override void OnFirstFrame()
    {
        if (craftDb is null) return;
        craftRecipes = craftDb.craftRecipes;
        enemysData = GetEnemiesData();
        if (craftMonoObj is not null) FillCraftingMono();
    }

    /// <summary>The enemy templates of the enemy database, empty without one.</summary>
    public List<EnemyKind> GetEnemiesData() => enemysDb?.enemysStates ?? new List<EnemyKind>();

    /// <summary>One row per recipe, in list order, each given its recipe and this manager.</summary>
    public void FillCraftingMono()
    {
        if (craftMonoObj is null) return;
        float top = 0;
        foreach (var recipe in craftRecipes)
        {
            var row = World.Instantiate(craftMonoObj, Vector3.Zero, Quaternion.Identity, parentFill?.Transform);
            if (row.GetComponent<CraftingMono>() is { } mono)
            {
                mono.craftRsc = recipe;
                mono.Init();
                mono.SetManager(this);
            }
            row.Transform.LocalScale = Vector3.One;
            if (row.GetComponent<UiRect>() is { } rect) top = Stack(rect, top);
        }
        if (parentFill is not null) parentFill.SizeDelta = parentFill.SizeDelta with { Y = MathF.Max(0, top - RowSpacing) };
    }

    // Rows keep their height and go one below the other across the container's width.
    static float Stack(UiRect rect, float top)
    {
        float height = rect.SizeDelta.Y;
        rect.Set(UiPlace.Row(top, height));
        return top + height + RowSpacing;
    }
}
