using System.Numerics;

namespace Orvanta.Engine.Navigation;

// Turning the cell path into a few straight legs: keep the cells where the path turns, then drop
// every corner that a straight walkable line can skip.
public sealed partial class NavPathfinder
{
    // corners holds points where each one is safely reachable in a straight line from the one before:
    // the start, the centre of its cell, the turning cells, the goal cell's centre, the goal.
    void BuildCorners(int count, Vector3 startPoint, Vector3 goalPoint)
    {
        corners.Clear();
        corners.Add(startPoint);
        corners.Add(CentreOf(rawPath[0]));
        for (int i = 1; i < count - 1; i++)
        {
            int before = rawPath[i] - rawPath[i - 1], after = rawPath[i + 1] - rawPath[i];
            if (before != after) corners.Add(CentreOf(rawPath[i]));
        }
        if (count > 1) corners.Add(CentreOf(rawPath[count - 1]));
        corners.Add(goalPoint);
    }

    // Greedy line-of-sight shortcuts; the next corner is always accepted, so the walk cannot stall.
    void Straighten(List<Vector3> result)
    {
        AddDistinct(result, corners[0]);
        int anchor = 0;
        while (anchor < corners.Count - 1)
        {
            int reach = anchor + 1;
            while (reach + 1 < corners.Count && grid.HasLineOfSight(corners[anchor], corners[reach + 1])) reach++;
            AddDistinct(result, corners[reach]);
            anchor = reach;
        }
    }

    Vector3 CentreOf(int index) => grid.CellCentre(grid.CellOf(index));

    static void AddDistinct(List<Vector3> result, Vector3 point)
    {
        if (result.Count > 0 && Vector3.DistanceSquared(result[^1], point) < 1e-8f) return;
        result.Add(point);
    }
}
