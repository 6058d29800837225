using System.Numerics;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Dialogue.Art;

/// <summary>Shapes the dialogue paintings are built from.</summary>
internal static class Brush
{
    public static Color Rgb(float r, float g, float b, float a = 1) => new(r, g, b, a);

    public static UiIcon Box(float left, float top, float right, float bottom) =>
        new UiIcon().Polygon(new(left, top), new(right, top), new(right, bottom), new(left, bottom));

    public static UiIcon Disc(float x, float y, float radius) => new UiIcon().Disc(new(x, y), radius);

    public static UiIcon Shape(params Vector2[] points) => new UiIcon().Polygon(points);

    /// <summary>
    /// A rolling skyline from x 0 to <paramref name="width"/>, filled down to the bottom: a sum of two
    /// waves around <paramref name="baseY"/>, shifted by <paramref name="phase"/> so ridges differ.
    /// </summary>
    public static UiIcon Ridge(float width, float baseY, float height, float phase)
    {
        const int Steps = 48;
        var points = new Vector2[Steps + 3];
        for (int i = 0; i <= Steps; i++)
        {
            float x = width * i / Steps;
            float wave = MathF.Sin(x * 3.1f + phase) * 0.6f + MathF.Sin(x * 7.3f + phase * 2.3f) * 0.4f;
            points[i] = new(x, baseY - height * (0.5f + 0.5f * wave));
        }
        points[Steps + 1] = new(width, 1);
        points[Steps + 2] = new(0, 1);
        return Shape(points);
    }

    /// <summary>A warm light: a soft halo and a bright core, for windows, torches and flames.</summary>
    public static UiPicture Light(this UiPicture picture, float x, float y, float radius, Color color)
    {
        return picture.Fill(Disc(x, y, radius * 4), color with { A = 0.28f }, radius * 8)
            .Fill(Disc(x, y, radius), color, radius);
    }

    /// <summary>A wall torch: a bracket, a flame and its glow on the stone.</summary>
    public static UiPicture Torch(this UiPicture picture, float x, float y)
    {
        var flame = Rgb(1f, 0.62f, 0.22f);
        picture.Fill(Disc(x, y - 0.02f, 0.16f), Rgb(1f, 0.5f, 0.18f, 0.32f), 0.3f)
            .Fill(new UiIcon().Line(new(x, y), new(x, y + 0.07f), 0.014f), Rgb(0.16f, 0.11f, 0.08f))
            .Fill(Shape(new(x - 0.02f, y), new(x + 0.02f, y), new(x, y - 0.065f)), flame, 0.006f)
            .Fill(Disc(x, y - 0.012f, 0.011f), Rgb(1f, 0.92f, 0.6f), 0.008f);
        return picture;
    }
}
