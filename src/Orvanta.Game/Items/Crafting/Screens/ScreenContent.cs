using Orvanta.Engine.Diagnostics;
using Orvanta.Game.Content;
using Orvanta.Game.Content.Enemies;

namespace Orvanta.Game.Items;

/// <summary>
/// The databases the item screens read: the items, the recipes and the enemy templates. A file
/// that fails to load is reported and left out, so the screens show less instead of nothing.
/// </summary>
public sealed record ScreenContent(ItemDataBase? Items, CraftingDataBase? Recipes, EnemyDataBase? Enemies)
{
    public static ScreenContent Load(Log log)
    {
        var items = Try(log, "items", () => ItemDataBaseLoader.Load(ContentPaths.Items));
        if (items is null) return new ScreenContent(null, null, null);
        var recipes = Try(log, "recipes", () => CraftingDataBaseLoader.Load(ContentPaths.Recipes, items));
        var enemies = Try(log, "enemy templates", () => new EnemyDataBase { enemysStates = EnemyKindLoader.LoadAll(ContentPaths.Enemies, items) });
        return new ScreenContent(items, recipes, enemies);
    }

    static T? Try<T>(Log log, string what, Func<T> load) where T : class
    {
        try { return load(); }
        catch (Exception e) when (e is ContentException or IOException or UnauthorizedAccessException)
        {
            log.Error($"The item screens go without their {what}: {e.Message}");
            return null;
        }
    }
}
