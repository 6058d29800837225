namespace Orvanta.Game.Scenes.Common;

/// <summary>Item ids the scenes' chests pay out (content/items/items.json).</summary>
public static class ItemIds
{
    public const int LargePotion = 2, AshenCrownShard = 10, ManaCrystal = 49;
}
