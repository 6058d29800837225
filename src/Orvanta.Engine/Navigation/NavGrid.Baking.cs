using System.Numerics;

namespace Orvanta.Engine.Navigation;

// Baking from static obstacles, and the connected areas used to answer unreachable goals fast.
public sealed partial class NavGrid
{
    /// <summary>A grid baked from the static obstacles that <paramref name="query"/> reports.</summary>
    public static NavGrid Bake(NavGridSettings settings, INavObstacleQuery query)
    {
        var grid = new NavGrid(settings);
        grid.Rebake(query);
        return grid;
    }

    /// <summary>
    /// Marks each cell blocked when an obstacle overlaps the cell's square grown by the agent radius,
    /// between step height and agent height. A box, not a disc, so the margin is a little wider at
    /// corners: safe for any point of a walkable cell, which is what straightened paths rely on.
    /// </summary>
    public void Rebake(INavObstacleQuery query)
    {
        ArgumentNullException.ThrowIfNull(query);
        var s = Settings;
        float half = s.CellSize * 0.5f + s.AgentRadius;
        var halfExtents = new Vector3(half, (s.AgentHeight - s.StepHeight) * 0.5f, half);
        float centreY = GroundHeight + (s.AgentHeight + s.StepHeight) * 0.5f;
        for (int z = 0; z < Depth; z++)
        {
            for (int x = 0; x < Width; x++)
            {
                var c = CellCentre(new NavCell(x, z));
                walkable[Index(x, z)] = !query.IsBlocked(new Vector3(c.X, centreY, c.Z), halfExtents, s.ObstacleLayers);
            }
        }
        regionsDirty = true;
        Version++;
    }

    /// <summary>The number of walkable cells (for diagnostics and tests).</summary>
    public int CountWalkable()
    {
        int n = 0;
        for (int i = 0; i < walkable.Length; i++) if (walkable[i]) n++;
        return n;
    }

    internal int RegionOf(int index)
    {
        if (regionsDirty) LabelRegions();
        return region[index];
    }

    // Four-neighbour flood fill: with corners never cut, eight-neighbour moves reach exactly the same cells.
    void LabelRegions()
    {
        Array.Clear(region);
        int next = 0;
        for (int start = 0; start < walkable.Length; start++)
        {
            if (!walkable[start] || region[start] != 0) continue;
            next++;
            int top = 0;
            floodStack[top++] = start;
            region[start] = next;
            while (top > 0)
            {
                int i = floodStack[--top];
                Push(i + 1); Push(i - 1); Push(i + Stride); Push(i - Stride);
            }

            void Push(int n)
            {
                if (!walkable[n] || region[n] != 0) return;
                region[n] = next;
                floodStack[top++] = n;
            }
        }
        regionsDirty = false;
    }
}
