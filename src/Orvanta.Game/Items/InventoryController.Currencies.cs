using System.Globalization;
using Orvanta.Game.Menus;

namespace Orvanta.Game.Items;

// Gold and gems, account-wide, and their texts on the HUD.
public sealed partial class InventoryController
{
    public float goldCollected = 100;
    /// <summary>Gems.</summary>
    public float diamonCollected = 5;

    /// <summary>Writes gold and gems, in plain decimal form, into the HUD texts the hub has.</summary>
    public void ShowCurrencies()
    {
        if (World.Instances.Get<MenuManager>()?.playerView is not { } view) return;
        if (view.goldCollected is { } gold) gold.Text = Plain(goldCollected);
        if (view.diamonCollected is { } gems) gems.Text = Plain(diamonCollected);
    }

    static string Plain(float value) => value.ToString(CultureInfo.InvariantCulture);
}
