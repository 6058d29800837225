using System.Text;
using Orvanta.Game.Content.Enemies;

namespace Orvanta.Game.Items;

/// <summary>The info page's text telling which enemy kinds drop each material of a recipe.</summary>
public static class CraftingSources
{
    public const string DroppedByText = " didapat setelah memburu: ";

    /// <summary>
    /// Every kind whose kill rewards name item <paramref name="itemId"/>, in list order, each
    /// followed by ", "; a kind with two such rewards is named twice.
    /// </summary>
    public static string getEnemyNameBaseonItemReward(IReadOnlyList<EnemyKind> enemies, int itemId) =>
        AppendSources(new StringBuilder(), enemies, itemId).ToString();

    /// <summary>One line per material: its name, " didapat setelah memburu: " and the kinds that drop it.</summary>
    public static string MaterialText(CraftingRecipe recipe, IReadOnlyList<EnemyKind> enemies) =>
        AppendMaterialText(new StringBuilder(), recipe, enemies).ToString();

    /// <summary><see cref="MaterialText"/> into a builder the caller keeps, so a screen reuses one.</summary>
    public static StringBuilder AppendMaterialText(StringBuilder sb, CraftingRecipe recipe, IReadOnlyList<EnemyKind> enemies)
    {
        foreach (var m in recipe.materials)
            AppendSources(sb.Append(m.item.ItemName).Append(DroppedByText), enemies, m.item.nid).Append('\n');
        return sb;
    }

    static StringBuilder AppendSources(StringBuilder sb, IReadOnlyList<EnemyKind> enemies, int itemId)
    {
        foreach (var kind in enemies)
            foreach (var reward in kind.rewardsKill)
                if (reward.item == itemId) sb.Append(kind.enemyName).Append(", ");
        return sb;
    }
}
