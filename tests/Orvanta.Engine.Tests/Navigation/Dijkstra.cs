/*
 * Gives the navigation tests reference distances. From fills a table with the cheapest cost from
 * one cell to every other, and NearestReachable uses that table to find how close to a point one
 * can get.
 */
using System.Numerics;
using Orvanta.Engine.Navigation;

namespace Orvanta.Engine.Tests.Navigation;

/// <summary>A plain full search to check A* against: the same moves, no heuristic, no shortcuts.</summary>
static class Dijkstra
{
    /// <summary>
    /// Costs count cells, 1 for a straight step and the square root of 2 for a diagonal one.
    /// Unreachable cells stay at infinity. The start must lie inside the grid, as it indexes the
    /// table directly.
    /// </summary>
    public static float[,] From(NavGrid grid, NavCell start)
    {
        var cost = new float[grid.Width, grid.Depth];
        for (int x = 0; x < grid.Width; x++)
            for (int z = 0; z < grid.Depth; z++) cost[x, z] = float.PositiveInfinity;
        var queue = new PriorityQueue<NavCell, float>();
        cost[start.X, start.Z] = 0;
        queue.Enqueue(start, 0);
        while (queue.TryDequeue(out var cell, out float c))
        {
            // A cell is queued again whenever its cost drops; older, dearer entries are skipped
            // here.
            if (c > cost[cell.X, cell.Z]) continue;
            for (int dx = -1; dx <= 1; dx++)
            for (int dz = -1; dz <= 1; dz++)
            {
                var next = new NavCell(cell.X + dx, cell.Z + dz);
                if ((dx == 0 && dz == 0) || !grid.IsWalkable(next)) continue;
                // A diagonal step needs both cells beside it free, so paths cannot cut a wall's
                // corner.
                if (dx != 0 && dz != 0 && (!grid.IsWalkable(new NavCell(cell.X + dx, cell.Z)) || !grid.IsWalkable(new NavCell(cell.X, cell.Z + dz)))) continue;
                float nc = c + (dx != 0 && dz != 0 ? MathF.Sqrt(2) : 1);
                if (nc >= cost[next.X, next.Z]) continue;
                cost[next.X, next.Z] = nc;
                queue.Enqueue(next, nc);
            }
        }
        return cost;
    }

    /// <summary>
    /// Measures in world units from cell centres, and gives infinity if no cell was reached.
    /// </summary>
    public static float NearestReachable(NavGrid grid, float[,] cost, Vector3 point)
    {
        float best = float.PositiveInfinity;
        for (int x = 0; x < grid.Width; x++)
            for (int z = 0; z < grid.Depth; z++)
                if (float.IsFinite(cost[x, z])) best = MathF.Min(best, Vector3.Distance(grid.CellCentre(new NavCell(x, z)), point));
        return best;
    }
}
