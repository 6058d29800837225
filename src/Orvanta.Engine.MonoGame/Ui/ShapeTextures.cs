using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Orvanta.Engine.MonoGame.Text;

namespace Orvanta.Engine.MonoGame.Ui;

/// <summary>
/// Pictures made in code for drawn controls (a white fill, a disc and a ring with soft edges, then
/// icons) in cells of the space the font library keeps in its glyph texture. Text, panels and
/// icons then share one texture, so the sprite batch draws the whole UI without switching.
/// Without that texture (the bitmap fallback font) the cells go into a texture of their own.
/// </summary>
internal sealed class ShapeTextures : IDisposable
{
    public const int PictureSize = 128;
    // Each picture's edge pixels are repeated around it, so filtering at its edges samples what
    // a texture of its own would (clamped), never a neighbour.
    const int CellSize = PictureSize + 2;
    const float RingWidth = 0.06f; // of the diameter

    readonly Texture2D texture;
    readonly bool ownsTexture;
    readonly Rectangle space;
    readonly Color[] cell = new Color[CellSize * CellSize];
    int usedCells;

    public ShapeTextures(GraphicsDevice device, FontLibrary fonts)
    {
        if (fonts.ShareGlyphTexture(device) is { } shared)
        {
            texture = shared;
            space = FontLibrary.SharedSpace;
        }
        else
        {
            texture = new Texture2D(device, FontLibrary.SharedSpaceWidth, CellSize * 2);
            ownsTexture = true;
            space = new Rectangle(0, 0, texture.Width, texture.Height);
        }
        var picture = new Color[PictureSize * PictureSize];
        Array.Fill(picture, Color.White);
        var white = TryAdd(picture)!.Value.Source;
        // The middle texels only: stretched, they sample nothing but white.
        White = new UiSprite(texture, new Rectangle(white.Center.X - 1, white.Center.Y - 1, 2, 2));
        Disc = TryAdd(MakeCircle(filled: true))!.Value;
        Ring = TryAdd(MakeCircle(filled: false))!.Value;
    }

    public UiSprite White { get; }
    public UiSprite Disc { get; }
    public UiSprite Ring { get; }

    /// <summary>Puts a picture of <see cref="PictureSize"/> squared (premultiplied) in the next free cell; null when the space is full.</summary>
    public UiSprite? TryAdd(Color[] picture)
    {
        int perRow = space.Width / CellSize;
        int row = usedCells / perRow, column = usedCells % perRow;
        if ((row + 1) * CellSize > space.Height) return null;
        usedCells++;
        for (int y = 0; y < CellSize; y++)
        {
            int from = Math.Clamp(y - 1, 0, PictureSize - 1) * PictureSize;
            for (int x = 0; x < CellSize; x++)
                cell[y * CellSize + x] = picture[from + Math.Clamp(x - 1, 0, PictureSize - 1)];
        }
        var at = new Rectangle(space.X + column * CellSize, space.Y + row * CellSize, CellSize, CellSize);
        texture.SetData(0, at, cell, 0, cell.Length);
        return new UiSprite(texture, new Rectangle(at.X + 1, at.Y + 1, PictureSize, PictureSize));
    }

    public void Dispose()
    {
        if (ownsTexture) texture.Dispose();
    }

    static Color[] MakeCircle(bool filled)
    {
        var data = new Color[PictureSize * PictureSize];
        float radius = PictureSize / 2f, ringInner = radius - RingWidth * PictureSize;
        for (int y = 0; y < PictureSize; y++)
            for (int x = 0; x < PictureSize; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(radius));
                // One pixel of falloff at each edge keeps the outline smooth when scaled.
                float alpha = Math.Clamp(radius - d, 0f, 1f);
                if (!filled) alpha *= Math.Clamp(d - ringInner, 0f, 1f);
                data[y * PictureSize + x] = Color.White * alpha; // premultiplied
            }
        return data;
    }
}
