using System.Numerics;

namespace Orvanta.Engine.Rendering;

/// <summary>
/// Paints a sky into a latitude-longitude picture: u goes once around the horizon (from +Z
/// toward +X), v from straight up (0) to straight down (1). The renderer wraps it on a dome.
/// </summary>
public static class SkyTexture
{
    public const int Width = 512;
    public const int Height = 256;

    /// <summary>Where on the picture a direction lands (the inverse of <see cref="DirectionAt"/>).</summary>
    public static Vector2 UvOf(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        float u = MathF.Atan2(d.X, d.Z) / MathF.Tau;
        if (u < 0) u += 1;
        return new Vector2(u, MathF.Acos(Math.Clamp(d.Y, -1f, 1f)) / MathF.PI);
    }

    public static Vector3 DirectionAt(float u, float v)
    {
        float azimuth = u * MathF.Tau, polar = v * MathF.PI;
        return new Vector3(MathF.Sin(polar) * MathF.Sin(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Cos(azimuth));
    }

    public static SurfaceTexture Bake(SkySettings sky, Vector3 towardSun)
    {
        var sun = towardSun.LengthSquared() > 1e-12f ? Vector3.Normalize(towardSun) : Vector3.UnitY;
        float sunCos = MathF.Cos(sky.SunSize * MathF.PI / 180f);
        float cover = Math.Clamp(sky.CloudCover, 0f, 1f);
        return SurfaceTexture.Paint("sky", Width, Height, (x, y) =>
        {
            float u = (x + 0.5f) / Width, v = (y + 0.5f) / Height;
            var dir = DirectionAt(u, v);
            var c = Gradient(sky, dir.Y);
            float toSun = Vector3.Dot(dir, sun);
            if (dir.Y > -0.02f)
            {
                c = Add(c, sky.SunColor, 0.35f * MathF.Pow(MathF.Max(toSun, 0f), 24f) + 0.25f * MathF.Pow(MathF.Max(toSun, 0f), 4f) * 0.4f);
                c = Clouds(sky, c, u, dir, cover, toSun);
                if (toSun > sunCos) c = Color.Lerp(c, sky.SunColor, Math.Clamp((toSun - sunCos) / (1 - sunCos) * 4f, 0f, 1f));
            }
            return c with { A = 1f };
        });
    }

    static Color Gradient(SkySettings sky, float height)
    {
        if (height < 0) return Color.Lerp(sky.Horizon, sky.Ground, Math.Clamp(-height * 6f, 0f, 1f));
        return Color.Lerp(sky.Horizon, sky.Zenith, MathF.Pow(height, 0.55f));
    }

    static Color Clouds(SkySettings sky, Color under, float u, Vector3 dir, float cover, float toSun)
    {
        if (cover <= 0) return under;
        // Clouds on a flat layer overhead: squashed toward the horizon, as seen from below.
        float layer = 1f / MathF.Max(dir.Y + 0.12f, 0.05f);
        float px = dir.X * layer * 0.35f, pz = dir.Z * layer * 0.35f;
        float n = TileNoise.Fractal(px * 0.25f + 0.5f, pz * 0.25f + 0.5f, 4, 5, sky.CloudSeed * 131);
        float density = Math.Clamp((n - (1f - cover) * 0.75f - 0.2f) * 3.5f, 0f, 1f);
        density *= Math.Clamp(dir.Y * 8f, 0f, 1f);
        if (density <= 0) return under;
        var lit = Add(sky.CloudColor, sky.SunColor, 0.2f * MathF.Max(toSun, 0f));
        var shaded = Color.Lerp(lit, sky.Horizon, 0.35f * density);
        return Color.Lerp(under, shaded, density * 0.9f);
    }

    static Color Add(Color a, Color b, float amount) => new(a.R + b.R * amount, a.G + b.G * amount, a.B + b.B * amount, a.A);
}
