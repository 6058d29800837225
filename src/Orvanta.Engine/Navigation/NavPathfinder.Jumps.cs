namespace Orvanta.Engine.Navigation;

// Jump point rules for eight-neighbour moves where a diagonal step needs both side cells walkable.
// Then only straight runs have forced turns: a cell beside the run that opens up right after a
// blocked one can be reached in the shortest way only through the run's current cell. A diagonal
// run stops wherever one of its two straight runs would stop.
public sealed partial class NavPathfinder
{
    void ExpandJumps(int current)
    {
        var walkable = grid.WalkableCells;
        int stride = grid.Stride;
        int from = cameFrom[current];
        if (from < 0)
        {
            for (int dz = -1; dz <= 1; dz++)
                for (int dx = -1; dx <= 1; dx++)
                    if (dx != 0 || dz != 0) Offer(current, dx, dz);
            return;
        }
        int sx = Math.Sign(current % stride - from % stride), sz = Math.Sign(current / stride - from / stride);
        if (sx != 0 && sz != 0)
        {
            bool side = walkable[current + sx], ahead = walkable[current + sz * stride];
            if (side) Offer(current, sx, 0);
            if (ahead) Offer(current, 0, sz);
            if (side && ahead) Offer(current, sx, sz);
            return;
        }
        // Straight: go on, and turn toward each side that is forced open.
        int along = sz * stride + sx, across = sx != 0 ? stride : 1;
        bool next = walkable[current + along];
        if (next) Offer(current, sx, sz);
        for (int sign = -1; sign <= 1; sign += 2)
        {
            int beside = current + sign * across;
            if (!walkable[beside] || walkable[beside - along]) continue;
            int bx = sx != 0 ? 0 : sign, bz = sx != 0 ? sign : 0;
            Offer(current, bx, bz);
            if (next) Offer(current, sx + bx, sz + bz);
        }
    }

    // The next jump point from cell in direction (dx, dz), or -1 when the run ends at a wall.
    int Jump(int cell, int dx, int dz)
    {
        if (dx == 0 || dz == 0) return JumpStraight(cell, dz * grid.Stride + dx, dx != 0 ? grid.Stride : 1);
        var walkable = grid.WalkableCells;
        int stride = grid.Stride;
        int sideX = dx, sideZ = dz * stride, step = sideX + sideZ;
        while (true)
        {
            if (!walkable[cell + sideX] || !walkable[cell + sideZ] || !walkable[cell + step]) return -1;
            cell += step;
            if (cell == goalCell) return cell;
            if (JumpStraight(cell, sideX, stride) >= 0 || JumpStraight(cell, sideZ, 1) >= 0) return cell;
        }
    }

    // A straight run: along is the index step, across the step to the cells beside it.
    int JumpStraight(int cell, int along, int across)
    {
        var walkable = grid.WalkableCells;
        while (true)
        {
            cell += along;
            if (!walkable[cell]) return -1;
            if (cell == goalCell) return cell;
            if ((walkable[cell + across] && !walkable[cell + across - along]) ||
                (walkable[cell - across] && !walkable[cell - across - along])) return cell;
        }
    }
}
