using Orvanta.Engine.Core;
using Orvanta.Game.Items;
using Orvanta.Game.Menus;

namespace Orvanta.Game.Scenes;

/// <summary>
/// What every play scene does for the player's possessions once its hub is built: the inventory
/// controller on the hub's inventory screen, over the item database. The controller lives as long
/// as the hub, so a later play scene finds it and makes none.
/// </summary>
public static class PlayerPossessions
{
    /// <summary>
    /// Call it after the scene's hub is built (<paramref name="built"/>); a hub kept from an earlier
    /// play scene wins over it, as the hub rules say.
    /// </summary>
    public static InventoryController Create(World world, MenuManager built)
    {
        if (world.Instances.Get<InventoryController>() is { } kept) return kept;
        var hub = world.Instances.Get<MenuManager>() ?? built;
        var screen = InventoryPage.Find(hub);
        var inv = world.CreateObject("Inventory").AddComponent<InventoryController>();
        inv.SourceDataBase = ScreenContent.LoadItems(world.Engine.Log);
        if (screen is not null)
        {
            // Before the bag and panel start: they connect their slots to the handlers present then.
            inv.UseStorage(screen.Bag, screen.Panel);
            inv.statPanel = screen.Stats;
        }
        return inv;
    }
}
