using System.Numerics;

namespace Orvanta.Game.Scenes.Common;

/// <summary>A named place of a scene where another part of the game stands (a quest giver, a trigger, a chest).</summary>
public readonly record struct SceneSpot(string Name, Vector3 Position);

/// <summary>A portal's place, the way its opening faces, and where it leads: a build index and the map's name.</summary>
public readonly record struct PortalSpot(string Name, Vector3 Position, float Yaw, int Destination, string DestinationMap);

/// <summary>
/// What a play scene publishes about itself: its map name, the hero's start, the walled rectangle
/// everything stands in, its named spots, portals and enemies. Other parts of the game are placed
/// at these spots; tests walk the navigation to each of them.
/// </summary>
public sealed record SceneLayout(
    string MapName,
    Vector3 HeroStart,
    float HeroYaw,
    Vector3 Min,
    Vector3 Max,
    IReadOnlyList<SceneSpot> Spots,
    IReadOnlyList<PortalSpot> Portals,
    IReadOnlyList<EnemyPlacement> Enemies)
{
    /// <summary>The spot of that name; a name the layout lacks is a mistake in the caller.</summary>
    public Vector3 Spot(string name)
    {
        foreach (var s in Spots) if (s.Name == name) return s.Position;
        throw new KeyNotFoundException($"The {MapName} layout has no spot named '{name}'.");
    }

    public bool Contains(Vector3 point) =>
        point.X > Min.X && point.X < Max.X && point.Z > Min.Z && point.Z < Max.Z;
}
