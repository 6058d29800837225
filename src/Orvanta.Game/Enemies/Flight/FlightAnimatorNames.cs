namespace Orvanta.Game.Enemies.Flight;

/// <summary>The animator parameters and state a flying enemy's controller provides for its flight and head look.</summary>
public static class FlightAnimatorNames
{
    /// <summary>Set while the enemy should fly its path.</summary>
    public const string IsFlying = "IsFlying";
    /// <summary>Blend of the flight animation, moved towards each waypoint's value.</summary>
    public const string FlyingParam = "FlyingParam";
    /// <summary>The state the flight layer plays while the path is flown.</summary>
    public const string FlyingState = "Flying";
}
