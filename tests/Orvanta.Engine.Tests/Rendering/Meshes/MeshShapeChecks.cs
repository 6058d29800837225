/*
 * Walks a mesh's index list three at a time to judge its shape: edge pairing for closedness,
 * signed volume for facing, and area and normals for each triangle. The checks are independent,
 * but the volume is meaningful only for a mesh that passes the edge check.
 */
using System.Numerics;
using Orvanta.Engine.Rendering.Meshes;

namespace Orvanta.Engine.Tests.Rendering.Meshes;

/// <summary>Whole-mesh checks shared by the generator tests.</summary>
internal static class MeshShapeChecks
{
    /// <summary>
    /// Welded by position, every edge is crossed once in each direction: no holes, no flipped
    /// triangles, nothing left dangling.
    /// </summary>
    public static void AssertClosedAndConsistentlyWound(Mesh mesh)
    {
        // Counts directed edges, so A to B and B to A are separate entries; neighbouring triangles
        // with matching winding use one each.
        var edges = new Dictionary<(Key, Key), int>();
        ForEachTriangle(mesh, (a, b, c) =>
        {
            foreach (var (from, to) in new[] { (a, b), (b, c), (c, a) })
            {
                // Keys compare rounded positions, not indices, so vertices duplicated for separate
                // normals or colours still join up.
                var e = (Key.Of(from), Key.Of(to));
                edges[e] = edges.GetValueOrDefault(e) + 1;
            }
        });
        foreach (var ((from, to), count) in edges)
        {
            Assert.True(count == 1, $"{mesh.Name}: edge {from}->{to} is used {count} times in one direction");
            Assert.True(edges.GetValueOrDefault((to, from)) == 1, $"{mesh.Name}: edge {from}->{to} has no twin (a hole or a flipped face)");
        }
    }

    /// <summary>A closed mesh whose faces point out encloses a positive volume.</summary>
    public static float SignedVolume(Mesh mesh)
    {
        float volume = 0;
        // Each triangle forms a signed tetrahedron with the origin, and the parts outside the mesh
        // cancel. Corners (1,0,0), (0,1,0), (0,0,1) add 1/6.
        ForEachTriangle(mesh, (a, b, c) => volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6f);
        return volume;
    }

    public static void AssertSoundTriangles(Mesh mesh)
    {
        Assert.True(mesh.TriangleCount > 0, $"{mesh.Name} has no triangles");
        // Area grows with the square of size, so the limit below uses the squared diagonal and
        // suits small and large meshes alike.
        float scale = (mesh.BoundsMax - mesh.BoundsMin).Length();
        var idx = mesh.Indices;
        for (int i = 0; i < idx.Count; i += 3)
        {
            var (a, b, c) = (mesh.Positions[idx[i]], mesh.Positions[idx[i + 1]], mesh.Positions[idx[i + 2]]);
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(face.Length() > 1e-9f * scale * scale, $"{mesh.Name}: triangle {i / 3} has no area");
            // Normalizing comes after the area check, because a zero-length face would give NaN.
            var n = Vector3.Normalize(face);
            // The slack of -0.05 lets a smoothed normal lean to about 93 degrees from its face.
            for (int k = 0; k < 3; k++)
                Assert.True(Vector3.Dot(mesh.Normals[idx[i + k]], n) > -0.05f, $"{mesh.Name}: a normal of triangle {i / 3} points against its face");
        }
        foreach (var normal in mesh.Normals) Assert.Equal(1f, normal.Length(), 3);
    }

    static void ForEachTriangle(Mesh mesh, Action<Vector3, Vector3, Vector3> visit)
    {
        var idx = mesh.Indices;
        for (int i = 0; i < idx.Count; i += 3) visit(mesh.Positions[idx[i]], mesh.Positions[idx[i + 1]], mesh.Positions[idx[i + 2]]);
    }

    readonly record struct Key(long X, long Y, long Z)
    {
        /// <summary>
        /// Snaps to steps of 0.0001, so 0.3 and 0.30001 both become 3000.
        /// </summary>
        public static Key Of(Vector3 p) => new((long)MathF.Round(p.X * 1e4f), (long)MathF.Round(p.Y * 1e4f), (long)MathF.Round(p.Z * 1e4f));
    }
}
