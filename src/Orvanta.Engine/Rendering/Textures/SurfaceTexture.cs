namespace Orvanta.Engine.Rendering;

/// <summary>
/// A picture made in code: straight-alpha RGBA bytes, rows top to bottom. Immutable once made, so
/// the backend uploads it once (with its smaller mip levels) however many renderers use it.
/// </summary>
public sealed class SurfaceTexture
{
    public SurfaceTexture(string name, int width, int height, byte[] rgba)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs at least one pixel each way.");
        if (rgba.Length != width * height * 4) throw new ArgumentException($"{width}x{height} pixels need {width * height * 4} bytes, not {rgba.Length}.", nameof(rgba));
        Name = name;
        Width = width;
        Height = height;
        Pixels = rgba;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public ReadOnlyMemory<byte> Pixels { get; }

    /// <summary>Makes a texture from a colour per pixel (u, v in 0..1 across it).</summary>
    public static SurfaceTexture Paint(string name, int width, int height, Func<int, int, Color> pixel)
    {
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var c = pixel(x, y);
                int i = (y * width + x) * 4;
                rgba[i] = ToByte(c.R);
                rgba[i + 1] = ToByte(c.G);
                rgba[i + 2] = ToByte(c.B);
                rgba[i + 3] = ToByte(c.A);
            }
        return new SurfaceTexture(name, width, height, rgba);
    }

    static byte ToByte(float c) => (byte)MathF.Round(Math.Clamp(c, 0f, 1f) * 255f);
}
