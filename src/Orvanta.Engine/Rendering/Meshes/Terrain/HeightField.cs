using System.Numerics;

namespace Orvanta.Engine.Rendering.Meshes.Terrain;

/// <summary>
/// A slab of land over a rectangle: a grid whose top follows a height function, painted by a
/// colour function, with skirts down to a flat base and a bottom, so it is a closed solid that
/// batches and shades like any other piece of scenery.
/// </summary>
public static class HeightField
{
    public static Mesh Build(string name, Vector2 min, Vector2 max, int cellsX, int cellsZ, Func<float, float, float> height, Func<float, float, float, Color> color, float baseY)
    {
        if (cellsX < 1 || cellsZ < 1) throw new ArgumentOutOfRangeException(nameof(cellsX), "A height field needs at least one cell each way.");
        if (max.X <= min.X || max.Y <= min.Y) throw new ArgumentException("A height field needs an area.", nameof(max));
        var b = new MeshBuilder();
        float stepX = (max.X - min.X) / cellsX, stepZ = (max.Y - min.Y) / cellsZ;
        int columns = cellsX + 1;
        var heights = new float[columns * (cellsZ + 1)];
        for (int j = 0; j <= cellsZ; j++)
            for (int i = 0; i <= cellsX; i++)
                heights[j * columns + i] = MathF.Max(baseY + 0.01f, height(min.X + i * stepX, min.Y + j * stepZ));
        float H(int i, int j) => heights[Math.Clamp(j, 0, cellsZ) * columns + Math.Clamp(i, 0, cellsX)];

        for (int j = 0; j <= cellsZ; j++)
            for (int i = 0; i <= cellsX; i++)
            {
                float x = min.X + i * stepX, z = min.Y + j * stepZ, y = H(i, j);
                var normal = new Vector3((H(i - 1, j) - H(i + 1, j)) / (2 * stepX), 1, (H(i, j - 1) - H(i, j + 1)) / (2 * stepZ));
                b.Vertex(new Vector3(x, y, z), normal, color(x, y, z));
            }
        for (int j = 0; j < cellsZ; j++)
            for (int i = 0; i < cellsX; i++)
            {
                int a = j * columns + i;
                b.Quad(a, a + columns, a + columns + 1, a + 1, Vector3.UnitY);
            }

        // The rim, walked once round, carries the skirts; the bottom is a fan from its middle.
        var rim = new List<int>();
        for (int i = 0; i < cellsX; i++) rim.Add(i);
        for (int j = 0; j < cellsZ; j++) rim.Add(j * columns + cellsX);
        for (int i = cellsX; i > 0; i--) rim.Add(cellsZ * columns + i);
        for (int j = cellsZ; j > 0; j--) rim.Add(j * columns);
        var centre = new Vector3((min.X + max.X) / 2, baseY, (min.Y + max.Y) / 2);
        int bottomCentre = b.Vertex(centre, -Vector3.UnitY, color(centre.X, baseY, centre.Z));
        for (int k = 0; k < rim.Count; k++)
        {
            var top0 = b.PositionOf(rim[k]);
            var top1 = b.PositionOf(rim[(k + 1) % rim.Count]);
            var outward = Vector3.Cross(Vector3.UnitY, top1 - top0);
            var shade = color(top0.X, baseY, top0.Z);
            int t0 = b.Vertex(top0, outward, shade), t1 = b.Vertex(top1, outward, shade);
            int d0 = b.Vertex(top0 with { Y = baseY }, outward, shade), d1 = b.Vertex(top1 with { Y = baseY }, outward, shade);
            b.Quad(t0, t1, d1, d0, outward);
            int f0 = b.Vertex(top0 with { Y = baseY }, -Vector3.UnitY, shade), f1 = b.Vertex(top1 with { Y = baseY }, -Vector3.UnitY, shade);
            b.Triangle(bottomCentre, f0, f1, -Vector3.UnitY);
        }
        return b.Build(name);
    }
}
