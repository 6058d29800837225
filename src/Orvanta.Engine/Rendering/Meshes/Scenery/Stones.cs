using System.Collections.Concurrent;
using System.Numerics;
using Orvanta.Engine.Rendering.Meshes.Kit;
using static Orvanta.Engine.Rendering.Meshes.Scenery.Pieces;

namespace Orvanta.Engine.Rendering.Meshes.Scenery;

/// <summary>
/// Stone of the land, resting on the origin in pale greys a renderer's colour tints: lumpy
/// rocks and ruins (broken columns, arches). A variant number picks one of a few stable shapes.
/// </summary>
public static class Stones
{
    public const int Variants = 4;
    static readonly ConcurrentDictionary<(string, int), Mesh> made = new();
    static readonly Color Pale = new(0.92f, 0.9f, 0.86f), Worn = new(0.78f, 0.76f, 0.72f);

    /// <summary>A boulder about 1 across and 0.7 high, sunk a little below the origin so it sits in the ground.</summary>
    public static Mesh Rock(int variant) => Get("rock", variant, v =>
    {
        var dome = Lathe.Revolve("rock", BallProfile(3), 7, Pale);
        var squashed = MeshMerge.Combine("rock", [new MeshPart(dome, Matrix4x4.CreateScale(0.55f + 0.1f * Hash(v, 1), 0.42f, 0.5f) * Matrix4x4.CreateTranslation(0, 0.28f, 0))]);
        return AmbientOcclusion.Bake(Roughen(squashed, new Vector3(0, 0.2f, 0), 0.16f, v + 11), 0.35f);
    });

    /// <summary>A fallen column: a plinth and a fluted shaft about <c>1 + variant share</c> high, its top broken off unevenly.</summary>
    public static Mesh BrokenColumn(int variant) => Get("broken column", variant, v =>
    {
        float height = 1.2f + 1.6f * Hash(v, 3);
        var shaft = Lathe.Revolve("shaft", [new(0, height), new(0.34f, height), new(0.34f, height), new(0.3f, 0.5f), new(0.36f, 0.3f), new(0.36f, 0.3f), new(0, 0.3f)], 10, Pale);
        var broken = BreakTop(shaft, height - 0.35f, 0.5f, v);
        return Finish("broken column", [
            Box(new Vector3(0, 0.15f, 0), new Vector3(0.95f, 0.3f, 0.95f), Worn),
            new MeshPart(broken, Matrix4x4.Identity),
        ], 0.4f);
    });

    /// <summary>
    /// A stone arch over an opening <paramref name="span"/> wide, its legs at x = ±span/2; a broken
    /// one ends part-way round.
    /// </summary>
    public static Mesh Arch(float span, bool broken) => Get(broken ? "broken arch" : "arch", (int)MathF.Round(span * 10), _ =>
    {
        float r = span / 2 + 0.35f, legHeight = 2.2f;
        int steps = 10;
        float end = broken ? MathF.PI * 0.62f : MathF.PI;
        var rings = new List<LoftRing>();
        // Legs rise straight from the ground, then the curve turns over the opening.
        rings.Add(new LoftRing(new Vector3(-r, 0, 0), 0.38f, 0.42f));
        rings.Add(new LoftRing(new Vector3(-r, legHeight * 0.5f, 0), 0.36f, 0.4f));
        for (int i = 0; i <= steps; i++)
        {
            float a = end * i / steps;
            rings.Add(new LoftRing(new Vector3(-MathF.Cos(a) * r, legHeight + MathF.Sin(a) * r, 0), 0.34f, 0.4f));
        }
        if (!broken)
        {
            rings.Add(new LoftRing(new Vector3(r, legHeight * 0.5f, 0), 0.36f, 0.4f));
            rings.Add(new LoftRing(new Vector3(r, 0, 0), 0.38f, 0.42f));
        }
        var parts = new List<MeshPart>
        {
            new(Loft.Through("arch", rings, 8, Pale), Matrix4x4.Identity),
            Box(new Vector3(-r, 0.2f, 0), new Vector3(1, 0.4f, 1), Worn),
            Box(new Vector3(r, 0.2f, 0), new Vector3(1, 0.4f, 1), Worn),
        };
        if (broken) parts.Add(Box(new Vector3(r, 0.5f, 0.2f), new Vector3(0.7f, 1f, 0.8f), Worn, 0.3f));
        return Finish(broken ? "broken arch" : "arch", parts, 0.35f);
    });

    // Points above the break line drop by a hash of where they stand, leaving a jagged top.
    static Mesh BreakTop(Mesh mesh, float from, float depth, int seed)
    {
        var positions = new Vector3[mesh.Positions.Count];
        for (int i = 0; i < positions.Length; i++)
        {
            var p = mesh.Positions[i];
            positions[i] = p.Y > from ? p with { Y = p.Y - depth * Hash(p with { Y = 0 }, seed) } : p;
        }
        return MeshNormals.Smooth(new Mesh(mesh.Name, positions, [.. mesh.Normals], [.. mesh.Indices], mesh.Colors is null ? null : [.. mesh.Colors]), 40f);
    }

    static Mesh Get(string kind, int variant, Func<int, Mesh> build)
    {
        int v = kind.Contains("arch", StringComparison.Ordinal) ? variant : ((variant % Variants) + Variants) % Variants;
        return made.GetOrAdd((kind, v), k => build(k.Item2));
    }
}
