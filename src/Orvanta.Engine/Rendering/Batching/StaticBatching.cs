using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering.Meshes.Kit;

namespace Orvanta.Engine.Rendering.Batching;

/// <summary>
/// Merges scenery that never moves into one mesh per look (texture, tile size, glow, shadow
/// flag), so a yard of walls, pillars and props costs a handful of draws however many pieces it
/// has. Each piece's colour goes into the vertex colours; the originals stay (colliders, names,
/// game code that looks for them) with their renderers switched off.
/// </summary>
public static class StaticBatching
{
    /// <summary>Vertices per batch: keeps each one in 16-bit indices and cullable in pieces.</summary>
    public const int MaxVertices = 65536;

    /// <summary>
    /// Combines the given renderers (the caller promises they will not move) into batch objects
    /// named after <paramref name="name"/>; see-through or disabled ones are left as they are.
    /// </summary>
    public static IReadOnlyList<MeshRenderer> Combine(World world, IEnumerable<MeshRenderer> renderers, string name)
    {
        var groups = new Dictionary<BatchLook, List<List<MeshPart>>>();
        var taken = new List<MeshRenderer>();
        foreach (var r in renderers)
        {
            // Not IsActiveAndEnabled: scenes batch while they build, before their components are switched on.
            if (!r.Enabled || !r.GameObject.ActiveInHierarchy || r.IsDestroyingOrDestroyed || r.Mesh is null || r.Color.A < 0.999f || r.Mesh.TriangleCount == 0) continue;
            var toWorld = r.Transform.LocalToWorld;
            // Flat pieces (floor tiles) go apart: in one batch with walls they would throw the
            // whole floor's shadow onto itself.
            var look = new BatchLook(r.Texture, r.Texture is null ? 0 : r.TextureTileSize, r.Emissive, r.CastShadows && !IsFlat(r.Mesh, toWorld));
            if (!groups.TryGetValue(look, out var batches)) groups[look] = batches = [[]];
            var current = batches[^1];
            if (current.Count > 0 && VertexCount(current) + r.Mesh.Positions.Count > MaxVertices) batches.Add(current = []);
            current.Add(new MeshPart(r.Mesh, toWorld, r.Color));
            taken.Add(r);
        }
        var made = new List<MeshRenderer>();
        foreach (var (look, batches) in groups)
            foreach (var parts in batches)
            {
                var go = world.CreateObject($"{name} batch {made.Count + 1}", Vector3.Zero, Quaternion.Identity);
                var batch = MeshRenderer.AddTo(go, MeshMerge.Combine(go.Name, parts), Color.White);
                batch.Texture = look.Texture;
                if (look.Texture is not null) batch.TextureTileSize = look.TileSize;
                batch.Emissive = look.Emissive;
                batch.CastShadows = look.CastShadows;
                made.Add(batch);
            }
        foreach (var r in taken) r.Enabled = false;
        return made;
    }

    static bool IsFlat(Meshes.Mesh mesh, in Matrix4x4 toWorld)
    {
        float low = float.MaxValue, high = float.MinValue;
        for (int corner = 0; corner < 8; corner++)
        {
            var p = new Vector3((corner & 1) == 0 ? mesh.BoundsMin.X : mesh.BoundsMax.X,
                (corner & 2) == 0 ? mesh.BoundsMin.Y : mesh.BoundsMax.Y,
                (corner & 4) == 0 ? mesh.BoundsMin.Z : mesh.BoundsMax.Z);
            float y = Vector3.Transform(p, toWorld).Y;
            low = MathF.Min(low, y);
            high = MathF.Max(high, y);
        }
        return high - low < 0.05f;
    }

    static int VertexCount(List<MeshPart> parts)
    {
        int n = 0;
        foreach (var p in parts) n += p.Mesh.Positions.Count;
        return n;
    }

    readonly record struct BatchLook(SurfaceTexture? Texture, float TileSize, Color Emissive, bool CastShadows);
}
