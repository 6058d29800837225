using System.Collections.Concurrent;
using System.Numerics;
using Orvanta.Engine.Rendering.Meshes.Kit;
using static Orvanta.Engine.Rendering.Meshes.Scenery.Pieces;

namespace Orvanta.Engine.Rendering.Meshes.Scenery;

/// <summary>
/// Growing things standing on the origin: grass tufts and bushes in white-based tones a
/// renderer's colour turns into the map's greens; flowers, broadleaf trees and pines painted in
/// the colours they are given. A variant
/// number picks one of a few stable shapes; each is made once and shared.
/// </summary>
public static class Plants
{
    public const int Variants = 4;
    static readonly ConcurrentDictionary<(string, int), Mesh> made = new();

    static readonly Color Blade = new(0.9f, 1f, 0.8f), BladeDark = new(0.7f, 0.85f, 0.6f);
    static readonly Color Leaf = new(0.85f, 1f, 0.8f), LeafDark = new(0.65f, 0.8f, 0.62f);
    static readonly Color Stem = new(0.45f, 0.65f, 0.3f);

    /// <summary>A clump of blades about 0.5 high.</summary>
    public static Mesh GrassTuft(int variant) => Get("grass tuft", variant, v =>
    {
        var parts = new List<MeshPart>();
        int blades = 5 + v % 3;
        for (int i = 0; i < blades; i++)
        {
            float a = i * MathF.Tau / blades + Hash(v, i) * 0.8f;
            float lean = 0.25f + 0.35f * Hash(v, i + 20);
            var foot = new Vector3(MathF.Sin(a) * 0.08f, 0, MathF.Cos(a) * 0.08f);
            parts.Add(Cone(foot, 0.035f, 0.35f + 0.25f * Hash(v, i + 40), i % 2 == 0 ? Blade : BladeDark, 4, MathF.Cos(a) * lean, -MathF.Sin(a) * lean));
        }
        return MeshMerge.Combine("grass tuft", parts);
    });

    /// <summary>A rounded shrub about 1.2 across.</summary>
    public static Mesh Bush(int variant) => Get("bush", variant, v =>
    {
        var parts = new List<MeshPart> { Ball(new Vector3(0, 0.45f, 0), new Vector3(0.6f, 0.5f, 0.55f), Leaf) };
        for (int i = 0; i < 3; i++)
        {
            float a = i * 2.1f + Hash(v, i) * 1.5f;
            float r = 0.35f + 0.15f * Hash(v, i + 10);
            parts.Add(Ball(new Vector3(MathF.Sin(a) * 0.45f, 0.3f + 0.1f * i, MathF.Cos(a) * 0.45f), new Vector3(r, r * 0.85f, r), i % 2 == 0 ? LeafDark : Leaf));
        }
        return Finish("bush", parts);
    });

    /// <summary>A few stems with coloured heads over a tuft of leaves.</summary>
    public static Mesh Flowers(int variant, Color bloom) => Get("flowers " + bloom, variant, v =>
    {
        var parts = new List<MeshPart> { Ball(new Vector3(0, 0.08f, 0), new Vector3(0.22f, 0.1f, 0.22f), Stem) };
        int stems = 3 + v % 3;
        for (int i = 0; i < stems; i++)
        {
            float a = i * MathF.Tau / stems + Hash(v, i) * 0.9f;
            float h = 0.3f + 0.2f * Hash(v, i + 30);
            // Stems lean out from the clump; each carries a bloom with a bright heart.
            const float Lean = 0.4f;
            var top = new Vector3(MathF.Sin(a) * h * MathF.Sin(Lean), h * MathF.Cos(Lean), MathF.Cos(a) * h * MathF.Sin(Lean));
            parts.Add(Cone(Vector3.Zero, 0.018f, h, Stem, 4, MathF.Cos(a) * Lean, -MathF.Sin(a) * Lean));
            parts.Add(Bud(top, new Vector3(0.07f, 0.045f, 0.07f), bloom));
            parts.Add(Bud(top + new Vector3(0, 0.03f, 0), new Vector3(0.03f), new Color(1f, 0.9f, 0.4f)));
        }
        return MeshMerge.Combine("flowers", parts);
    });

    /// <summary>A broadleaf tree about 5.5 high: a leaning trunk, two boughs and a crown of leaf clumps.</summary>
    public static Mesh Tree(int variant, Color leaves, Color bark) => Get($"tree {leaves} {bark}", variant, v =>
    {
        var (Leaf, LeafDark, Bark) = (leaves, Darker(leaves), bark);
        float lean = (Hash(v, 1) - 0.5f) * 0.5f;
        var top = new Vector3(lean, 2.6f, lean * 0.5f);
        var parts = new List<MeshPart>
        {
            Rod(top, new Vector3(0, 0.15f, 0), 0.16f, 0.3f, Bark, 8),
            Rod(top - new Vector3(0, 0.6f, 0), top + new Vector3(1.1f, 0.9f, 0.3f), 0.1f, 0.06f, Bark),
            Rod(top - new Vector3(0, 0.4f, 0), top + new Vector3(-0.9f, 1f, -0.4f), 0.09f, 0.05f, Bark),
            Ball(top + new Vector3(0, 1.5f, 0), new Vector3(1.7f, 1.3f, 1.6f), Leaf),
        };
        for (int i = 0; i < 5; i++)
        {
            float a = i * 1.26f + Hash(v, i + 5) * 0.8f;
            float r = 0.8f + 0.35f * Hash(v, i + 15);
            parts.Add(Ball(top + new Vector3(MathF.Sin(a) * 1.3f, 1.2f + 0.5f * Hash(v, i + 25), MathF.Cos(a) * 1.3f), new Vector3(r, r * 0.85f, r), i % 2 == 0 ? LeafDark : Leaf));
        }
        return Finish("tree", parts, 0.5f);
    });

    /// <summary>A pine about 6 high: a straight trunk under stacked cones of needles.</summary>
    public static Mesh Pine(int variant, Color needles, Color bark) => Get($"pine {needles} {bark}", variant, v =>
    {
        var (Leaf, LeafDark, Bark) = (needles, Darker(needles), bark);
        var parts = new List<MeshPart> { Drum(new Vector3(0, -0.1f, 0), 0.22f, 1.6f, Bark, 7) };
        int tiers = 4 + v % 2;
        for (int t = 0; t < tiers; t++)
        {
            float k = 1 - t / (float)tiers;
            float radius = 0.6f + 1.3f * k + 0.2f * Hash(v, t);
            parts.Add(Cone(new Vector3(0, 1.1f + t * 1.05f, 0), radius, 1.9f - t * 0.12f, t % 2 == 0 ? LeafDark : Leaf, 9));
        }
        return Finish("pine", parts, 0.5f);
    });

    static Color Darker(Color c) => new(c.R * 0.75f, c.G * 0.8f, c.B * 0.75f);

    static Mesh Get(string kind, int variant, Func<int, Mesh> build)
    {
        int v = ((variant % Variants) + Variants) % Variants;
        return made.GetOrAdd((kind, v), k => build(k.Item2));
    }
}
