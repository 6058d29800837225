using System.Numerics;

namespace Orvanta.Engine.Rendering.Meshes;

/// <summary>Collects vertices and triangles for a procedural mesh.</summary>
internal sealed class MeshBuilder
{
    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<int> indices = new();
    readonly List<Color> colors = new();
    bool colored;

    public int VertexCount => positions.Count;

    public int Vertex(Vector3 position, Vector3 normal) => Vertex(position, normal, Color.White);

    public int Vertex(Vector3 position, Vector3 normal, Color color)
    {
        positions.Add(position);
        normals.Add(normal.LengthSquared() > 1e-20f ? Vector3.Normalize(normal) : Vector3.UnitY);
        colors.Add(color);
        colored |= color != Color.White;
        return positions.Count - 1;
    }

    public Vector3 PositionOf(int vertex) => positions[vertex];

    /// <summary>
    /// Adds a triangle, flipping it if needed so its face looks along <paramref name="outward"/>.
    /// Triangles without area (at poles and seams) are dropped.
    /// </summary>
    public void Triangle(int a, int b, int c, Vector3 outward)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (face.LengthSquared() < 1e-12f) return;
        if (Vector3.Dot(face, outward) < 0) (b, c) = (c, b);
        indices.Add(a); indices.Add(b); indices.Add(c);
    }

    /// <summary>A quad of four vertices in order around its edge.</summary>
    public void Quad(int a, int b, int c, int d, Vector3 outward)
    {
        Triangle(a, b, c, outward);
        Triangle(a, c, d, outward);
    }

    /// <summary>Adds a triangle as given, already wound outward.</summary>
    public void TriangleAsWound(int a, int b, int c)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (face.LengthSquared() < 1e-12f) return;
        indices.Add(a); indices.Add(b); indices.Add(c);
    }

    public Mesh Build(string name) =>
        new(name, positions.ToArray(), normals.ToArray(), indices.ToArray(), colored ? colors.ToArray() : null);
}
