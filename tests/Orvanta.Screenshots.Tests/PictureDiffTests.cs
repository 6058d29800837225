/*
 * Tests the picture comparison on tiny grey pictures built in memory: the share of changed pixels,
 * the marking of a changed pixel, and the refusal of unequal sizes.
 */
namespace Orvanta.Screenshots.Tests;

public class PictureDiffTests
{
    static Rgba Grey(int width, int height, byte level)
    {
        var pixels = new byte[width * height * 4];
        // Each fourth byte is alpha and stays opaque.
        for (int i = 0; i < pixels.Length; i++) pixels[i] = (i % 4 == 3) ? (byte)255 : level;
        return new Rgba(width, height, pixels);
    }

    [Theory]
    [InlineData(0, 0.0)]    // the same picture
    [InlineData(10, 0.0)]   // one pixel moved within the tolerance
    [InlineData(11, 0.25)]  // one pixel of four moved past it
    public void Counts_the_pixels_moved_past_the_tolerance(int change, double share)
    {
        var reference = Grey(2, 2, 100);
        var actual = Grey(2, 2, 100);
        actual.Pixels[4 + 1] = (byte)(100 + change); // the second pixel's green

        var diff = PictureDiff.Of(reference, actual, tolerance: 10);

        Assert.Equal(share, diff.DifferingShare, 6);
        // Byte 4 is the second pixel's red: 255 when marked, otherwise the reference faded to a
        // quarter, 100 / 4 = 25.
        Assert.Equal(share > 0 ? 255 : 25, diff.Picture.Pixels[4]);
    }

    [Fact]
    public void A_picture_of_another_size_is_an_error()
    {
        Assert.Throws<ArgumentException>(() => PictureDiff.Of(Grey(2, 2, 0), Grey(2, 3, 0), tolerance: 0));
    }
}
