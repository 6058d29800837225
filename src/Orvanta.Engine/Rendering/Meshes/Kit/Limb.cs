using System.Numerics;

namespace Orvanta.Engine.Rendering.Meshes.Kit;

/// <summary>
/// Tapered capsules for arms, legs, fingers and necks: a ball of one radius at the joint (the
/// origin) and a ball of another at the far end, joined by the cone that touches both. Two limbs
/// that share a joint point and radius meet without a crack however the joint bends, because the
/// joint end is a whole ball around the pivot.
/// </summary>
public static class Limb
{
    const int CapRings = 6;

    /// <summary>A limb hanging from the origin down to (0, -length, 0).</summary>
    public static Mesh Tapered(string name, float length, float jointRadius, float endRadius, int segments = 16, Color? tint = null)
    {
        if (length <= 0) throw new ArgumentOutOfRangeException(nameof(length), length, "A limb needs a length above zero.");
        if (jointRadius <= 0 || endRadius <= 0) throw new ArgumentOutOfRangeException(nameof(jointRadius), "Limb radii must be above zero.");
        // The cone only exists while one ball does not swallow the other.
        float slope = Math.Clamp((endRadius - jointRadius) / length, -0.95f, 0.95f);
        float alpha = MathF.Asin(slope);
        var profile = new Vector2[(CapRings + 1) * 2];
        for (int k = 0; k <= CapRings; k++)
        {
            float phi = MathF.PI / 2 - (MathF.PI / 2 - alpha) * k / CapRings;
            profile[k] = new Vector2(jointRadius * MathF.Cos(phi), jointRadius * MathF.Sin(phi));
        }
        for (int k = 0; k <= CapRings; k++)
        {
            float phi = alpha - (alpha + MathF.PI / 2) * k / CapRings;
            profile[CapRings + 1 + k] = new Vector2(endRadius * MathF.Cos(phi), -length + endRadius * MathF.Sin(phi));
        }
        profile[0].X = 0;
        profile[^1].X = 0;
        return Lathe.Revolve(name, profile, segments, tint);
    }

    /// <summary>
    /// Where to place a <see cref="Tapered"/> limb so it runs from <paramref name="joint"/> to
    /// <paramref name="end"/> (for merging into a model).
    /// </summary>
    public static Matrix4x4 Between(Vector3 joint, Vector3 end)
    {
        var down = end - joint;
        if (down.LengthSquared() < 1e-12f) return Matrix4x4.CreateTranslation(joint);
        var dir = Vector3.Normalize(down);
        var rotation = FromTo(-Vector3.UnitY, dir);
        return Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(joint);
    }

    static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        float d = Vector3.Dot(from, to);
        if (d > 0.9999f) return Quaternion.Identity;
        if (d < -0.9999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(from, to));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(d));
    }
}
