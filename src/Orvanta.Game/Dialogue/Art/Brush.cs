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

    /// <summary>An arc in steps fine enough that a wide arch shows no corners.</summary>
    public static UiIcon Curve(Vector2 centre, float radius, float fromDegrees, float toDegrees, float width) =>
        new UiIcon().Arc(centre, radius, fromDegrees, toDegrees, width, stepDegrees: 2);

    /// <summary>A warm light: a soft halo and a bright core, for windows, torches and flames.</summary>
    public static UiPicture Light(this UiPicture picture, float x, float y, float radius, Color color)
    {
        return picture.Fill(Disc(x, y, radius * 4), color with { A = 0.28f }, radius * 8)
            .Fill(Disc(x, y, radius), color, radius);
    }

    /// <summary>A wall torch: a cup on a short handle, a flame and its glow on the stone.</summary>
    public static UiPicture Torch(this UiPicture picture, float x, float y)
    {
        return picture.Fill(Disc(x, y - 0.03f, 0.18f), Rgb(1f, 0.5f, 0.18f, 0.3f), 0.34f)
            .Fill(new UiIcon().Line(new(x, y), new(x, y + 0.07f), 0.012f), Rgb(0.2f, 0.14f, 0.1f))
            .Fill(Shape(new(x - 0.022f, y - 0.008f), new(x + 0.022f, y - 0.008f), new(x + 0.01f, y + 0.015f), new(x - 0.01f, y + 0.015f)), Rgb(0.3f, 0.22f, 0.14f), 0.003f)
            .Fill(new UiIcon().Disc(new(x, y - 0.022f), 0.018f).Polygon(new(x - 0.017f, y - 0.026f), new(x + 0.017f, y - 0.026f), new(x + 0.003f, y - 0.085f)), Rgb(1f, 0.55f, 0.18f), 0.008f)
            .Fill(new UiIcon().Disc(new(x, y - 0.022f), 0.009f).Polygon(new(x - 0.008f, y - 0.024f), new(x + 0.008f, y - 0.024f), new(x + 0.001f, y - 0.055f)), Rgb(1f, 0.9f, 0.55f), 0.006f);
    }
}
