using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Orvanta.Engine.MonoGame.Ui;

/// <summary>Textures made in code for drawn controls: a white pixel, a filled disc and a ring, with soft edges.</summary>
internal sealed class ShapeTextures : IDisposable
{
    const int DiscSize = 128;
    const float RingWidth = 0.06f; // of the diameter

    public ShapeTextures(GraphicsDevice device)
    {
        Pixel = new Texture2D(device, 1, 1);
        Pixel.SetData([Color.White]);
        Disc = MakeCircle(device, filled: true);
        Ring = MakeCircle(device, filled: false);
    }

    public Texture2D Pixel { get; }
    public Texture2D Disc { get; }
    public Texture2D Ring { get; }

    public void Dispose()
    {
        Pixel.Dispose();
        Disc.Dispose();
        Ring.Dispose();
    }

    static Texture2D MakeCircle(GraphicsDevice device, bool filled)
    {
        var data = new Color[DiscSize * DiscSize];
        float radius = DiscSize / 2f, ringInner = radius - RingWidth * DiscSize;
        for (int y = 0; y < DiscSize; y++)
            for (int x = 0; x < DiscSize; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(radius));
                // One pixel of falloff at each edge keeps the outline smooth when scaled.
                float alpha = Math.Clamp(radius - d, 0f, 1f);
                if (!filled) alpha *= Math.Clamp(d - ringInner, 0f, 1f);
                data[y * DiscSize + x] = Color.White * alpha; // premultiplied
            }
        var texture = new Texture2D(device, DiscSize, DiscSize);
        texture.SetData(data);
        return texture;
    }
}
