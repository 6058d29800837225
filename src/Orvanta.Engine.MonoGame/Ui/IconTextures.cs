using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.MonoGame.Ui;

/// <summary>Textures of code-drawn icons, made once per icon from its coverage (white, premultiplied, soft edges).</summary>
internal sealed class IconTextures(GraphicsDevice device) : IDisposable
{
    const int Size = 128;
    readonly Dictionary<UiIcon, Texture2D> made = new(ReferenceEqualityComparer.Instance);

    public Texture2D Get(UiIcon icon)
    {
        if (made.TryGetValue(icon, out var texture)) return texture;
        var data = new Color[Size * Size];
        const float pixel = 1f / Size;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                data[y * Size + x] = Color.White * icon.Coverage(new System.Numerics.Vector2((x + 0.5f) * pixel, (y + 0.5f) * pixel), pixel);
        texture = new Texture2D(device, Size, Size);
        texture.SetData(data);
        made.Add(icon, texture);
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in made.Values) t.Dispose();
        made.Clear();
    }
}
