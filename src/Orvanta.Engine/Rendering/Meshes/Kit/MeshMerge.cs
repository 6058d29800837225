using System.Numerics;

namespace Orvanta.Engine.Rendering.Meshes.Kit;

/// <summary>
/// Joins many parts into one mesh, so a model or a yard of props is one draw. Each part's
/// colour goes into its vertex colours (times any it already has); a mirroring transform keeps
/// its faces pointing out.
/// </summary>
public static class MeshMerge
{
    public static Mesh Combine(string name, IReadOnlyList<MeshPart> parts)
    {
        int vertexCount = 0, indexCount = 0;
        foreach (var part in parts) { vertexCount += part.Mesh.Positions.Count; indexCount += part.Mesh.Indices.Count; }
        var positions = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var colors = new Color[vertexCount];
        var indices = new int[indexCount];
        int vBase = 0, iAt = 0;
        foreach (var part in parts)
        {
            var mesh = part.Mesh;
            var normalMatrix = NormalMatrix(part.Transform);
            for (int i = 0; i < mesh.Positions.Count; i++)
            {
                positions[vBase + i] = Vector3.Transform(mesh.Positions[i], part.Transform);
                var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
                normals[vBase + i] = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : mesh.Normals[i];
                colors[vBase + i] = Multiply(mesh.ColorAt(i), part.Tint);
            }
            bool mirrored = part.Transform.GetDeterminant() < 0;
            var src = mesh.Indices;
            for (int i = 0; i < src.Count; i += 3)
            {
                indices[iAt++] = vBase + src[i];
                indices[iAt++] = vBase + (mirrored ? src[i + 2] : src[i + 1]);
                indices[iAt++] = vBase + (mirrored ? src[i + 1] : src[i + 2]);
            }
            vBase += mesh.Positions.Count;
        }
        return new Mesh(name, positions, normals, indices, colors);
    }

    public static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    // Normals follow the inverse transpose, so a squashed part still lights correctly.
    static Matrix4x4 NormalMatrix(in Matrix4x4 m)
    {
        var linear = m with { M41 = 0, M42 = 0, M43 = 0 };
        return Matrix4x4.Invert(linear, out var inverse) ? Matrix4x4.Transpose(inverse) : linear;
    }
}
