/*
 * Paints UiPicture layers into pixel arrays and compares single pixels, or whole pictures, with
 * values worked out separately. Shapes are UiIcon outlines in picture units, where y runs from 0
 * to 1 and x from 0 to the aspect; At turns such a point into an index in the row-by-row array,
 * and Near compares colours. The remaining tests cover texture sizes, refused arguments and the
 * library that holds icons and pictures under shared names.
 */
using System.Numerics;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.Tests.UI;

public sealed class UiPictureTests
{
    static readonly Color Red = new(1, 0, 0), Blue = new(0, 0, 1);

    static UiIcon Box(float left, float top, float right, float bottom) =>
        new UiIcon().Polygon(new(left, top), new(right, top), new(right, bottom), new(left, bottom));

    // The pixel whose centre is nearest the point, in picture units (x 0..aspect, y 0..1).
    static Color At(Color[] pixels, int width, int height, float aspect, float x, float y) =>
        pixels[Math.Min(height - 1, (int)(y * height)) * width + Math.Min(width - 1, (int)(x / aspect * width))];

    /// <summary>
    /// The tolerance of 0.03 per channel leaves room for sampling at pixel centres, which rarely
    /// fall exactly on the point asked for.
    /// </summary>
    static void Near(Color expected, Color actual)
    {
        foreach (var (e, a) in new[] { (expected.R, actual.R), (expected.G, actual.G), (expected.B, actual.B), (expected.A, actual.A) })
            Assert.True(MathF.Abs(e - a) < 0.03f, $"expected {expected}, got {actual}");
    }

    [Theory]
    [InlineData(0.25f, 0.5f, 1f, 0f, 0f, 1f)]     // only the red box
    [InlineData(0.75f, 0.5f, 0f, 0f, 1f, 1f)]     // blue laid over red where they overlap
    [InlineData(1.25f, 0.5f, 0f, 0f, 1f, 1f)]     // only the blue box
    [InlineData(1.75f, 0.5f, 0f, 0f, 0f, 0f)]     // neither: clear
    [InlineData(0.25f, 0.95f, 0f, 0f, 0f, 0f)]
    public void Layers_are_laid_in_order_over_a_clear_picture(float x, float y, float r, float g, float b, float a)
    {
        // Aspect 2 with a long side of 200 gives 200x100 pixels. Red spans x 0 to 1 and blue 0.5
        // to 1.5, so x = 0.75 lies in both and must show the later layer; the point at y = 0.95 is
        // below both boxes, which end at 0.8.
        var picture = new UiPicture(2, 200).Fill(Box(0, 0.2f, 1, 0.8f), Red).Fill(Box(0.5f, 0.2f, 1.5f, 0.8f), Blue);
        var pixels = picture.Rasterise(picture.PixelWidth, picture.PixelHeight);
        Near(new Color(r, g, b, a), At(pixels, picture.PixelWidth, picture.PixelHeight, 2, x, y));
    }

    [Fact]
    public void A_translucent_layer_blends_with_what_lies_under_it_and_the_result_is_premultiplied()
    {
        var picture = new UiPicture(1, 16).Fill(Box(0, 0, 1, 1), Red).Fill(Box(0, 0, 1, 1), Blue with { A = 0.25f });
        // Blue at a quarter over opaque red leaves 0.75 red and 0.25 blue, with full alpha. The
        // index picks row 8, column 8, well inside the box.
        Near(new Color(0.75f, 0, 0.25f, 1), picture.Rasterise(16, 16)[8 * 16 + 8]);
        var alone = new UiPicture(1, 16).Fill(Box(0, 0, 1, 1), Blue with { A = 0.25f });
        // With nothing underneath, blue is stored as 0.25, already multiplied by its alpha; a
        // straight-alpha result would hold 1 here.
        Near(new Color(0, 0, 0.25f, 0.25f), alone.Rasterise(16, 16)[8 * 16 + 8]);
    }

    [Fact]
    public void A_gradient_runs_from_its_top_colour_to_its_bottom_colour_between_its_rows_and_holds_beyond()
    {
        var picture = new UiPicture(1, 100).Gradient(Box(0, 0, 1, 1), Red, Blue, 0.25f, 0.75f);
        var pixels = picture.Rasterise(100, 100);
        Near(Red, At(pixels, 100, 100, 1, 0.5f, 0.1f));
        // The middle row's centre is at 0.505, which is 0.51 of the way from 0.25 to 0.75, so the
        // blend is 0.01 off a half and within the tolerance of Near.
        Near(Color.Lerp(Red, Blue, 0.5f), At(pixels, 100, 100, 1, 0.5f, 0.5f));
        Near(Blue, At(pixels, 100, 100, 1, 0.5f, 0.9f));
    }

    // Whole tiles are skipped or filled without measuring each pixel: the result must match a pixel-by-pixel paint.
    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    public void Tiles_skipped_or_filled_whole_match_painting_every_pixel(float softness)
    {
        var shape = new UiIcon().Disc(new(0.6f, 0.45f), 0.22f).Polygon(new(0.1f, 0.9f), new(0.7f, 0.5f), new(1.4f, 0.95f)).Line(new(0.2f, 0.1f), new(1.3f, 0.3f), 0.03f);
        const int Width = 150, Height = 100;
        var pixels = new UiPicture(1.5f, Width).Fill(shape, Red, softness).Rasterise(Width, Height);
        // One pixel is 1/100 of the picture's height. A softness of 0 is raised to that width, so
        // even a hard edge is blended across about one pixel.
        float pixel = 1f / Height, soft = MathF.Max(softness, pixel);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                float c = shape.Coverage(new Vector2((x + 0.5f) * pixel, (y + 0.5f) * pixel), soft);
                // Edges softer than a pixel follow a smooth curve instead of a straight ramp, for
                // example 0.25 becomes 0.0625 * 2.5 = 0.156. This must mirror the curve used by
                // Rasterise, or the softness 0.3 case fails.
                if (softness > pixel) c = c * c * (3 - 2 * c);
                Assert.True(MathF.Abs(c - pixels[y * Width + x].A) < 1e-4f, $"pixel {x},{y}: {pixels[y * Width + x].A} where {c} was due");
            }
    }

    [Fact]
    public void A_soft_edge_fades_over_its_width_and_stays_full_inside()
    {
        // The disc's edge is at 0.5 + 0.2 = 0.7 and the fade of 0.2 is centred on it, running from
        // 0.6 to 0.8. Alpha is therefore a half at 0.7 and gone by 0.81.
        var picture = new UiPicture(1, 200).Fill(new UiIcon().Disc(new(0.5f, 0.5f), 0.2f), Red, 0.2f);
        var pixels = picture.Rasterise(200, 200);
        float Alpha(float x) => At(pixels, 200, 200, 1, x, 0.5f).A;
        Assert.Equal(1f, Alpha(0.5f), 0.01f);
        Assert.Equal(0.5f, Alpha(0.7f), 0.05f);
        Assert.True(Alpha(0.75f) is > 0.05f and < 0.45f, $"{Alpha(0.75f)}");
        Assert.Equal(0f, Alpha(0.81f), 0.01f);
    }

    [Theory]
    [InlineData(16f / 9, 768, 768, 432)]
    [InlineData(1f, 256, 256, 256)]
    [InlineData(0.5f, 300, 150, 300)]
    public void The_texture_size_keeps_the_aspect_with_the_long_side_given(float aspect, int longSide, int width, int height)
    {
        // The long side is the width for an aspect of 1 or more, as in 768 * 9 / 16 = 432, and the
        // height below 1, as in 300 * 0.5 = 150.
        var picture = new UiPicture(aspect, longSide);
        Assert.Equal((width, height), (picture.PixelWidth, picture.PixelHeight));
    }

    [Fact]
    public void Bad_sizes_are_refused_and_an_empty_shape_paints_nothing()
    {
        Assert.All(new UiPicture(1, 8).Fill(new UiIcon(), Red).Rasterise(8, 8), p => Assert.Equal(Color.Clear, p));
        Assert.Throws<ArgumentOutOfRangeException>(() => new UiPicture(0, 100));
        // NaN needs its own case because it compares false with every number, so a plain test for
        // aspect <= 0 would let it pass.
        Assert.Throws<ArgumentOutOfRangeException>(() => new UiPicture(float.NaN, 100));
        Assert.Throws<ArgumentOutOfRangeException>(() => new UiPicture(1, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => new UiPicture(1, 8).Rasterise(0, 8));
    }

    [Fact]
    public void A_name_in_the_library_means_one_thing_icon_or_picture()
    {
        var library = new UiIconLibrary();
        var picture = new UiPicture(1, 8);
        library.Register("scene", new UiIcon().Disc(new(0.5f), 0.5f));
        // Registering the same name again replaces the icon with the picture, so the icon lookup
        // then fails and Names still holds one entry.
        library.Register("scene", picture);
        Assert.False(library.TryGet("scene", out _));
        Assert.True(library.TryGetPicture("scene", out var found));
        Assert.Same(picture, found);
        Assert.True(library.Has("scene"));
        Assert.False(library.Has("other"));
        Assert.False(library.Has(null));
        Assert.Single(library.Names);
    }
}
