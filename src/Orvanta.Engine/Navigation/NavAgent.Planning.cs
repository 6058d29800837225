using System.Numerics;

namespace Orvanta.Engine.Navigation;

// When to plan a path again: a new destination, a changed grid, or the object moved off its path.
public sealed partial class NavAgent
{
    Vector3 destination;
    NavGrid? pathGrid;
    int pathVersion;
    NavCell lastCell;
    // The destination the path was planned for, and whether the path ends on it exactly.
    Vector3 plannedGoal;
    bool endIsGoal;

    void Replan(NavigationSystem nav)
    {
        var pos = Transform.Position;
        PathStatus = nav.FindPath(pos, destination, path);
        plannedGoal = destination;
        endIsGoal = PathStatus == NavPathStatus.Complete && path.Count > 0 && FlatDistance(path[^1], destination) < 1e-4f;
        pathGrid = nav.Grid;
        pathVersion = pathGrid?.Version ?? 0;
        nextCorner = path.Count > 1 ? 1 : 0;
        if (pathGrid is not null) lastCell = pathGrid.WorldToCell(pos);
        RemainingDistance = HasPath ? Remaining(pos) : 0;
        if (!HasPath) ResetPath();
    }

    // A destination that drifts a little (a chased target) keeps the path: the end moves along while
    // the last leg stays clear, and planning runs again once it has drifted past a cell or a tenth of
    // the way left. An end that stands in for a blocked or unreachable goal holds while the goal stays in its cell.
    bool TryKeepPath(NavGrid grid)
    {
        if (!endIsGoal) return grid.WorldToCell(destination) == grid.WorldToCell(plannedGoal);
        float drift = FlatDistance(destination, plannedGoal);
        if (drift > MathF.Max(grid.CellSize, 0.1f * RemainingDistance)) return false;
        var legStart = nextCorner >= path.Count - 1 ? Transform.Position : path[^2];
        if (!grid.HasLineOfSight(legStart, destination)) return false;
        path[^1] = new Vector3(destination.X, grid.GroundHeight, destination.Z);
        RemainingDistance = Remaining(Transform.Position);
        return true;
    }

    // Something else may have moved the object (a controller, a push). On entering a new cell, skip
    // path points it can see past, and plan again if it lost sight of the next one. False if planning failed.
    bool FollowMovedObject(NavigationSystem nav, NavGrid grid, Vector3 pos)
    {
        var cell = grid.WorldToCell(pos);
        if (cell == lastCell) return true;
        lastCell = cell;
        if (!grid.IsWalkable(cell)) return true;
        while (nextCorner < path.Count - 1 && grid.HasLineOfSight(pos, path[nextCorner + 1])) nextCorner++;
        if (grid.HasLineOfSight(pos, path[nextCorner])) return true;
        Replan(nav);
        return HasPath;
    }
}
