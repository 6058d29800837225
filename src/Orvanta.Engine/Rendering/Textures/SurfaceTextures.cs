/*
 * Paints four 128 by 128 textures by formula, with TileNoise supplying the variation. Reading a
 * property, directly or through ByName, goes through a Lazy that runs its painter once and then
 * hands back the same object. The painters scale pixel positions to u and v and sample smooth
 * noise over whole multiples of its period, which makes the noise meet at opposite edges.
 */
namespace Orvanta.Engine.Rendering;

/// <summary>
/// Ground and building surfaces made in code, each tiling seamlessly and kept near mid-grey
/// brightness so a renderer's colour tints it. Made on first use and shared.
/// </summary>
public static class SurfaceTextures
{
    const int Size = 128;

    static readonly Lazy<SurfaceTexture> stone = new(MakeStone);
    static readonly Lazy<SurfaceTexture> grass = new(MakeGrass);
    static readonly Lazy<SurfaceTexture> wood = new(MakeWood);
    static readonly Lazy<SurfaceTexture> sand = new(MakeSand);

    /// <summary>Laid flagstones with darker joints.</summary>
    public static SurfaceTexture Stone => stone.Value;
    public static SurfaceTexture Grass => grass.Value;
    /// <summary>Planks running along U with grain.</summary>
    public static SurfaceTexture Wood => wood.Value;
    public static SurfaceTexture Sand => sand.Value;

    /// <summary>
    /// Names match case-sensitively and only the chosen texture is painted; null also ends in the
    /// exception.
    /// </summary>
    public static SurfaceTexture ByName(string name) => name switch
    {
        "stone" => Stone,
        "grass" => Grass,
        "wood" => Wood,
        "sand" => Sand,
        _ => throw new ArgumentException($"No surface texture is named '{name}' (stone, grass, wood, sand).", nameof(name)),
    };

    static SurfaceTexture MakeStone() => SurfaceTexture.Paint("stone", Size, Size, (x, y) =>
    {
        float u = (float)x / Size, v = (float)y / Size;
        // Two rows of slabs, every other row shifted by half a slab.
        float rowV = v * 2;
        int row = (int)rowV;
        float slabU = u * 2 + (row % 2) * 0.5f;
        float ju = MathF.Abs(slabU - MathF.Round(slabU)), jv = MathF.Abs(rowV - MathF.Round(rowV));
        // Full brightness is reached 1/28 of a slab from the edge: down a slab 64 pixels high,
        // pixels 0, 1, 2 and 3 get 0, 0.44, 0.88 and 1.
        float joint = Math.Clamp(MathF.Min(ju, jv) * 28f, 0f, 1f);
        int slab = (int)MathF.Floor(slabU) + row * 5;
        float tone = 0.85f + 0.25f * TileNoise.Hash(slab, row, 64, 11) + 0.2f * (TileNoise.Fractal(u, v, 4, 4, 3) - 0.5f);
        float shade = tone * (0.55f + 0.45f * joint);
        return new Color(shade * 0.95f, shade * 0.93f, shade * 0.9f);
    });

    static SurfaceTexture MakeGrass() => SurfaceTexture.Paint("grass", Size, Size, (x, y) =>
    {
        float u = (float)x / Size, v = (float)y / Size;
        float patches = TileNoise.Fractal(u, v, 3, 3, 21);
        // 64 cells over a period of 16 repeat four times across, and 64 over 32 twice down, so
        // both layers still wrap.
        float blades = TileNoise.Value(u * 64, v * 16, 16, 23) * 0.5f + TileNoise.Value(u * 32, v * 64, 32, 29) * 0.5f;
        float g = 0.75f + 0.35f * (patches - 0.5f) + 0.25f * (blades - 0.5f);
        return new Color(g * 0.82f, g * 1.05f, g * 0.7f);
    });

    static SurfaceTexture MakeWood() => SurfaceTexture.Paint("wood", Size, Size, (x, y) =>
    {
        float u = (float)x / Size, v = (float)y / Size;
        float plankV = v * 4;
        int plank = (int)plankV;
        // With 32 pixels to a plank, the pixel next to a boundary already gives 40/32, clamped to
        // 1, so the seam is a single dark row.
        float seam = Math.Clamp(MathF.Abs(plankV - MathF.Round(plankV)) * 40f, 0f, 1f);
        // Long grain along the planks: coarse across U, fine down V.
        float grain = TileNoise.Value(u * 4, v * 64, 4, 64, 31);
        // Six whole turns over v bring the sine back to its start at the bottom edge; a fractional
        // count would leave a seam there.
        float rings = 0.5f + 0.5f * MathF.Sin(grain * 8f + v * MathF.Tau * 6f);
        float tone = 0.8f + 0.2f * TileNoise.Hash(plank, 0, 16, 37) + 0.15f * (rings - 0.5f);
        float shade = tone * (0.5f + 0.5f * seam);
        return new Color(shade * 1.05f, shade * 0.85f, shade * 0.62f);
    });

    static SurfaceTexture MakeSand() => SurfaceTexture.Paint("sand", Size, Size, (x, y) =>
    {
        float u = (float)x / Size, v = (float)y / Size;
        float ripples = 0.5f + 0.5f * MathF.Sin((v + 0.08f * TileNoise.Fractal(u, v, 2, 2, 41)) * MathF.Tau * 6);
        // 128 cells over 128 pixels put the samples on cell corners, so this yields an unblended
        // hash per pixel.
        float grains = TileNoise.Value(u * 128, v * 128, 128, 43);
        float s = 0.88f + 0.08f * (ripples - 0.5f) + 0.12f * (grains - 0.5f);
        return new Color(s * 1.02f, s * 0.95f, s * 0.78f);
    });
}
