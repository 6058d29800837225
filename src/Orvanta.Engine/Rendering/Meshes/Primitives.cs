/*
 * Builds five fixed meshes, each created once when the class is initialised and handed out as the
 * same instance afterwards, by property or through ByName. Every maker fills a fresh MeshBuilder
 * with vertices and their normals, then adds faces with a rough outward direction, leaving
 * MeshBuilder to settle the winding and drop triangles without area. No vertex is given a colour,
 * so the meshes are built with null colours.
 */
using System.Numerics;

namespace Orvanta.Engine.Rendering.Meshes;

/// <summary>
/// The procedural shapes every model is made of, unit sized and centred on the origin. Shared and
/// immutable: scale them with the object's transform.
/// </summary>
public static class Primitives
{
    const int Segments = 20;
    /// <summary>
    /// Halved by integer division for each cap, so keep it even: 10 gives 5 bands per hemisphere,
    /// 18 degrees each.
    /// </summary>
    const int Rings = 10;

    /// <summary>A 1x1x1 cube.</summary>
    public static Mesh Box { get; } = MakeBox();

    /// <summary>A sphere of diameter 1.</summary>
    public static Mesh Sphere { get; } = MakeCapsule("sphere", radius: 0.5f, cylinderHeight: 0f);

    /// <summary>A capsule 2 high and 1 wide (a character's body), standing on Y.</summary>
    public static Mesh Capsule { get; } = MakeCapsule("capsule", radius: 0.5f, cylinderHeight: 1f);

    /// <summary>A cylinder 2 high and 1 wide, standing on Y.</summary>
    public static Mesh Cylinder { get; } = MakeCylinder();

    /// <summary>A 10x10 ground plane facing up (Y), like the usual editor plane.</summary>
    public static Mesh Plane { get; } = MakePlane();

    /// <summary>
    /// Names match exactly, in lower case; anything else, null included, throws.
    /// </summary>
    public static Mesh ByName(string name) => name switch
    {
        "box" => Box,
        "sphere" => Sphere,
        "capsule" => Capsule,
        "cylinder" => Cylinder,
        "plane" => Plane,
        _ => throw new ArgumentException($"No primitive is named '{name}' (box, sphere, capsule, cylinder, plane).", nameof(name)),
    };

    /// <summary>
    /// Pieces.Box scales this mesh straight to the size it wants, so the edge length must stay 1.
    /// </summary>
    static Mesh MakeBox()
    {
        var b = new MeshBuilder();
        Vector3[] axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            // u must not be parallel to n, or v would be zero and the face would have no area.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = n * 0.5f;
            // Four vertices per face, 24 in all: neighbouring faces need different normals at a
            // shared corner, which keeps the edges hard.
            int i0 = b.Vertex(c + (-u - v) * 0.5f, n);
            int i1 = b.Vertex(c + (u - v) * 0.5f, n);
            int i2 = b.Vertex(c + (u + v) * 0.5f, n);
            int i3 = b.Vertex(c + (-u + v) * 0.5f, n);
            b.Quad(i0, i1, i2, i3, n);
        }
        return b.Build("box");
    }

    static Mesh MakePlane()
    {
        var b = new MeshBuilder();
        const int cells = 10;
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
                b.Vertex(new Vector3(x - cells / 2f, 0, z - cells / 2f), Vector3.UnitY);
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
            {
                // Rows hold 11 vertices for 10 cells, so x = 2, z = 1 gives 13 and the corners 13,
                // 14, 25, 24.
                int i = z * (cells + 1) + x;
                b.Quad(i, i + 1, i + cells + 2, i + cells + 1, Vector3.UnitY);
            }
        return b.Build("plane");
    }

    static Mesh MakeCylinder()
    {
        var b = new MeshBuilder();
        for (int s = 0; s < Segments; s++)
        {
            float a0 = s * MathF.Tau / Segments, a1 = (s + 1) * MathF.Tau / Segments;
            var d0 = new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0));
            var d1 = new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1));
            int i0 = b.Vertex(d0 * 0.5f - Vector3.UnitY, d0), i1 = b.Vertex(d1 * 0.5f - Vector3.UnitY, d1);
            int i2 = b.Vertex(d1 * 0.5f + Vector3.UnitY, d1), i3 = b.Vertex(d0 * 0.5f + Vector3.UnitY, d0);
            // The sum of the two edge directions points out through the middle of the segment;
            // only its sign against the face matters, so it needs no normalising.
            b.Quad(i0, i1, i2, i3, d0 + d1);
            foreach (float y in (ReadOnlySpan<float>)[1f, -1f])
            {
                // Serves as both cap centre and normal, which works only because the half height
                // is 1.
                var n = new Vector3(0, y, 0);
                b.Triangle(b.Vertex(n, n), b.Vertex(d0 * 0.5f + n, n), b.Vertex(d1 * 0.5f + n, n), n);
            }
        }
        return b.Build("cylinder");
    }

    /// <summary>Two hemispheres joined by a cylinder of the given height (0 gives a sphere).</summary>
    static Mesh MakeCapsule(string name, float radius, float cylinderHeight)
    {
        var b = new MeshBuilder();
        int ringsPerCap = Rings / 2;
        var rows = new List<(float Y, float R, float NormalY, float NormalR)>();
        for (int r = 0; r <= ringsPerCap; r++)
        {
            float phi = MathF.PI / 2 * (1 - (float)r / ringsPerCap);
            rows.Add((cylinderHeight / 2 + radius * MathF.Sin(phi), radius * MathF.Cos(phi), MathF.Sin(phi), MathF.Cos(phi)));
        }
        // The equator is listed again, so the two copies span the straight wall of a capsule. In a
        // sphere they coincide, and Triangle drops the empty band between them.
        for (int r = 0; r <= ringsPerCap; r++)
        {
            float phi = -MathF.PI / 2 * r / ringsPerCap;
            rows.Add((-cylinderHeight / 2 + radius * MathF.Sin(phi), radius * MathF.Cos(phi), MathF.Sin(phi), MathF.Cos(phi)));
        }
        int first = b.VertexCount;
        foreach (var row in rows)
            for (int s = 0; s <= Segments; s++)
            {
                float a = s * MathF.Tau / Segments;
                var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
                b.Vertex(dir * row.R + Vector3.UnitY * row.Y, dir * row.NormalR + Vector3.UnitY * row.NormalY);
            }
        for (int r = 0; r < rows.Count - 1; r++)
            for (int s = 0; s < Segments; s++)
            {
                int i0 = first + r * (Segments + 1) + s, i1 = i0 + 1, i2 = i1 + Segments + 1, i3 = i0 + Segments + 1;
                float a = (s + 0.5f) * MathF.Tau / Segments;
                var outward = new Vector3(MathF.Sin(a), (rows[r].NormalY + rows[r + 1].NormalY) / 2, MathF.Cos(a));
                // At a pole two corners nearly coincide, so one of the quad's triangles is dropped
                // and the other closes the cap.
                b.Quad(i0, i1, i2, i3, outward);
            }
        return b.Build(name);
    }
}
