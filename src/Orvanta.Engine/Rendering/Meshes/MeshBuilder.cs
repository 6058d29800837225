using System.Numerics;

namespace Orvanta.Engine.Rendering.Meshes;

/// <summary>Collects vertices and triangles for a procedural mesh.</summary>
internal sealed class MeshBuilder
{
    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<int> indices = new();

    public int VertexCount => positions.Count;

    public int Vertex(Vector3 position, Vector3 normal)
    {
        positions.Add(position);
        normals.Add(Vector3.Normalize(normal));
        return positions.Count - 1;
    }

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

    public Mesh Build(string name) => new(name, positions.ToArray(), normals.ToArray(), indices.ToArray());
}
