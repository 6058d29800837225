using System.Numerics;

namespace Orvanta.Engine.Rendering.Meshes.Kit;

/// <summary>
/// Surfaces of revolution around Y: a profile of (radius, height) points, top to bottom, spun
/// into a closed mesh. A profile end off the axis gets a flat cap; a point given twice in a row
/// makes a sharp edge there instead of a rounded one.
/// </summary>
public static class Lathe
{
    public static Mesh Revolve(string name, ReadOnlySpan<Vector2> profile, int segments = 20, Color? tint = null)
    {
        var color = tint ?? Color.White;
        if (profile.Length < 2) throw new ArgumentException("A lathe profile needs at least two points.", nameof(profile));
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments), segments, "A lathe needs at least three segments.");
        var points = profile[0].Y >= profile[^1].Y ? profile.ToArray() : Reversed(profile);
        var b = new MeshBuilder();
        int columns = segments + 1;
        for (int i = 0; i < points.Length; i++)
        {
            var n2 = ProfileNormal(points, i);
            float r = MathF.Max(0f, points[i].X);
            for (int s = 0; s <= segments; s++)
            {
                var dir = Around(s, segments);
                b.Vertex(dir * r + Vector3.UnitY * points[i].Y, dir * n2.X + Vector3.UnitY * n2.Y, color);
            }
        }
        for (int i = 0; i < points.Length - 1; i++)
            for (int s = 0; s < segments; s++)
            {
                int a = i * columns + s;
                var mid = Around(s + 0.5f, segments);
                var n2 = ProfileNormal(points, i) + ProfileNormal(points, i + 1);
                b.Quad(a, a + 1, a + 1 + columns, a + columns, mid * n2.X + Vector3.UnitY * n2.Y);
            }
        Cap(b, points[0], segments, Vector3.UnitY, color);
        Cap(b, points[^1], segments, -Vector3.UnitY, color);
        return b.Build(name);
    }

    static Vector2[] Reversed(ReadOnlySpan<Vector2> profile)
    {
        var copy = profile.ToArray();
        Array.Reverse(copy);
        return copy;
    }

    static Vector3 Around(float step, int segments)
    {
        float a = step * MathF.Tau / segments;
        return new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
    }

    // Outward normal in the (radius, height) plane; a repeated point takes one side only (a crease).
    static Vector2 ProfileNormal(Vector2[] p, int i)
    {
        int prev = i > 0 && p[i - 1] != p[i] ? i - 1 : i;
        int next = i < p.Length - 1 && p[i + 1] != p[i] ? i + 1 : i;
        if (prev == next) (prev, next) = i > 0 ? (i - 1, i) : (i, i + 1);
        var t = p[next] - p[prev];
        var n = new Vector2(-t.Y, t.X);
        if (n.LengthSquared() < 1e-12f) return new Vector2(1, 0);
        // At the axis the surface closes to a pole facing straight up or down.
        if (p[i].X <= 1e-6f) return new Vector2(0, i == 0 ? 1 : -1);
        return Vector2.Normalize(n);
    }

    static void Cap(MeshBuilder b, Vector2 edge, int segments, Vector3 normal, Color color)
    {
        if (edge.X <= 1e-6f) return;
        int centre = b.Vertex(Vector3.UnitY * edge.Y, normal, color);
        int first = b.VertexCount;
        for (int s = 0; s <= segments; s++) b.Vertex(Around(s, segments) * edge.X + Vector3.UnitY * edge.Y, normal, color);
        for (int s = 0; s < segments; s++) b.Triangle(centre, first + s, first + s + 1, normal);
    }
}
