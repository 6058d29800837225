using Orvanta.Engine.Core;

namespace Orvanta.Game.Enemies.Flight;

/// <summary>A waypoint of a flight path: the blend the flight animation takes on the way to it.</summary>
public sealed class FlyNode : Component
{
    /// <summary>Value of the animator float "FlyingParam" while flying to this waypoint.</summary>
    public float flyingParam;
}
