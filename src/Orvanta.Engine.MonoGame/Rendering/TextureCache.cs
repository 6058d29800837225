/*
 * Uploads a source texture to the GPU on its first request and hands back the same copy
 * afterwards. Get looks in the table and calls Upload on a miss; Upload sends one mip level at a
 * time, premultiplying a copy for the GPU while Halve shrinks the straight-alpha pixels for the
 * next level. The cache owns the textures it returns, and Dispose frees them, so callers only
 * borrow them.
 */
using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Graphics;
using Orvanta.Engine.Rendering;

namespace Orvanta.Engine.MonoGame.Rendering;

/// <summary>
/// GPU copies of the engine's code-made textures with a full chain of mip levels (each a box
/// filter of the last), so tiled ground stays calm in the distance instead of shimmering.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    readonly GraphicsDevice device;
    /// <summary>
    /// Keys match by reference and are held weakly, so an entry does not keep its source alive;
    /// pixels changed after the first Get are not uploaded again.
    /// </summary>
    readonly ConditionalWeakTable<SurfaceTexture, Texture2D> textures = new();

    public TextureCache(GraphicsDevice device) { this.device = device; }

    public Texture2D Get(SurfaceTexture source)
    {
        if (textures.TryGetValue(source, out var texture)) return texture;
        texture = Upload(source);
        textures.AddOrUpdate(source, texture);
        return texture;
    }

    Texture2D Upload(SurfaceTexture source)
    {
        var texture = new Texture2D(device, source.Width, source.Height, mipmap: true, SurfaceFormat.Color);
        int w = source.Width, h = source.Height;
        var level = source.Pixels.ToArray();
        for (int mip = 0; mip < texture.LevelCount; mip++)
        {
            texture.SetData(mip, null, Premultiplied(level), 0, w * h * 4);
            if (w == 1 && h == 1) break;
            (level, w, h) = Halve(level, w, h);
        }
        return texture;
    }

    static (byte[] Pixels, int Width, int Height) Halve(byte[] src, int w, int h)
    {
        int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
        var dst = new byte[nw * nh * 4];
        for (int y = 0; y < nh; y++)
            for (int x = 0; x < nw; x++)
                for (int c = 0; c < 4; c++)
                {
                    // Clamping keeps the second sample inside a side of length 1: at w = 1, x0 and
                    // x1 are both 0, so the one column counts twice.
                    int x0 = Math.Min(x * 2, w - 1), x1 = Math.Min(x * 2 + 1, w - 1);
                    int y0 = Math.Min(y * 2, h - 1), y1 = Math.Min(y * 2 + 1, h - 1);
                    int sum = src[(y0 * w + x0) * 4 + c] + src[(y0 * w + x1) * 4 + c] + src[(y1 * w + x0) * 4 + c] + src[(y1 * w + x1) * 4 + c];
                    // Adding 2 rounds to nearest: a sum of 7 gives 9 / 4 = 2, where plain division
                    // would give 1.
                    dst[(y * nw + x) * 4 + c] = (byte)((sum + 2) / 4);
                }
        return (dst, nw, nh);
    }

    // The effects blend premultiplied colours.
    static byte[] Premultiplied(byte[] straight)
    {
        var p = new byte[straight.Length];
        for (int i = 0; i < p.Length; i += 4)
        {
            int a = straight[i + 3];
            p[i] = (byte)(straight[i] * a / 255);
            p[i + 1] = (byte)(straight[i + 1] * a / 255);
            p[i + 2] = (byte)(straight[i + 2] * a / 255);
            p[i + 3] = (byte)a;
        }
        return p;
    }

    public void Dispose()
    {
        foreach (var entry in textures) entry.Value.Dispose();
        textures.Clear();
    }
}
