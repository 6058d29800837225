using System.Numerics;
using Orvanta.Engine.Rendering.Meshes.Kit;

namespace Orvanta.Engine.Rendering.Meshes.Scenery;

/// <summary>Placed, painted shapes the scenery meshes are merged from, kept coarse: props come by the hundred.</summary>
internal static class Pieces
{
    static readonly Mesh ball = Lathe.Revolve("ball", BallProfile(4), 8);

    static readonly Mesh bud = Lathe.Revolve("bud", BallProfile(2), 5);

    /// <summary>A coarse little ellipsoid (a blossom, a berry): a few pixels on screen, so a few triangles.</summary>
    public static MeshPart Bud(Vector3 at, Vector3 half, Color tint) =>
        new(bud, Matrix4x4.CreateScale(half) * Matrix4x4.CreateTranslation(at), tint);

    /// <summary>An ellipsoid with the given half-sizes.</summary>
    public static MeshPart Ball(Vector3 at, Vector3 half, Color tint) =>
        new(ball, Matrix4x4.CreateScale(half) * Matrix4x4.CreateTranslation(at), tint);

    /// <summary>A cone standing on <paramref name="foot"/>, tipped by <paramref name="leanX"/> and <paramref name="leanZ"/> (radians).</summary>
    public static MeshPart Cone(Vector3 foot, float radius, float height, Color tint, int segments = 8, float leanX = 0, float leanZ = 0) =>
        new(Lathe.Revolve("cone", [new(0, height), new(radius, 0)], segments),
            Matrix4x4.CreateRotationX(leanX) * Matrix4x4.CreateRotationZ(leanZ) * Matrix4x4.CreateTranslation(foot), tint);

    /// <summary>A box of <paramref name="size"/> centred on <paramref name="at"/>, turned by <paramref name="yaw"/> radians.</summary>
    public static MeshPart Box(Vector3 at, Vector3 size, Color tint, float yaw = 0) =>
        new(Primitives.Box, Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(at), tint);

    /// <summary>A round rod from <paramref name="from"/> to <paramref name="to"/>, narrowing to <paramref name="endRadius"/>.</summary>
    public static MeshPart Rod(Vector3 from, Vector3 to, float radius, float endRadius, Color tint, int segments = 6)
    {
        float k = MathF.Max(radius, endRadius);
        var unit = Limb.Tapered("rod", Vector3.Distance(from, to) / k, radius / k, endRadius / k, segments);
        return new(unit, Matrix4x4.CreateScale(k) * Limb.Between(from, to), tint);
    }

    /// <summary>A straight cylinder with flat ends from <paramref name="foot"/> up by <paramref name="height"/>.</summary>
    public static MeshPart Drum(Vector3 foot, float radius, float height, Color tint, int segments = 10) =>
        new(Lathe.Revolve("drum", [new(radius, height), new(radius, 0)], segments), Matrix4x4.CreateTranslation(foot), tint);

    /// <summary>Merges the parts, bakes their contact shadows and smooths nothing: edges stay as modelled.</summary>
    public static Mesh Finish(string name, IReadOnlyList<MeshPart> parts, float occlusion = 0.45f) =>
        AmbientOcclusion.Bake(MeshMerge.Combine(name, parts), occlusion, 0.25f);

    /// <summary>
    /// Pushes every point out from <paramref name="centre"/> by a hash of where it is, so coincident
    /// points (seams, poles) move together and the mesh stays closed; normals are remade.
    /// </summary>
    public static Mesh Roughen(Mesh mesh, Vector3 centre, float amount, int seed)
    {
        var positions = new Vector3[mesh.Positions.Count];
        for (int i = 0; i < positions.Length; i++)
        {
            var p = mesh.Positions[i];
            var away = p - centre;
            float d = away.Length();
            positions[i] = d < 1e-6f ? p : p + away / d * (amount * (Hash(p, seed) - 0.5f));
        }
        return MeshNormals.Smooth(new Mesh(mesh.Name, positions, [.. mesh.Normals], [.. mesh.Indices], mesh.Colors is null ? null : [.. mesh.Colors]), 40f);
    }

    /// <summary>A stable 0..1 value for a point (rounded, so welded points agree) and a seed.</summary>
    public static float Hash(Vector3 p, int seed)
    {
        int x = (int)MathF.Round(p.X * 1000), y = (int)MathF.Round(p.Y * 1000), z = (int)MathF.Round(p.Z * 1000);
        uint h = (uint)(x * 73856093 ^ y * 19349663 ^ z * 83492791 ^ seed * 1442695041);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFF) / 65535f;
    }

    /// <summary>A stable 0..1 value for a variant number and a salt.</summary>
    public static float Hash(int variant, int salt) => Hash(new Vector3(variant, salt, 0.5f), 7);

    public static Vector2[] BallProfile(int rings)
    {
        var profile = new Vector2[rings * 2 + 1];
        for (int k = 0; k <= rings * 2; k++)
        {
            float a = MathF.PI * k / (rings * 2);
            profile[k] = new Vector2(MathF.Sin(a), MathF.Cos(a));
        }
        profile[0].X = 0;
        profile[^1].X = 0;
        return profile;
    }
}
