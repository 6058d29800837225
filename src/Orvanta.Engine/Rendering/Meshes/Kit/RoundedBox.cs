/*
 * Builds a box as six separate grids, one per face, all collected in a single MeshBuilder. Samples
 * spaces each grid's rows and columns, then Make pulls every cube point onto a surface lying r
 * away from a smaller inner box. Neighbouring faces repeat the vertices along their shared edge
 * with matching positions and normals, so shading runs across it.
 */
using System.Numerics;

namespace Orvanta.Engine.Rendering.Meshes.Kit;

/// <summary>
/// Boxes with rounded edges and corners (crates, armour plates, stones, heads): a subdivided cube
/// whose rim is pushed out onto quarter circles, so light rolls over the edges.
/// </summary>
public static class RoundedBox
{
    public static Mesh Make(string name, Vector3 size, float radius, int edgeSegments = 3, Color? tint = null)
    {
        var color = tint ?? Color.White;
        if (size.X <= 0 || size.Y <= 0 || size.Z <= 0) throw new ArgumentOutOfRangeException(nameof(size), size, "A box needs a size above zero on every axis.");
        if (edgeSegments < 1) throw new ArgumentOutOfRangeException(nameof(edgeSegments), edgeSegments, "Rounded edges need at least one segment.");
        var half = size / 2;
        // The lower limit keeps onCube off the inner box, so dir has a length to normalize; the
        // upper one keeps inner from going negative.
        float r = Math.Clamp(radius, 1e-3f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var inner = half - new Vector3(r);
        var b = new MeshBuilder();
        Vector3[] axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            // v can point down a negative axis, hence Abs wherever an extent is read.
            var v = Vector3.Cross(n, u);
            var us = Samples(Vector3.Dot(Abs(u), half), r, edgeSegments);
            var vs = Samples(Vector3.Dot(Abs(v), half), r, edgeSegments);
            int first = b.VertexCount;
            foreach (float sv in vs)
                foreach (float su in us)
                {
                    var onCube = n * Vector3.Dot(Abs(n), half) + u * su + v * sv;
                    // Over the flat middle only n's axis is clamped, so the point stays put. With
                    // half 1 and r 0.2, corner (1, 1, 1) has core 0.8 and moves to about 0.915 per
                    // axis.
                    var core = Vector3.Clamp(onCube, -inner, inner);
                    var dir = Vector3.Normalize(onCube - core);
                    b.Vertex(core + dir * r, dir, color);
                }
            int row = us.Length;
            for (int j = 0; j < vs.Length - 1; j++)
                for (int i = 0; i < row - 1; i++)
                {
                    int a = first + j * row + i;
                    var outward = Vector3.Normalize(b.PositionOf(a) + b.PositionOf(a + row + 1));
                    b.Quad(a, a + 1, a + row + 1, a + row, outward + n);
                }
        }
        return b.Build(name);
    }

    // Coordinates across one face: dense over each rounded rim, one cell over the flat middle.
    static float[] Samples(float half, float r, int segments)
    {
        // Values ascend from -half to half: half 1, r 0.2 and 3 segments give -1, -0.973, -0.9,
        // -0.8, then the mirror image.
        float flat = half - r;
        var s = new float[(segments + 1) * 2];
        for (int k = 0; k <= segments; k++)
        {
            float off = r * MathF.Cos(k * MathF.PI / 2 / segments);
            s[k] = -flat - off;
            s[s.Length - 1 - k] = flat + off;
        }
        return s;
    }

    static Vector3 Abs(Vector3 v) => Vector3.Abs(v);
}
