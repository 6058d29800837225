namespace Orvanta.Engine.Navigation;

// The search proper: the open list loop, offering jump points, and unrolling the result into cells.
public sealed partial class NavPathfinder
{
    // Fills rawPath[0..count) with cell indices from start to goal; the caller has made sure they connect.
    int Search(int start, int goal)
    {
        if (++search == int.MaxValue) { Array.Clear(openStamp); Array.Clear(closedStamp); search = 1; }
        int stride = grid.Stride;
        goalCell = goal;
        goalX = goal % stride;
        goalZ = goal / stride;
        heapCount = 0;
        LastExpanded = 0;
        costSoFar[start] = 0;
        cameFrom[start] = -1;
        Open(start, 0, Heuristic(start % stride, start / stride));
        // Only a fault in the connected-area labels leaves the goal unreached; then stop at the closest cell seen.
        int end = start;
        float endDistance = float.MaxValue;

        while (heapCount > 0)
        {
            int current = PopCheapest();
            closedStamp[current] = search;
            float h = Heuristic(current % stride, current / stride);
            if (h < endDistance) { endDistance = h; end = current; }
            if (current == goal) break;
            LastExpanded++;
            ExpandJumps(current);
        }

        LastCellPathLength = costSoFar[end] * grid.CellSize;
        return Unroll(end);
    }

    // Offers the jump point found from current in direction (dx, dz) to the open list.
    void Offer(int current, int dx, int dz)
    {
        int next = Jump(current, dx, dz);
        if (next < 0 || closedStamp[next] == search) return;
        float cost = costSoFar[current] + Octile(current, next);
        int stride = grid.Stride;
        float estimate = cost + Heuristic(next % stride, next / stride);
        if (openStamp[next] == search)
        {
            if (cost >= costSoFar[next]) return;
            costSoFar[next] = cost;
            cameFrom[next] = current;
            Reprioritise(next, cost, estimate);
        }
        else
        {
            costSoFar[next] = cost;
            cameFrom[next] = current;
            Open(next, cost, estimate);
        }
    }

    // Jump points lie on straight or diagonal runs; lay every cell of the runs into rawPath.
    int Unroll(int end)
    {
        int stride = grid.Stride;
        int count = 0;
        for (int c = end; c != -1 && count < rawPath.Length; c = cameFrom[c])
        {
            rawPath[count++] = c;
            int from = cameFrom[c];
            if (from < 0) break;
            int dx = Math.Sign(from % stride - c % stride), dz = Math.Sign(from / stride - c / stride);
            int step = dz * stride + dx;
            for (int i = c + step; i != from && count < rawPath.Length; i += step) rawPath[count++] = i;
        }
        Array.Reverse(rawPath, 0, count);
        return count;
    }

    float Heuristic(int x, int z)
    {
        int ax = Math.Abs(x - goalX), az = Math.Abs(z - goalZ);
        return Math.Max(ax, az) + (Diagonal - 1f) * Math.Min(ax, az);
    }

    float Octile(int a, int b)
    {
        int stride = grid.Stride;
        int ax = Math.Abs(a % stride - b % stride), az = Math.Abs(a / stride - b / stride);
        return Math.Max(ax, az) + (Diagonal - 1f) * Math.Min(ax, az);
    }
}
