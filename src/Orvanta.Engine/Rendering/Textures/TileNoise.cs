namespace Orvanta.Engine.Rendering;

/// <summary>
/// Smooth value noise that wraps around a square of <c>period</c> cells, so generated textures
/// tile without seams. A hash, not a random source: the same inputs always give the same picture.
/// </summary>
internal static class TileNoise
{
    /// <summary>Noise in 0..1 at (x, y) measured in cells.</summary>
    public static float Value(float x, float y, int period, int seed) => Value(x, y, period, period, seed);

    /// <summary>Noise wrapping after <paramref name="periodX"/> cells across and <paramref name="periodY"/> down.</summary>
    public static float Value(float x, float y, int periodX, int periodY, int seed)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = Smooth(x - x0), fy = Smooth(y - y0);
        float a = Hash(x0, y0, periodX, periodY, seed), b = Hash(x0 + 1, y0, periodX, periodY, seed);
        float c = Hash(x0, y0 + 1, periodX, periodY, seed), d = Hash(x0 + 1, y0 + 1, periodX, periodY, seed);
        return Lerp(Lerp(a, b, fx), Lerp(c, d, fx), fy);
    }

    /// <summary>Several octaves of value noise, each twice as fine and half as strong.</summary>
    public static float Fractal(float u, float v, int period, int octaves, int seed)
    {
        float sum = 0, weight = 0, amplitude = 1;
        for (int o = 0; o < octaves; o++)
        {
            int p = period << o;
            sum += Value(u * p, v * p, p, seed + o * 7919) * amplitude;
            weight += amplitude;
            amplitude *= 0.5f;
        }
        return sum / weight;
    }

    public static float Hash(int x, int y, int period, int seed) => Hash(x, y, period, period, seed);

    static float Hash(int x, int y, int periodX, int periodY, int seed)
    {
        x = ((x % periodX) + periodX) % periodX;
        y = ((y % periodY) + periodY) % periodY;
        uint h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }

    static float Smooth(float t) => t * t * (3 - 2 * t);
    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
