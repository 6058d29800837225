using System.Numerics;

namespace Orvanta.Engine.Navigation;

// Nearest walkable cell searches: square rings around the point, stopped once no farther ring can win.
public sealed partial class NavGrid
{
    /// <summary>
    /// The walkable cell whose centre is nearest to <paramref name="point"/> (a point off the grid is
    /// first moved onto its edge). False only when no cell is walkable.
    /// </summary>
    public bool TryFindNearestWalkable(Vector3 point, out NavCell cell) => TryFindNearest(point, 0, out cell);

    /// <summary>The nearest walkable cell that can be walked to from <paramref name="from"/>.</summary>
    public bool TryFindNearestConnected(Vector3 point, NavCell from, out NavCell cell)
    {
        cell = default;
        if (!IsWalkable(from)) return false;
        return TryFindNearest(point, RegionOf(Index(from.X, from.Z)), out cell);
    }

    // region 0 accepts any walkable cell.
    bool TryFindNearest(Vector3 point, int wantedRegion, out NavCell cell)
    {
        var (fx, fz) = ToCellSpace(point);
        fx = Math.Clamp(float.IsNaN(fx) ? 0 : fx, 0, Width - 1e-3f);
        fz = Math.Clamp(float.IsNaN(fz) ? 0 : fz, 0, Depth - 1e-3f);
        int cx = (int)fx, cz = (int)fz;
        int maxRing = Math.Max(Math.Max(cx, Width - 1 - cx), Math.Max(cz, Depth - 1 - cz));
        float best = float.MaxValue;
        int bestX = -1, bestZ = -1;
        for (int ring = 0; ring <= maxRing; ring++)
        {
            // Every cell of this ring is at least (ring - 0.5) cells away from a point inside the centre cell.
            float nearestPossible = ring - 0.5f;
            if (bestX >= 0 && nearestPossible > 0 && nearestPossible * nearestPossible > best) break;
            for (int dz = -ring; dz <= ring; dz++)
            {
                bool edgeRow = dz == -ring || dz == ring;
                int step = edgeRow ? 1 : 2 * ring;
                for (int dx = -ring; dx <= ring; dx += step)
                {
                    int x = cx + dx, z = cz + dz;
                    if ((uint)x >= (uint)Width || (uint)z >= (uint)Depth) continue;
                    int i = Index(x, z);
                    if (!walkable[i] || (wantedRegion != 0 && RegionOf(i) != wantedRegion)) continue;
                    float ox = x + 0.5f - fx, oz = z + 0.5f - fz;
                    float d = ox * ox + oz * oz;
                    if (d < best) { best = d; bestX = x; bestZ = z; }
                }
            }
        }
        cell = new NavCell(bestX, bestZ);
        return bestX >= 0;
    }
}
