/*
 * Checks the starting currencies and that the HUD texts follow them on each statistics event,
 * including the one a sale causes.
 */
using Orvanta.Game.Menus;

namespace Orvanta.Game.Tests.Items;

public sealed class InventoryCurrencyTests
{
    [Fact]
    public void Gold_and_gems_start_at_100_and_5_and_every_statistics_change_writes_them_to_the_hud()
    {
        using var r = new InventoryRig();
        var hud = MenuHub.Build(r.T.Engine.World).playerView;
        Assert.Equal((100f, 5f), (r.Inv.goldCollected, r.Inv.diamonCollected));

        r.Inv.RaiseUpdateStats();
        Assert.Equal(("100", "5"), (hud.goldCollected!.Text, hud.diamonCollected!.Text));

        r.Inv.goldCollected = 1250.5f;
        r.Bag.AddItem(InventoryRig.IronHelm.Instantiate());
        r.Bag.itemSlots[0].RequestSell(1);
        // Half the helm's price of 30 adds 15 gems to 5; the sale refreshed both texts itself.
        Assert.Equal(("1250.5", "20"), (hud.goldCollected.Text, hud.diamonCollected.Text));
    }
}
