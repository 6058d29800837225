using Microsoft.Xna.Framework.Graphics;
using Orvanta.Engine.UI;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Orvanta.Engine.MonoGame.Ui;

/// <summary>
/// Textures of code-painted pictures, made on a picture's first show at its own resolution, with a
/// full mip chain so a backdrop also reads cleanly on a small map button.
/// </summary>
internal sealed class PictureTextures(GraphicsDevice device) : IDisposable
{
    readonly Dictionary<UiPicture, Texture2D> made = new(ReferenceEqualityComparer.Instance);

    public Texture2D Get(UiPicture picture)
    {
        if (made.TryGetValue(picture, out var texture)) return texture;
        int width = picture.PixelWidth, height = picture.PixelHeight;
        var level = ToBytes(picture.Rasterise(width, height));
        texture = new Texture2D(device, width, height, mipmap: true, SurfaceFormat.Color);
        for (int i = 0; i < texture.LevelCount; i++)
        {
            texture.SetData(i, null, level, 0, width * height);
            (level, width, height) = Halve(level, width, height);
        }
        made.Add(picture, texture);
        return texture;
    }

    static XnaColor[] ToBytes(Orvanta.Engine.Rendering.Color[] pixels)
    {
        var bytes = new XnaColor[pixels.Length];
        for (int i = 0; i < pixels.Length; i++)
        {
            var c = pixels[i];
            bytes[i] = new XnaColor(c.R, c.G, c.B, c.A);
        }
        return bytes;
    }

    // The next mip level: each pixel the mean of the (up to) four beneath it.
    static (XnaColor[] Level, int Width, int Height) Halve(XnaColor[] level, int width, int height)
    {
        int w = Math.Max(1, width / 2), h = Math.Max(1, height / 2);
        var next = new XnaColor[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int sx = Math.Min(2 * x + 1, width - 1), sy = Math.Min(2 * y + 1, height - 1);
                var a = level[2 * y * width + 2 * x].ToVector4() + level[2 * y * width + sx].ToVector4()
                    + level[sy * width + 2 * x].ToVector4() + level[sy * width + sx].ToVector4();
                next[y * w + x] = new XnaColor(a / 4);
            }
        return (next, w, h);
    }

    public void Dispose()
    {
        foreach (var t in made.Values) t.Dispose();
        made.Clear();
    }
}
