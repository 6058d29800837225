using System.Numerics;
using Orvanta.Engine.Core;

namespace Orvanta.Engine.Navigation;

/// <summary>
/// The rectangle a walkable grid covers and the agent it is baked for. Maps are flat for now:
/// the whole grid stands at one ground height (<see cref="Origin"/>.Y).
/// </summary>
public sealed record NavGridSettings
{
    /// <summary>Largest number of cells a grid may have (a 2048 x 2048 map).</summary>
    public const int MaxCells = 2048 * 2048;

    /// <summary>The grid's corner of smallest X and Z; its Y is the ground height of the whole grid.</summary>
    public Vector3 Origin { get; init; }
    /// <summary>Cells along world X.</summary>
    public int Width { get; init; } = 64;
    /// <summary>Cells along world Z.</summary>
    public int Depth { get; init; } = 64;
    public float CellSize { get; init; } = 0.5f;
    /// <summary>Obstacles are grown by this much, so an agent's centre on a walkable cell keeps its body clear.</summary>
    public float AgentRadius { get; init; } = 0.5f;
    /// <summary>Shapes above this height over the ground do not block (an arch the agent walks under).</summary>
    public float AgentHeight { get; init; } = 2f;
    /// <summary>Shapes no higher than this over the ground do not block (the ground itself, kerbs).</summary>
    public float StepHeight { get; init; } = 0.1f;
    /// <summary>The layers whose shapes block walking.</summary>
    public LayerMask ObstacleLayers { get; init; } = LayerMask.Everything;

    /// <summary>Settings covering the XZ rectangle from <paramref name="min"/> to <paramref name="max"/> (rounded out to whole cells).</summary>
    public static NavGridSettings Covering(Vector3 min, Vector3 max, float cellSize = 0.5f)
    {
        if (!(cellSize > 0) || !float.IsFinite(cellSize)) throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "The cell size must be positive.");
        if (!(max.X > min.X) || !(max.Z > min.Z)) throw new ArgumentException($"The rectangle {min}..{max} is empty.", nameof(max));
        return new NavGridSettings
        {
            Origin = min,
            CellSize = cellSize,
            Width = (int)MathF.Ceiling((max.X - min.X) / cellSize - 1e-4f),
            Depth = (int)MathF.Ceiling((max.Z - min.Z) / cellSize - 1e-4f),
        };
    }

    /// <summary>Throws a clear error for settings no grid can be built from.</summary>
    public void Validate()
    {
        if (!float.IsFinite(Origin.X) || !float.IsFinite(Origin.Y) || !float.IsFinite(Origin.Z))
            throw new ArgumentException($"The grid origin must be finite, not {Origin}.");
        if (!(CellSize > 0) || !float.IsFinite(CellSize))
            throw new ArgumentOutOfRangeException(nameof(CellSize), CellSize, "The cell size must be positive.");
        if (Width < 1 || Depth < 1 || (long)Width * Depth > MaxCells)
            throw new ArgumentOutOfRangeException(nameof(Width), $"{Width} x {Depth}", $"A grid has 1 to {MaxCells} cells.");
        if (!(AgentRadius >= 0) || !float.IsFinite(AgentRadius))
            throw new ArgumentOutOfRangeException(nameof(AgentRadius), AgentRadius, "The agent radius must be finite and not negative.");
        if (!(StepHeight >= 0) || !float.IsFinite(AgentHeight) || !(AgentHeight > StepHeight))
            throw new ArgumentOutOfRangeException(nameof(AgentHeight), AgentHeight, $"The agent height must be finite and above the step height {StepHeight}.");
    }
}
