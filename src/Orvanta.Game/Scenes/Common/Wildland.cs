using System.Collections.Concurrent;
using System.Numerics;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Rendering.Batching;
using Orvanta.Engine.Rendering.Meshes;
using Orvanta.Engine.Rendering.Meshes.Kit;
using Orvanta.Engine.Rendering.Meshes.Scenery;
using Orvanta.Engine.Rendering.Meshes.Terrain;

namespace Orvanta.Game.Scenes.Common;

/// <summary>What picks a map's wildland: its land, palette, seed and how the woods are spread.</summary>
public readonly record struct WildlandShape(RollingLand Land, SceneryPalette Palette, int Seed, float Spacing, float Depth, bool Pines, float TreeShare);

/// <summary>
/// The woods, shrubs and boulders on a map's hills, merged straight into a few meshes and kept for
/// the run: nothing there is ever touched, so it needs no objects, and the same map reloads free.
/// </summary>
public static class Wildland
{
    static readonly ConcurrentDictionary<WildlandShape, Mesh[]> made = new();

    public static IReadOnlyList<Mesh> Meshes(WildlandShape shape) => made.GetOrAdd(shape, Build);

    static Mesh[] Build(WildlandShape s)
    {
        var land = s.Land;
        var min = land.FlatMin - new Vector2(s.Depth);
        var max = land.FlatMax + new Vector2(s.Depth);
        var mask = new ScatterMask().Clear(new Vector3(land.FlatMin.X - 3, 0, land.FlatMin.Y - 3), new Vector3(land.FlatMax.X + 3, 0, land.FlatMax.Y + 3));
        var chunks = new List<Mesh>();
        var parts = new List<MeshPart>();
        int vertices = 0;
        foreach (var p in Scatter.Points(s.Seed, min, max, s.Spacing, mask, 0.85f, land.GroundAt, 0.75f, 1.35f))
        {
            float pick = Scatter.Unit(s.Seed, p.Variant, 7, 9);
            var (mesh, scale, tint) = pick < s.TreeShare
                ? (s.Pines ? Plants.Pine(p.Variant, s.Palette.Leaves, s.Palette.Bark) : Plants.Tree(p.Variant, s.Palette.Leaves, s.Palette.Bark), 1f, SceneDressing.Vary(Color.White, p.Variant))
                : pick < s.TreeShare + 0.3f
                    ? (Plants.Bush(p.Variant), 1.4f, SceneDressing.Vary(s.Palette.Leaves, p.Variant + 1))
                    : (Stones.Rock(p.Variant), 2.2f, SceneDressing.Vary(s.Palette.Stone, p.Variant));
            // Each merged mesh stays within 16-bit indices.
            if (vertices + mesh.Positions.Count > StaticBatching.MaxVertices) Flush();
            var place = Matrix4x4.CreateScale(p.Scale * scale) * Matrix4x4.CreateRotationY(p.Yaw * MathF.PI / 180) * Matrix4x4.CreateTranslation(p.Position);
            parts.Add(new MeshPart(mesh, place, tint));
            vertices += mesh.Positions.Count;
        }
        Flush();
        return [.. chunks];

        void Flush()
        {
            if (parts.Count == 0) return;
            chunks.Add(MeshMerge.Combine($"wildland {chunks.Count + 1}", parts));
            parts.Clear();
            vertices = 0;
        }
    }
}
