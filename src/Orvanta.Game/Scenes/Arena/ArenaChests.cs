using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Game.Items;
using Orvanta.Game.Items.Screens;

namespace Orvanta.Game.Scenes.Arena;

/// <summary>The yard's chests, beside the hero's start: a first sword, and a few potions.</summary>
public static class ArenaChests
{
    public const int SwordId = 32, PotionId = 1, Potions = 3;
    public static readonly Vector3 SwordChest = new(-2.5f, 0, -4), PotionChest = new(-2.5f, 0, -7.5f);

    /// <summary>Places the chests with the kinds of <paramref name="inv"/>'s database; a kind it lacks has no chest.</summary>
    public static void Place(World world, InventoryController inv)
    {
        if (inv.FindItem(SwordId) is { } sword) ItemChest.Create(world, SwordChest, sword, facingDegrees: 90);
        if (inv.FindItem(PotionId) is { } potion) ItemChest.Create(world, PotionChest, potion, Potions, facingDegrees: 90);
    }
}
