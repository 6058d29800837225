using Orvanta.Engine.Diagnostics;
using Orvanta.Game.Content;
using Orvanta.Game.Content.Enemies;

namespace Orvanta.Game.Items;

/// <summary>
/// The databases the player's possessions and the item screens read: the items, the recipes and the enemy templates. A file
/// that fails to load is reported and left out, so the screens show less instead of nothing.
/// </summary>
public sealed record ScreenContent(ItemDataBase? Items, CraftingDataBase? Recipes, EnemyDataBase? Enemies)
{
    public static ScreenContent Load(Log log)
    {
        var items = LoadItems(log);
        if (items is null) return new ScreenContent(null, null, null);
        var recipes = Try(log, "recipes", () => CraftingDataBaseLoader.Load(ContentPaths.Recipes, items));
        var enemies = Try(log, "enemy templates", () => new EnemyDataBase { enemysStates = EnemyKindLoader.LoadAll(ContentPaths.Enemies, items) });
        return new ScreenContent(items, recipes, enemies);
    }

    /// <summary>The item database, or null (and the reason logged) when it cannot be loaded.</summary>
    public static ItemDataBase? LoadItems(Log log) => Try(log, "items", () => ItemDataBaseLoader.Load(ContentPaths.Items));

    static T? Try<T>(Log log, string what, Func<T> load) where T : class
    {
        try { return load(); }
        catch (Exception e) when (e is ContentException or IOException or UnauthorizedAccessException)
        {
            log.Error($"The game goes without its {what}: {e.Message}");
            return null;
        }
    }
}
