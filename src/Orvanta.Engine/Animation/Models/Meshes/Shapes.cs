using System.Numerics;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Rendering.Meshes;
using Orvanta.Engine.Rendering.Meshes.Kit;

namespace Orvanta.Engine.Animation.Models.Meshes;

/// <summary>Small building blocks the character and gear meshes are merged from.</summary>
internal static class Shapes
{
    public static readonly Color Dark = new(0.12f, 0.1f, 0.1f);

    /// <summary>A ball of radius 1 at the origin; scale it in the part transform.</summary>
    public static Mesh Ball { get; } = Dome("ball", 1f, 1f, 1f, 10, rings: 5);

    // Eyes, rivets and knuckles are a few pixels on screen: a coarse ball keeps models light.
    static readonly Mesh smallBall = Dome("small ball", 1f, 1f, 1f, 8, rings: 4);
    const float SmallBelow = 0.05f;

    /// <summary>
    /// A surface of revolution shaped like an egg: <paramref name="top"/> above the origin,
    /// <paramref name="bottom"/> below it, <paramref name="radius"/> wide.
    /// </summary>
    public static Mesh Dome(string name, float radius, float top, float bottom, int segments = 18, int rings = 8)
    {
        var profile = new Vector2[rings * 2 + 1];
        for (int k = 0; k <= rings; k++)
        {
            float a = MathF.PI / 2 * k / rings;
            profile[k] = new Vector2(radius * MathF.Sin(a), top * MathF.Cos(a));
        }
        for (int k = 1; k <= rings; k++)
        {
            float a = MathF.PI / 2 * k / rings;
            profile[rings + k] = new Vector2(radius * MathF.Cos(a), -bottom * MathF.Sin(a));
        }
        profile[^1].X = 0;
        return Lathe.Revolve(name, profile, segments);
    }

    /// <summary>A ball of <paramref name="radius"/> at <paramref name="at"/>, painted <paramref name="tint"/>.</summary>
    public static MeshPart BallAt(Vector3 at, float radius, Color tint) =>
        new(radius < SmallBelow ? smallBall : Ball, Matrix4x4.CreateScale(radius) * Matrix4x4.CreateTranslation(at), tint);

    /// <summary>An ellipsoid with the given half-sizes, painted <paramref name="tint"/>.</summary>
    public static MeshPart EllipsoidAt(Vector3 at, Vector3 halfSize, Color tint) =>
        new(MathF.Max(halfSize.X, MathF.Max(halfSize.Y, halfSize.Z)) < SmallBelow ? smallBall : Ball, Matrix4x4.CreateScale(halfSize) * Matrix4x4.CreateTranslation(at), tint);

    // Small pieces are made at unit size and scaled down, so their fine triangles are not lost as slivers.
    /// <summary>A tapered limb from <paramref name="joint"/> to <paramref name="end"/>.</summary>
    public static MeshPart LimbBetween(Vector3 joint, Vector3 end, float jointRadius, float endRadius, Color tint, int segments = 10)
    {
        float k = MathF.Max(jointRadius, endRadius);
        var unit = Limb.Tapered("limb", Vector3.Distance(joint, end) / k, jointRadius / k, endRadius / k, segments);
        return new(unit, Matrix4x4.CreateScale(k) * Limb.Between(joint, end), tint);
    }

    public static MeshPart BoxAt(Vector3 at, Vector3 size, float radius, Color tint)
    {
        float k = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        return new(RoundedBox.Make("box", size / k, radius / k, k < 0.3f ? 1 : 2), Matrix4x4.CreateScale(k) * Matrix4x4.CreateTranslation(at), tint);
    }

    /// <summary>
    /// A flat-faced blade along its rings: four faces meeting in two edges and two ridges, ending in
    /// a point where a ring has no size. Each face keeps its own vertices, so the edges stay crisp.
    /// </summary>
    public static Mesh Diamond(string name, ReadOnlySpan<LoftRing> rings)
    {
        var b = new MeshBuilder();
        static Vector3 Corner(LoftRing r, int i) => r.Center + i switch
        {
            0 => new Vector3(r.RadiusSide, 0, 0),
            1 => new Vector3(0, r.RadiusDepth, 0),
            2 => new Vector3(-r.RadiusSide, 0, 0),
            _ => new Vector3(0, -r.RadiusDepth, 0),
        };
        for (int k = 0; k < rings.Length - 1; k++)
            for (int i = 0; i < 4; i++)
            {
                var (p0, p1, p2, p3) = (Corner(rings[k], i), Corner(rings[k], (i + 1) % 4), Corner(rings[k + 1], (i + 1) % 4), Corner(rings[k + 1], i));
                var mid = (p0 + p1) / 2 - rings[k].Center;
                var n = Vector3.Cross(p1 - p0, p3 - p0);
                if (Vector3.Dot(n, mid) < 0) n = -n;
                b.Quad(b.Vertex(p0, n), b.Vertex(p1, n), b.Vertex(p2, n), b.Vertex(p3, n), n);
            }
        var first = rings[0];
        var back = Vector3.Normalize(first.Center - rings[1].Center);
        b.Quad(b.Vertex(Corner(first, 0), back), b.Vertex(Corner(first, 1), back), b.Vertex(Corner(first, 2), back), b.Vertex(Corner(first, 3), back), back);
        return b.Build(name);
    }

    /// <summary>
    /// Merges <paramref name="parts"/>, bakes their contact shadows and maps the result into the
    /// space of a part placed at <paramref name="position"/> with <paramref name="scale"/>, so the
    /// part shows it at its real size while content can still resize the part as before.
    /// </summary>
    public static Mesh Finish(string name, IReadOnlyList<MeshPart> parts, Vector3 position, Vector3 scale, float occlusion = 0.55f)
    {
        var merged = AmbientOcclusion.Bake(MeshMerge.Combine(name, parts), occlusion);
        if (position == Vector3.Zero && scale == Vector3.One) return merged;
        var toPart = Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateScale(Vector3.One / scale);
        return MeshMerge.Combine(name, [new MeshPart(merged, toPart)]);
    }
}
