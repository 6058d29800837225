using System.Numerics;

namespace Orvanta.Engine.Navigation;

// Straight-line walkability, by walking every cell a segment passes through.
public sealed partial class NavGrid
{
    // Crossings this close to a grid corner count as passing through the corner.
    const float CornerTolerance = 1e-4f;

    /// <summary>
    /// Whether the straight XZ segment from <paramref name="from"/> to <paramref name="to"/> stays on
    /// walkable cells. Passing through a cell corner needs both side cells walkable, as path moves do.
    /// </summary>
    public bool HasLineOfSight(Vector3 from, Vector3 to)
    {
        var (ax, az) = ToCellSpace(from);
        var (bx, bz) = ToCellSpace(to);
        if (!InCellSpace(ax, az) || !InCellSpace(bx, bz)) return false;
        int x = Math.Min((int)ax, Width - 1), z = Math.Min((int)az, Depth - 1);
        int endX = Math.Min((int)bx, Width - 1), endZ = Math.Min((int)bz, Depth - 1);
        if (!walkable[Index(x, z)]) return false;

        float dx = bx - ax, dz = bz - az;
        int stepX = dx > 0 ? 1 : -1, stepZ = dz > 0 ? 1 : -1;
        // Distance along the segment (0..1) to the next vertical and horizontal grid line, and per cell.
        float tDeltaX = dx != 0 ? MathF.Abs(1f / dx) : float.PositiveInfinity;
        float tDeltaZ = dz != 0 ? MathF.Abs(1f / dz) : float.PositiveInfinity;
        float tMaxX = dx != 0 ? ((stepX > 0 ? x + 1 - ax : ax - x) * tDeltaX) : float.PositiveInfinity;
        float tMaxZ = dz != 0 ? ((stepZ > 0 ? z + 1 - az : az - z) * tDeltaZ) : float.PositiveInfinity;

        int guard = Width + Depth + 2;
        while ((x != endX || z != endZ) && guard-- > 0)
        {
            if (MathF.Min(tMaxX, tMaxZ) > 1f) break;
            if (MathF.Abs(tMaxX - tMaxZ) <= CornerTolerance * MathF.Max(tDeltaX, tDeltaZ) && tMaxX <= 1f)
            {
                // Through a corner: both cells beside it and the diagonal one must be walkable.
                if (!walkable[Index(x + stepX, z)] || !walkable[Index(x, z + stepZ)]) return false;
                x += stepX; z += stepZ;
                tMaxX += tDeltaX; tMaxZ += tDeltaZ;
            }
            else if (tMaxX < tMaxZ) { x += stepX; tMaxX += tDeltaX; }
            else { z += stepZ; tMaxZ += tDeltaZ; }
            if (!IsWalkable(new NavCell(x, z))) return false;
        }
        return true;
    }

    bool InCellSpace(float x, float z) => x >= 0 && x <= Width && z >= 0 && z <= Depth;
}
