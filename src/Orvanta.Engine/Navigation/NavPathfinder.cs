using System.Numerics;

namespace Orvanta.Engine.Navigation;

/// <summary>
/// A* over one <see cref="NavGrid"/>: eight neighbours, no cutting past blocked corners, octile
/// distance as heuristic, with jump points (straight and diagonal runs are scanned, not queued, so
/// the open list holds only cells where a shortest path may turn). Its buffers are sized to the
/// grid once, so a query allocates nothing beyond growing the caller's result list. Not
/// thread-safe: one query at a time.
/// </summary>
public sealed partial class NavPathfinder
{
    const float Diagonal = 1.41421356f;

    readonly NavGrid grid;
    readonly float[] costSoFar;
    readonly int[] cameFrom;
    // A cell is open or closed in the current search when its stamp equals the search number.
    readonly int[] openStamp;
    readonly int[] closedStamp;
    readonly int[] rawPath;
    readonly List<Vector3> corners = new();
    int search;
    int goalCell, goalX, goalZ;

    public NavPathfinder(NavGrid grid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        this.grid = grid;
        int n = grid.WalkableCells.Length;
        costSoFar = new float[n];
        cameFrom = new int[n];
        openStamp = new int[n];
        closedStamp = new int[n];
        rawPath = new int[n];
        heap = new OpenEntry[n];
        heapSlot = new int[n];
    }

    public NavGrid Grid => grid;

    /// <summary>Cells taken off the open list by the last query (for benchmarks and tuning).</summary>
    public int LastExpanded { get; private set; }

    /// <summary>
    /// World length of the last query's cell path before straightening (centre to centre); when the
    /// goal was in plain view and no search ran, the straight line's length.
    /// </summary>
    public float LastCellPathLength { get; private set; }

    /// <summary>
    /// Plans from <paramref name="start"/> to <paramref name="goal"/> and writes the straightened path
    /// into <paramref name="result"/> (cleared first): the start, the turning points, then the end,
    /// all at ground height. A goal in a blocked cell or off the grid is replaced by the nearest
    /// walkable cell; a goal that cannot be walked to, by the nearest cell that can (Partial).
    /// </summary>
    public NavPathStatus FindPath(Vector3 start, Vector3 goal, List<Vector3> result)
    {
        ArgumentNullException.ThrowIfNull(result);
        RequireFinite(start, nameof(start));
        RequireFinite(goal, nameof(goal));
        result.Clear();
        float y = grid.GroundHeight;
        var startPoint = new Vector3(start.X, y, start.Z);
        var goalPoint = new Vector3(goal.X, y, goal.Z);

        bool startOnGrid = grid.TryWorldToCell(startPoint, out var startCell) && grid.IsWalkable(startCell);
        if (!startOnGrid && !grid.TryFindNearestWalkable(startPoint, out startCell)) return NavPathStatus.Invalid;

        var status = NavPathStatus.Complete;
        bool goalOnGrid = grid.TryWorldToCell(goalPoint, out var goalCell) && grid.IsWalkable(goalCell);
        if (!goalOnGrid) grid.TryFindNearestWalkable(goalPoint, out goalCell);
        if (!grid.AreConnected(startCell, goalCell))
        {
            grid.TryFindNearestConnected(goalPoint, startCell, out goalCell);
            status = NavPathStatus.Partial;
            goalOnGrid = false;
        }
        if (!goalOnGrid) goalPoint = grid.CellCentre(goalCell);
        if (startOnGrid && grid.HasLineOfSight(startPoint, goalPoint))
        {
            // In plain view: the straight line is the shortest path, no search needed.
            LastExpanded = 0;
            LastCellPathLength = Vector3.Distance(startPoint, goalPoint);
            result.Add(startPoint);
            if (Vector3.DistanceSquared(startPoint, goalPoint) >= 1e-8f) result.Add(goalPoint);
            return status;
        }

        int goalIndex = grid.Index(goalCell.X, goalCell.Z);
        int count = Search(grid.Index(startCell.X, startCell.Z), goalIndex);
        if (rawPath[count - 1] != goalIndex)
        {
            goalPoint = grid.CellCentre(grid.CellOf(rawPath[count - 1]));
            status = NavPathStatus.Partial;
        }
        if (!startOnGrid) result.Add(startPoint);
        BuildCorners(count, startOnGrid ? startPoint : grid.CellCentre(startCell), goalPoint);
        Straighten(result);
        return status;
    }

    static void RequireFinite(Vector3 v, string name)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z))
            throw new ArgumentException($"{name} must be finite, not {v}.", name);
    }
}
