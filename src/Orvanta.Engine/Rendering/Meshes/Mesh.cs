using System.Numerics;

namespace Orvanta.Engine.Rendering.Meshes;

/// <summary>
/// An indexed triangle mesh built in code. Immutable once made, so backends can upload it once
/// and every renderer of the same shape can share it. For each triangle (a, b, c),
/// cross(b - a, c - a) points out of the surface. Vertex colours are optional: without them every
/// vertex is white and the renderer's colour alone tints the mesh.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] positions, Vector3[] normals, int[] indices)
        : this(name, positions, normals, indices, null) { }

    public Mesh(string name, Vector3[] positions, Vector3[] normals, int[] indices, Color[]? colors)
    {
        if (positions.Length != normals.Length) throw new ArgumentException("Each position needs a normal.", nameof(normals));
        if (colors is not null && colors.Length != positions.Length) throw new ArgumentException("Each position needs a colour.", nameof(colors));
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices must come in threes.", nameof(indices));
        foreach (int i in indices)
            if ((uint)i >= (uint)positions.Length) throw new ArgumentException($"Index {i} is outside the {positions.Length} vertices.", nameof(indices));
        Name = name;
        Positions = positions;
        Normals = normals;
        Indices = indices;
        Colors = colors;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in positions) { min = Vector3.Min(min, p); max = Vector3.Max(max, p); }
        BoundsMin = positions.Length == 0 ? Vector3.Zero : min;
        BoundsMax = positions.Length == 0 ? Vector3.Zero : max;
    }

    public string Name { get; }
    public IReadOnlyList<Vector3> Positions { get; }
    public IReadOnlyList<Vector3> Normals { get; }
    public IReadOnlyList<int> Indices { get; }

    /// <summary>Per-vertex colours (baked shading, painted parts), or null for all white.</summary>
    public IReadOnlyList<Color>? Colors { get; }

    public Color ColorAt(int vertex) => Colors is null ? Color.White : Colors[vertex];
    public int TriangleCount => Indices.Count / 3;
    public Vector3 BoundsMin { get; }
    public Vector3 BoundsMax { get; }
}
