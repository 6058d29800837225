namespace Orvanta.Engine.Navigation;

/// <summary>How far a planned path gets.</summary>
public enum NavPathStatus
{
    /// <summary>No path: there is no grid, or no walkable cell to start from.</summary>
    Invalid,
    /// <summary>The path reaches the destination, or the nearest walkable point to it.</summary>
    Complete,
    /// <summary>The destination cannot be walked to; the path ends at the nearest point that can.</summary>
    Partial,
}
