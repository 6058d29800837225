using System.Numerics;

namespace Orvanta.Engine.Rendering.Meshes.Kit;

/// <summary>
/// Bakes soft contact shadow into vertex colours: every triangle is treated as a small disc that
/// hides part of the sky from the vertices in front of it (armpits, under a helmet's rim, where a
/// shield meets the arm go darker), plus a gentle darkening of faces turned toward the ground.
/// Cost grows with vertices times triangles: meant for models and props at build time.
/// </summary>
public static class AmbientOcclusion
{
    /// <param name="strength">0 leaves the colours alone; 1 lets occluded corners go fully dark.</param>
    /// <param name="reach">How far occluders count, as a share of the mesh's size.</param>
    public static Mesh Bake(Mesh mesh, float strength = 0.6f, float reach = 0.35f)
    {
        strength = Math.Clamp(strength, 0f, 1f);
        var positions = mesh.Positions;
        var indices = mesh.Indices;
        int faceCount = indices.Count / 3;
        var centres = new Vector3[faceCount];
        var areas = new float[faceCount];
        for (int f = 0; f < faceCount; f++)
        {
            var (a, b, c) = (positions[indices[f * 3]], positions[indices[f * 3 + 1]], positions[indices[f * 3 + 2]]);
            centres[f] = (a + b + c) / 3;
            areas[f] = Vector3.Cross(b - a, c - a).Length() * 0.5f;
        }
        float size = (mesh.BoundsMax - mesh.BoundsMin).Length();
        float reachSq = MathF.Max(size * reach, 1e-4f);
        reachSq *= reachSq;
        var colors = new Color[positions.Count];
        for (int v = 0; v < positions.Count; v++)
        {
            var p = positions[v];
            var n = mesh.Normals[v];
            // Lift the receiver a hair off its own surface so its neighbours do not count.
            var eye = p + n * (MathF.Sqrt(reachSq) * 0.02f);
            float blocked = 0;
            for (int f = 0; f < faceCount; f++)
            {
                var d = centres[f] - eye;
                float distSq = d.LengthSquared();
                if (distSq > reachSq || distSq < 1e-10f) continue;
                float facing = Vector3.Dot(n, d) / MathF.Sqrt(distSq);
                if (facing <= 0.05f) continue;
                // Roughly the share of the hemisphere a disc of this area covers at this distance.
                blocked += facing * (1f - 1f / MathF.Sqrt(1f + areas[f] / (MathF.PI * distSq)));
            }
            float open = 1f - Math.Clamp(blocked * 1.5f, 0f, 1f);
            float sky = 0.85f + 0.15f * n.Y;
            float shade = 1f - strength * (1f - open * sky);
            var c = mesh.ColorAt(v);
            colors[v] = new Color(c.R * shade, c.G * shade, c.B * shade, c.A);
        }
        return new Mesh(mesh.Name, [.. positions], [.. mesh.Normals], [.. indices], colors);
    }
}
