using System.Numerics;
using System.Runtime.CompilerServices;
using Orvanta.Engine.Rendering;

namespace Orvanta.Engine.UI;

/// <summary>
/// A painting made in code: shapes, each filled with a colour or a vertical gradient, laid over each
/// other in the order they are added, with soft edges where asked. Coordinates run x 0..<see cref="Aspect"/>
/// to the right and y 0..1 down, so circles stay round whatever the aspect. The window backend
/// rasterises it once, at <see cref="PixelWidth"/> x <see cref="PixelHeight"/>; headless code can
/// call <see cref="Rasterise"/> to check what it would show. Build it before it is first shown: its
/// texture is made once.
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
    /// pixels. Each layer visits only the tiles near its shape and measures the edge only in tiles it
    /// crosses; tile rows are painted in parallel.
    /// </summary>
    public Color[] Rasterise(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        var pixels = new Color[width * height];
        var grid = new Grid(width, height, Aspect / width, 1f / height);
        foreach (var layer in layers)
        {
            // A shape with nothing in it paints nothing.
            if (layer.Min.X > layer.Max.X) continue;
            var (x0, x1) = grid.Columns(layer.Min.X, layer.Max.X);
            var (y0, y1) = grid.Rows(layer.Min.Y, layer.Max.Y);
            if (x0 > x1 || y0 > y1) continue;
            int tiles = (y1 - y0) / Tile + 1;
            Parallel.For(0, tiles, t =>
            {
                int top = y0 + t * Tile;
                layer.PaintBand(pixels, grid, x0, x1, top, Math.Min(y1, top + Tile - 1));
            });
        }
        return pixels;
    }

    const int Tile = 16;

    readonly record struct Grid(int Width, int Height, float StepX, float StepY)
    {
        public (int From, int To) Columns(float min, float max) =>
            (Math.Max(0, (int)MathF.Floor(min / StepX) - 1), Math.Min(Width - 1, (int)MathF.Ceiling(max / StepX) + 1));

        public (int From, int To) Rows(float min, float max) =>
            (Math.Max(0, (int)MathF.Floor(min / StepY) - 1), Math.Min(Height - 1, (int)MathF.Ceiling(max / StepY) + 1));

        public Vector2 Centre(int x, int y) => new((x + 0.5f) * StepX, (y + 0.5f) * StepY);
    }

    readonly record struct Layer(UiIcon Shape, Color Top, Color Bottom, float FromY, float SpanY, float Softness, Vector2 Min, Vector2 Max)
    {
        // Rows top..bottom, tile by tile: a tile wholly inside or outside the soft edge needs no measuring.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void PaintBand(Color[] pixels, Grid grid, int x0, int x1, int top, int bottom)
        {
            float soft = MathF.Max(Softness, grid.StepY);
            for (int left = x0; left <= x1; left += Tile)
            {
                int right = Math.Min(x1, left + Tile - 1);
                var a = grid.Centre(left, top);
                var b = grid.Centre(right, bottom);
                float reach = Vector2.Distance(a, b) / 2 + soft / 2;
                float d = Shape.Distance((a + b) / 2);
                if (d > reach) continue;
                bool full = d < -reach;
                for (int y = top; y <= bottom; y++)
                {
                    var paint = Paint(grid.Centre(0, y).Y);
                    for (int x = left; x <= right; x++)
                    {
                        float coverage = full ? 1 : Coverage(grid.Centre(x, y), soft, grid.StepY);
                        if (coverage >= 1 && paint.A >= 1) pixels[y * grid.Width + x] = paint;
                        else if (coverage > 0) Blend(ref pixels[y * grid.Width + x], paint, coverage);
                    }
                }
            }
        }

        Color Paint(float y)
        {
            float t = SpanY == 0 ? (y < FromY ? 0 : 1) : Math.Clamp((y - FromY) / SpanY, 0f, 1f);
            return Color.Lerp(Top, Bottom, t);
        }

        float Coverage(Vector2 point, float soft, float pixel)
        {
            float coverage = Shape.Coverage(point, soft);
            // Wide edges ease in and out, so a glow has no visible rim.
            return soft > pixel ? coverage * coverage * (3 - 2 * coverage) : coverage;
        }

        static void Blend(ref Color under, Color paint, float coverage)
        {
            float a = coverage * paint.A;
            under = new Color(paint.R * a + under.R * (1 - a), paint.G * a + under.G * (1 - a), paint.B * a + under.B * (1 - a), a + under.A * (1 - a));
        }
    }
}
