using System.Numerics;
using Orvanta.Engine.Rendering;

namespace Orvanta.Engine.UI;

/// <summary>
/// A painting made in code: shapes, each filled with a colour or a vertical gradient, laid over each
/// other in the order they are added, with soft edges where asked. Coordinates run x 0..<see cref="Aspect"/>
/// to the right and y 0..1 down, so circles stay round whatever the aspect. The window backend
/// rasterises it once, at <see cref="PixelWidth"/> x <see cref="PixelHeight"/>; headless code can
/// call <see cref="Rasterise"/> to check what it would show.
/// </summary>
public sealed class UiPicture
{
    readonly List<Layer> layers = new();

    /// <param name="aspect">Width over height.</param>
    /// <param name="longSide">Pixels of the texture along its longer side.</param>
    public UiPicture(float aspect, int longSide)
    {
        if (!(aspect > 0) || float.IsInfinity(aspect)) throw new ArgumentOutOfRangeException(nameof(aspect), "The aspect must be a positive number.");
        ArgumentOutOfRangeException.ThrowIfLessThan(longSide, 1);
        Aspect = aspect;
        PixelWidth = aspect >= 1 ? longSide : Math.Max(1, (int)MathF.Round(longSide * aspect));
        PixelHeight = aspect >= 1 ? Math.Max(1, (int)MathF.Round(longSide / aspect)) : longSide;
    }

    public float Aspect { get; }
    public int PixelWidth { get; }
    public int PixelHeight { get; }

    /// <summary>Paints <paramref name="shape"/> in one colour; <paramref name="softness"/> blurs its edge over that width (a glow when wide).</summary>
    public UiPicture Fill(UiIcon shape, Color color, float softness = 0) => Gradient(shape, color, color, 0, 1, softness);

    /// <summary>Paints <paramref name="shape"/> shading from <paramref name="top"/> at y <paramref name="fromY"/> to <paramref name="bottom"/> at <paramref name="toY"/>.</summary>
    public UiPicture Gradient(UiIcon shape, Color top, Color bottom, float fromY = 0, float toY = 1, float softness = 0)
    {
        ArgumentNullException.ThrowIfNull(shape);
        var (min, max) = shape.Bounds();
        float reach = MathF.Max(softness, 0) / 2;
        layers.Add(new Layer(shape, top, bottom, fromY, toY - fromY, MathF.Max(softness, 0), min - new Vector2(reach), max + new Vector2(reach)));
        return this;
    }

    /// <summary>
    /// The picture's premultiplied colours, row by row, <paramref name="width"/> x <paramref name="height"/>
    /// pixels. Each layer only visits the pixels near its shape; rows are painted in parallel.
    /// </summary>
    public Color[] Rasterise(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        var pixels = new Color[width * height];
        float pixel = 1f / height;
        float stepX = Aspect / width;
        foreach (var layer in layers)
        {
            int x0 = Math.Max(0, (int)((layer.Min.X - pixel) / stepX)), x1 = Math.Min(width - 1, (int)((layer.Max.X + pixel) / stepX));
            int y0 = Math.Max(0, (int)((layer.Min.Y - pixel) / pixel)), y1 = Math.Min(height - 1, (int)((layer.Max.Y + pixel) / pixel));
            if (x0 > x1 || y0 > y1) continue;
            Parallel.For(y0, y1 + 1, y => layer.PaintRow(pixels.AsSpan(y * width, width), (y + 0.5f) * pixel, x0, x1, stepX, pixel));
        }
        return pixels;
    }

    readonly record struct Layer(UiIcon Shape, Color Top, Color Bottom, float FromY, float SpanY, float Softness, Vector2 Min, Vector2 Max)
    {
        public void PaintRow(Span<Color> row, float y, int x0, int x1, float stepX, float pixel)
        {
            float t = SpanY == 0 ? (y < FromY ? 0 : 1) : Math.Clamp((y - FromY) / SpanY, 0f, 1f);
            var paint = Color.Lerp(Top, Bottom, t);
            float soft = MathF.Max(Softness, pixel);
            for (int x = x0; x <= x1; x++)
            {
                float coverage = Shape.Coverage(new Vector2((x + 0.5f) * stepX, y), soft);
                if (coverage <= 0) continue;
                // Wide edges ease in and out, so a glow has no visible rim.
                if (soft > pixel) coverage = coverage * coverage * (3 - 2 * coverage);
                float a = coverage * paint.A;
                var under = row[x];
                row[x] = new Color(paint.R * a + under.R * (1 - a), paint.G * a + under.G * (1 - a), paint.B * a + under.B * (1 - a), a + under.A * (1 - a));
            }
        }
    }
}
