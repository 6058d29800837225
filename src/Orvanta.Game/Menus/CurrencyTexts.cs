using System.Globalization;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Items;

namespace Orvanta.Game.Menus;

/// <summary>Gold and gems on a page, kept up to date while it is shown; a text is rewritten only when its amount changed.</summary>
public sealed class CurrencyTexts : Component
{
    public UiText? gold;
    public UiText? gems;
    float shownGold = float.NaN, shownGems = float.NaN;

    protected override void OnFrame()
    {
        if (World.Instances.Get<InventoryController>() is not { } inv) return;
        Show(gold, inv.goldCollected, ref shownGold);
        Show(gems, inv.diamonCollected, ref shownGems);
    }

    static void Show(UiText? text, float value, ref float shown)
    {
        if (text is null || value.Equals(shown)) return;
        shown = value;
        text.Text = value.ToString("0.#########", CultureInfo.InvariantCulture);
    }
}
