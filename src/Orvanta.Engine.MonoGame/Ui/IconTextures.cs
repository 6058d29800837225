using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.MonoGame.Ui;

/// <summary>
/// Pictures of code-drawn icons, made once per icon from its coverage (white, premultiplied, soft
/// edges), in the shared cells while they last and in a texture of their own after that.
/// </summary>
internal sealed class IconTextures(GraphicsDevice device, ShapeTextures cells) : IDisposable
{
    const int Size = ShapeTextures.PictureSize;
    readonly Dictionary<UiIcon, UiSprite> made = new(ReferenceEqualityComparer.Instance);
    readonly List<Texture2D> own = new();

    public UiSprite Get(UiIcon icon)
    {
        if (made.TryGetValue(icon, out var sprite)) return sprite;
        var data = new Color[Size * Size];
        const float pixel = 1f / Size;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                data[y * Size + x] = Color.White * icon.Coverage(new System.Numerics.Vector2((x + 0.5f) * pixel, (y + 0.5f) * pixel), pixel);
        sprite = cells.TryAdd(data) ?? OwnTexture(data);
        made.Add(icon, sprite);
        return sprite;
    }

    public void Dispose()
    {
        foreach (var t in own) t.Dispose();
        own.Clear();
        made.Clear();
    }

    UiSprite OwnTexture(Color[] data)
    {
        var texture = new Texture2D(device, Size, Size);
        texture.SetData(data);
        own.Add(texture);
        return new UiSprite(texture, texture.Bounds);
    }
}
