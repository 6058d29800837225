using System.Numerics;
using Orvanta.Game.Scenes.Common;

namespace Orvanta.Game.Scenes.Town;

/// <summary>
/// The home town's places (x −30…30, z −30…30): a plaza with a fountain at the centre, the hero's
/// start at the south gate, quest givers around the plaza, the map-giver signpost on its
/// north-east corner and the portal to the crypt at the north end.
/// </summary>
public static class TownLayout
{
    public const string MapName = "Lobby";
    public const float Half = 30, PlazaHalf = 10, FountainRadius = 2.2f;

    public const string Elder = "Quest Giver Elder", Smith = "Quest Giver Smith", Hunter = "Quest Giver Hunter";
    public const string MapGiver = "Map Giver", Chest = "Chest", WelcomeTrigger = "Trigger Welcome", PlazaTrigger = "Trigger Plaza";
    public const string CryptPortal = "Portal To The Doomed Crypt";

    public static readonly Vector3 HeroStart = new(0, 0, -22);
    public static readonly Vector3 ElderSpot = new(-6, 0, 6);
    public static readonly Vector3 SmithSpot = new(15, 0, -9);
    public static readonly Vector3 HunterSpot = new(-7, 0, -6);
    public static readonly Vector3 MapGiverSpot = new(7, 0, 7);
    public static readonly Vector3 ChestSpot = new(-11, 0, 13);
    public static readonly Vector3 PlazaSpot = new(0, 0, -7);
    public static readonly Vector3 CryptPortalSpot = new(0, 0, 25);

    public static SceneLayout Layout { get; } = new(
        MapName, HeroStart, 0, new Vector3(-Half, 0, -Half), new Vector3(Half, 0, Half),
        [
            new(Elder, ElderSpot), new(Smith, SmithSpot), new(Hunter, HunterSpot), new(MapGiver, MapGiverSpot),
            new(Chest, ChestSpot), new(WelcomeTrigger, HeroStart), new(PlazaTrigger, PlazaSpot),
        ],
        [new(CryptPortal, CryptPortalSpot, 180, SceneIndex.Crypt, "The Doomed Crypt")],
        []);
}
