using System.Numerics;

namespace Orvanta.Engine.Rendering.Meshes.Kit;

/// <summary>
/// A tube swept through elliptical rings along a path (torsos, blades, horns, tails), with flat
/// caps at both ends (none where an end ring has no size) and smooth normals along the sides.
/// </summary>
public static class Loft
{
    public static Mesh Through(string name, IReadOnlyList<LoftRing> rings, int segments = 16, Color? tint = null)
    {
        var color = tint ?? Color.White;
        if (rings.Count < 2) throw new ArgumentException("A loft needs at least two rings.", nameof(rings));
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments), segments, "A loft needs at least three segments.");
        var b = new MeshBuilder();
        int columns = segments + 1;
        var tangents = new Vector3[rings.Count];
        var sides = new Vector3[rings.Count];
        Frames(rings, tangents, sides);
        for (int i = 0; i < rings.Count; i++)
        {
            var depthAxis = Vector3.Cross(tangents[i], sides[i]);
            for (int s = 0; s <= segments; s++)
            {
                float a = s * MathF.Tau / segments;
                var offset = sides[i] * (MathF.Cos(a) * rings[i].RadiusSide) + depthAxis * (MathF.Sin(a) * rings[i].RadiusDepth);
                // Ellipse normal; the smoothing pass below tilts it along the path.
                var normal = sides[i] * (MathF.Cos(a) * rings[i].RadiusDepth) + depthAxis * (MathF.Sin(a) * rings[i].RadiusSide);
                b.Vertex(rings[i].Center + offset, normal, color);
            }
        }
        for (int i = 0; i < rings.Count - 1; i++)
            for (int s = 0; s < segments; s++)
            {
                int v = i * columns + s;
                var outward = b.PositionOf(v) + b.PositionOf(v + columns + 1) - rings[i].Center - rings[i + 1].Center;
                b.Quad(v, v + 1, v + 1 + columns, v + columns, outward);
            }
        Cap(b, 0, segments, -tangents[0], rings[0], color);
        Cap(b, (rings.Count - 1) * columns, segments, tangents[^1], rings[^1], color);
        return MeshNormals.Smooth(b.Build(name));
    }

    // Tangents along the path and a side axis carried from ring to ring, so the tube does not twist.
    static void Frames(IReadOnlyList<LoftRing> rings, Vector3[] tangents, Vector3[] sides)
    {
        int n = rings.Count;
        for (int i = 0; i < n; i++)
        {
            var t = rings[Math.Min(i + 1, n - 1)].Center - rings[Math.Max(i - 1, 0)].Center;
            tangents[i] = t.LengthSquared() > 1e-12f ? Vector3.Normalize(t) : (i > 0 ? tangents[i - 1] : Vector3.UnitY);
        }
        var reference = MathF.Abs(tangents[0].X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ;
        var side = reference;
        for (int i = 0; i < n; i++)
        {
            side -= tangents[i] * Vector3.Dot(side, tangents[i]);
            if (side.LengthSquared() < 1e-8f) side = Vector3.Cross(tangents[i], Vector3.UnitZ);
            side = Vector3.Normalize(side);
            sides[i] = side;
        }
    }

    static void Cap(MeshBuilder b, int firstOfRing, int segments, Vector3 normal, LoftRing ring, Color color)
    {
        if (ring.RadiusSide <= 1e-6f || ring.RadiusDepth <= 1e-6f) return;
        int centre = b.Vertex(ring.Center, normal, color);
        int first = b.VertexCount;
        for (int s = 0; s <= segments; s++) b.Vertex(b.PositionOf(firstOfRing + s), normal, color);
        for (int s = 0; s < segments; s++) b.Triangle(centre, first + s, first + s + 1, normal);
    }
}
