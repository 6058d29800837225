using System.Numerics;
using Orvanta.Game.Scenes.Common;

namespace Orvanta.Game.Scenes.Crypt;

/// <summary>One room or corridor of the crypt: a floor rectangle on the ground (x and z ranges).</summary>
public readonly record struct CryptRoom(string Name, float MinX, float MaxX, float MinZ, float MaxZ);

/// <summary>
/// The crypt's places, south to north: the entry room with the hero's start and the portal home, a
/// corridor to the great hall (a west and an east chamber behind doorways), a corridor to the
/// pillared gallery, and the boss gate before the warlord's chamber.
/// </summary>
public static class CryptLayout
{
    public const string MapName = "The Doomed Crypt";

    public static readonly CryptRoom Entry = new("Entry", -8, 8, -10, 6);
    public static readonly CryptRoom CorridorHall = new("Hall Corridor", -3, 3, 6, 30);
    public static readonly CryptRoom GreatHall = new("Great Hall", -26, 26, 30, 54);
    public static readonly CryptRoom CorridorGallery = new("Gallery Corridor", -3, 3, 54, 66);
    public static readonly CryptRoom Gallery = new("Gallery", -12, 12, 66, 82);
    public static readonly CryptRoom BossGate = new("Boss Gate", -3, 3, 82, 90);
    public static readonly CryptRoom BossChamber = new("Boss Chamber", -16, 16, 90, 114);

    public static IReadOnlyList<CryptRoom> Rooms { get; } = [Entry, CorridorHall, GreatHall, CorridorGallery, Gallery, BossGate, BossChamber];

    /// <summary>The great hall's side chambers are walled off at these x, with a doorway between these z.</summary>
    public const float ChamberWallX = 9, ChamberDoorFrom = 40, ChamberDoorTo = 44;
    public const float CorridorHalf = 3;

    public const string StartTrigger = "Trigger Entry", HallTrigger = "Trigger Great Hall", GateTrigger = "Trigger Boss Gate";
    public const string Relic = "Quest Relic", Chest = "Chest", TownPortal = "Portal To Lobby";

    public static readonly Vector3 HeroStart = new(0, 0, -2);
    public static readonly Vector3 HallTriggerSpot = new(0, 0, 34);
    public static readonly Vector3 GateTriggerSpot = new(0, 0, 86);
    public static readonly Vector3 RelicSpot = new(-22, 0, 50);
    public static readonly Vector3 ChestSpot = new(-12, 0, 109);
    public static readonly Vector3 BossSpot = new(0, 0, 104);

    public static IReadOnlyList<EnemyPlacement> Enemies { get; } =
    [
        new("knight", 3, -3, 47), new("knight", 3, 3, 47),
        new("crawler", 2, -20, 35), new("crawler", 2, -17, 38), new("crawler", 2, -21, 42), new("crawler", 2, -15, 46),
        new("knight", 3, 16, 36), new("seer", 4, 21, 41), new("seer", 4, 18, 49),
        new("harpy", 4, -8, 73), new("brute", 5, 0, 76), new("harpy", 4, 8, 73),
        new("warlord", 8, BossSpot.X, BossSpot.Z),
    ];

    /// <summary>The boss's index in <see cref="Enemies"/> (its viewIdEnemy is one more): the kill trigger's enemy.</summary>
    public const int BossIndex = 12;

    public static SceneLayout Layout { get; } = new(
        MapName, HeroStart, 0, new Vector3(GreatHall.MinX, 0, Entry.MinZ), new Vector3(GreatHall.MaxX, 0, BossChamber.MaxZ),
        [
            new(StartTrigger, HeroStart), new(HallTrigger, HallTriggerSpot), new(GateTrigger, GateTriggerSpot),
            new(Relic, RelicSpot), new(Chest, ChestSpot),
        ],
        [new(TownPortal, new Vector3(0, 0, -7), 0, SceneIndex.Town, "Lobby")],
        Enemies);
}
