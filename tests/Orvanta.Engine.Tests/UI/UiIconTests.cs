/*
 * Samples a small vector icon at single points and checks how much of a pixel it covers, then
 * checks the rules of the library that stores icons by name. The one icon holds a stroke, a disc
 * and a triangle set apart from each other, so each sample tests one shape.
 */
using System.Numerics;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.Tests.UI;

public sealed class UiIconTests
{
    const float Pixel = 0.01f;

    static readonly UiIcon Icon = new UiIcon()
        .Line(new(0.1f, 0.1f), new(0.4f, 0.1f), 0.1f)
        .Disc(new(0.7f, 0.3f), 0.1f)
        .Polygon(new(0.1f, 0.6f), new(0.5f, 0.6f), new(0.3f, 0.9f));

    /// <summary>
    /// The stroke runs along y 0.1 with width 0.1, so its edge is at 0.15. The disc's edge is at
    /// 0.7 + 0.1 = 0.8. A sample on an edge has half its pixel inside, hence 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.1f, 1f)]     // on the stroke
    [InlineData(0.25f, 0.15f, 0.5f)]  // on its edge
    [InlineData(0.25f, 0.3f, 0f)]
    [InlineData(0.7f, 0.3f, 1f)]      // the disc's centre
    [InlineData(0.8f, 0.3f, 0.5f)]
    [InlineData(0.3f, 0.7f, 1f)]      // inside the triangle
    [InlineData(0.1f, 0.85f, 0f)]     // beside it
    [InlineData(0.95f, 0.95f, 0f)]
    public void Coverage_is_full_inside_half_on_the_edge_and_none_outside(float x, float y, float expected)
    {
        Assert.Equal(expected, Icon.Coverage(new Vector2(x, y), Pixel), 0.05f);
    }

    [Fact]
    public void The_library_finds_icons_by_name_and_refuses_bad_entries()
    {
        var library = new UiIconLibrary();
        library.Register("mark", Icon);
        Assert.True(library.TryGet("mark", out var found));
        Assert.Same(Icon, found);
        // Names are case-sensitive, and a missing or null name gives false rather than an
        // exception.
        Assert.False(library.TryGet("Mark", out _));
        Assert.False(library.TryGet(null, out _));
        Assert.Throws<ArgumentException>(() => library.Register("", Icon));
        // Two points enclose no area, so a polygon needs at least three.
        Assert.Throws<ArgumentException>(() => new UiIcon().Polygon(Vector2.Zero, Vector2.One));
    }
}
