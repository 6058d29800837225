using System.Numerics;
using Orvanta.Engine.Navigation;

namespace Orvanta.Engine.Tests.Navigation;

/// <summary>Grids drawn as text: '#' blocked, anything else walkable; line i is row z = i, one unit cells from the origin.</summary>
static class NavMaps
{
    public static NavGrid FromText(params string[] rows)
    {
        var grid = new NavGrid(new NavGridSettings { Width = rows[0].Length, Depth = rows.Length, CellSize = 1f, AgentRadius = 0 });
        for (int z = 0; z < rows.Length; z++)
            for (int x = 0; x < rows[z].Length; x++)
                if (rows[z][x] == '#') grid.SetWalkable(new NavCell(x, z), false);
        return grid;
    }

    /// <summary>Where a character appears in the drawing, as the centre of its cell.</summary>
    public static Vector3 Find(char mark, params string[] rows)
    {
        for (int z = 0; z < rows.Length; z++)
        {
            int x = rows[z].IndexOf(mark);
            if (x >= 0) return new Vector3(x + 0.5f, 0, z + 0.5f);
        }
        throw new ArgumentException($"No '{mark}' in the map.");
    }

    /// <summary>Walks each leg in small steps and reports the first point on a blocked cell, if any.</summary>
    public static Vector3? FirstBlockedPoint(NavGrid grid, IReadOnlyList<Vector3> path, float step = 0.02f)
    {
        for (int i = 0; i + 1 < path.Count; i++)
        {
            float length = Vector3.Distance(path[i], path[i + 1]);
            int samples = Math.Max(1, (int)(length / step));
            for (int s = 0; s <= samples; s++)
            {
                var p = Vector3.Lerp(path[i], path[i + 1], s / (float)samples);
                if (!grid.TryWorldToCell(p, out var cell) || !grid.IsWalkable(cell)) return p;
            }
        }
        return null;
    }

    public static float Length(IReadOnlyList<Vector3> path)
    {
        float total = 0;
        for (int i = 0; i + 1 < path.Count; i++) total += Vector3.Distance(path[i], path[i + 1]);
        return total;
    }
}
