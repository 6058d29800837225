using System.Numerics;

namespace Orvanta.Engine.Rendering.Meshes.Scenery;

/// <summary>Parts of buildings that boxes cannot make.</summary>
public static class Buildings
{
    /// <summary>
    /// The wedge under a gabled roof: <paramref name="width"/> across X at its foot (the origin),
    /// rising <paramref name="rise"/> to a ridge along Z, <paramref name="depth"/> long. Flat faces.
    /// </summary>
    public static Mesh Gable(float width, float rise, float depth)
    {
        if (width <= 0 || rise <= 0 || depth <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A gable needs a width, a rise and a depth above zero.");
        var b = new MeshBuilder();
        float h = width / 2, d = depth / 2;
        Vector3 Left(float z) => new(-h, 0, z);
        Vector3 Right(float z) => new(h, 0, z);
        Vector3 Ridge(float z) => new(0, rise, z);
        void Face(Vector3 outward, params Vector3[] corners)
        {
            var n = Vector3.Normalize(outward);
            int first = b.VertexCount;
            foreach (var c in corners) b.Vertex(c, n);
            for (int i = 1; i < corners.Length - 1; i++) b.Triangle(first, first + i, first + i + 1, n);
        }
        Face(Vector3.UnitZ, Left(d), Right(d), Ridge(d));
        Face(-Vector3.UnitZ, Left(-d), Right(-d), Ridge(-d));
        Face(-Vector3.UnitY, Left(-d), Right(-d), Right(d), Left(d));
        Face(new Vector3(-rise, h, 0), Left(-d), Left(d), Ridge(d), Ridge(-d));
        Face(new Vector3(rise, h, 0), Right(-d), Right(d), Ridge(d), Ridge(-d));
        return b.Build("gable");
    }
}
