using System.Numerics;
using Orvanta.Game.Scenes.Common;

namespace Orvanta.Game.Scenes.Thornwood;

/// <summary>
/// Thornwood's places (x −35…35, z −10…80): a forest glade ringed by cliffs, the hero's start and
/// the portal home at its south end, a pond, a stone circle in the middle, broken ruins to the
/// north where the ruin guardian keeps watch. Entered from the map screen at level 5 and above.
/// </summary>
public static class ThornwoodLayout
{
    public const string MapName = "Thornwood Ruins";
    /// <summary>The map screen's level gate: heroes below it cannot enter.</summary>
    public const int RequiredLevel = 5;
    public const float HalfWidth = 35, South = -10, North = 80;

    public const string StartTrigger = "Trigger Glade", CircleTrigger = "Trigger Stone Circle", Shrine = "Quest Shrine", Chest = "Chest";
    public const string TownPortal = "Portal To Lobby";

    public static readonly Vector3 HeroStart = new(0, 0, -3);
    public static readonly Vector3 CircleCentre = new(0, 0, 38);
    public static readonly Vector3 PondCentre = new(-20, 0, 18);
    public const float CircleRadius = 8, PondRadius = 5;
    public static readonly Vector3 ShrineSpot = new(-26, 0, 70);
    public static readonly Vector3 ChestSpot = new(28, 0, 72);

    public static IReadOnlyList<EnemyPlacement> Enemies { get; } =
    [
        new("knight", 5, -17, 34), new("knight", 5, -13, 37),
        new("harpy", 5, 16, 28), new("harpy", 5, 21, 32),
        new("crawler", 4, 22, 54), new("crawler", 4, 25, 57), new("crawler", 4, 19, 59),
        new("seer", 6, -7, 58), new("seer", 6, 7, 58),
        new("brute", 7, 0, 69),
    ];

    /// <summary>The ruin guardian's index in <see cref="Enemies"/>: the kill trigger's enemy.</summary>
    public const int GuardianIndex = 9;

    public static SceneLayout Layout { get; } = new(
        MapName, HeroStart, 0, new Vector3(-HalfWidth, 0, South), new Vector3(HalfWidth, 0, North),
        [
            new(StartTrigger, HeroStart), new(CircleTrigger, CircleCentre), new(Shrine, ShrineSpot), new(Chest, ChestSpot),
        ],
        [new(TownPortal, new Vector3(0, 0, -7.5f), 0, SceneIndex.Town, "Lobby")],
        Enemies);
}
