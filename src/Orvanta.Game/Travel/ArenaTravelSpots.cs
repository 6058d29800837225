using System.Numerics;
using Orvanta.Engine.Core;

namespace Orvanta.Game.Travel;

/// <summary>The arena yard's way out: a portal to the town on the west side and a map signpost beside it.</summary>
public static class ArenaTravelSpots
{
    public const int TownScene = 4;
    public const string TownName = "Lobby";
    public static readonly Vector3 PortalAt = new(-9, 0, -4), MapGiverAt = new(-9, 0, 4);

    public static void Place(World world)
    {
        // Facing into the yard, so the hero walks through it heading west.
        TravelSpots.Portal(world, PortalAt, TownScene, TownName, yaw: 90);
        TravelSpots.MapGiver(world, MapGiverAt);
    }
}
