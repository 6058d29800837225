using System.Numerics;

namespace Orvanta.Engine.Rendering.Meshes.Kit;

/// <summary>Recomputes vertex normals from the faces around each point.</summary>
public static class MeshNormals
{
    /// <summary>
    /// Smooth normals: each vertex takes the area-weighted normals of every face touching its
    /// position (seams and merged parts included), except faces bent further than
    /// <paramref name="creaseDegrees"/> from its own, so box edges and caps stay sharp.
    /// </summary>
    public static Mesh Smooth(Mesh mesh, float creaseDegrees = 60f)
    {
        var positions = mesh.Positions;
        var indices = mesh.Indices;
        int faceCount = indices.Count / 3;
        var faceNormals = new Vector3[faceCount];
        var own = new Vector3[positions.Count];
        var facesAt = new Dictionary<PositionKey, List<int>>();
        for (int f = 0; f < faceCount; f++)
        {
            int a = indices[f * 3], b = indices[f * 3 + 1], c = indices[f * 3 + 2];
            var n = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            faceNormals[f] = n;
            foreach (int v in (ReadOnlySpan<int>)[a, b, c])
            {
                own[v] += n;
                var key = PositionKey.Of(positions[v]);
                if (!facesAt.TryGetValue(key, out var list)) facesAt[key] = list = new List<int>();
                if (list.Count == 0 || list[^1] != f) list.Add(f);
            }
        }
        float cosCrease = MathF.Cos(creaseDegrees * MathF.PI / 180f);
        var normals = new Vector3[positions.Count];
        for (int v = 0; v < positions.Count; v++)
        {
            if (own[v].LengthSquared() < 1e-20f || !facesAt.TryGetValue(PositionKey.Of(positions[v]), out var faces))
            {
                normals[v] = mesh.Normals[v];
                continue;
            }
            var mine = Vector3.Normalize(own[v]);
            var sum = Vector3.Zero;
            foreach (int f in faces)
            {
                var n = faceNormals[f];
                if (n.LengthSquared() > 1e-20f && Vector3.Dot(Vector3.Normalize(n), mine) >= cosCrease) sum += n;
            }
            normals[v] = sum.LengthSquared() > 1e-20f ? Vector3.Normalize(sum) : mine;
        }
        return new Mesh(mesh.Name, [.. positions], normals, [.. indices], mesh.Colors is null ? null : [.. mesh.Colors]);
    }
}
