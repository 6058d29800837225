/*
 * Checks how a UiPlace becomes a rectangle in window pixels. Rects are added to a harness canvas
 * and their ScreenRect is compared with hand-worked numbers, first at one window size and then
 * after a resize or a move of the parent. The canvas scale factor, which turns layout units into
 * pixels, is tested by itself as well. The rectangles are read without a tick in between, so they
 * must be current as soon as the window or a parent changes.
 */
using System.Numerics;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.Tests.UI;

/// <summary>Anchors, pivot, position and size to window pixels, at the reference size and scaled.</summary>
public sealed class UiLayoutTests
{
    /// <summary>
    /// Offsets are in layout units with y growing downwards. Bottom-right gives 1280 - 10 - 100 =
    /// 1170 and 720 - 20 - 50 = 650. The raw pivot case spans a quarter to three quarters of the
    /// width, 320 to 960, and is then moved by 5 to start at 325; its extra size is zero, so the
    /// anchors alone set 640x360.
    /// </summary>
    public static TheoryData<string, UiPlace, UiRectangle, UiRectangle> Places => new()
    {
        // name, place, at 1280x720, at 1920x1080 (scale 1.5)
        { "centred", UiPlace.Centered(200, 100), new(540, 310, 200, 100), new(810, 465, 300, 150) },
        { "centred and moved", UiPlace.Centered(200, 100, 40, -20), new(580, 290, 200, 100), new(870, 435, 300, 150) },
        { "top-left", UiPlace.At(UiAnchor.TopLeft, 10, 20, 100, 50), new(10, 20, 100, 50), new(15, 30, 150, 75) },
        { "bottom-right inward", UiPlace.At(UiAnchor.BottomRight, -10, -20, 100, 50), new(1170, 650, 100, 50), new(1755, 975, 150, 75) },
        { "top edge", UiPlace.At(UiAnchor.Top, 0, 0, 400, 60), new(440, 0, 400, 60), new(660, 0, 600, 90) },
        { "fill", UiPlace.Fill, new(0, 0, 1280, 720), new(0, 0, 1920, 1080) },
        { "fill with margins", UiPlace.FillWithMargins(10, 20, 30, 40), new(10, 20, 1240, 660), new(15, 30, 1860, 990) },
        { "row", UiPlace.Row(100, 40, 20, 20), new(20, 100, 1240, 40), new(30, 150, 1860, 60) },
        { "raw pivot", new UiPlace(new(0.25f, 0), new(0.75f, 0.5f), new(0, 1), new(5, 5), new(0, 0)), new(325, 5, 640, 360), new(487.5f, 7.5f, 960, 540) },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_place_gives_the_same_layout_scaled_to_the_window(string name, UiPlace place, UiRectangle at720, UiRectangle at1080)
    {
        using var h = new UiHarness();
        var rect = h.Canvas.AddRect(name, place);
        AssertRect(at720, rect.ScreenRect);

        // The same rect is read again after the resize, so a rectangle kept from the first read
        // must not survive it.
        h.Engine.Screen.Resize(1920, 1080);
        AssertRect(at1080, rect.ScreenRect);
    }

    [Fact]
    public void Children_are_placed_in_their_parent_and_objects_without_a_rect_cover_it()
    {
        using var h = new UiHarness(1920, 1080);
        var panel = h.Canvas.AddPanel("Panel", UiPlace.Centered(400, 200));
        var corner = panel.AddRect("Corner", UiPlace.At(UiAnchor.TopRight, -5, 5, 50, 50));
        var plain = h.Engine.World.CreateObject("Plain", panel.Transform).AddComponent<UiImage>();

        // At scale 1.5 the panel is 600x300, centred at (1920 - 600) / 2 = 660. The corner's right
        // edge sits 7.5 px inside the panel's edge at 1260, so it starts at 1260 - 7.5 - 75 =
        // 1177.5.
        AssertRect(new(660, 390, 600, 300), panel.ScreenRect);
        AssertRect(new(1177.5f, 397.5f, 75, 75), corner.ScreenRect);
        AssertRect(panel.ScreenRect, plain.ScreenRect);

        // A change to the parent reaches the cached child rectangles.
        panel.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(100, 0);
        // Moving the parent by 100 units shifts the child by 150 px, from 1177.5 to 1327.5.
        AssertRect(new(1327.5f, 397.5f, 75, 75), corner.ScreenRect);
    }

    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(640, 360, 0.5f)]
    [InlineData(2560, 720, 1.41421f)] // wide: the geometric mean of 2 and 1
    [InlineData(1280, 1440, 1.41421f)]
    public void The_canvas_scale_blends_width_and_height_ratios(int width, int height, float expected)
    {
        using var h = new UiHarness(width, height);
        Assert.Equal(expected, h.Canvas.ScaleFactor, 4);
    }

    static void AssertRect(UiRectangle expected, UiRectangle actual)
    {
        Assert.True(Near(expected.X, actual.X) && Near(expected.Y, actual.Y) && Near(expected.Width, actual.Width) && Near(expected.Height, actual.Height),
            $"expected {expected}, got {actual}");
    }

    static bool Near(float a, float b) => MathF.Abs(a - b) < 0.01f;
}
