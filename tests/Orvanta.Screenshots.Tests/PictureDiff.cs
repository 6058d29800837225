namespace Orvanta.Screenshots.Tests;

/// <summary>
/// How far a render is from its reference: the share of pixels whose colour moved by more than
/// the per-pixel tolerance on any channel, and a picture of where (those pixels red over a faded
/// copy of the reference).
/// </summary>
internal sealed record PictureDiff(double DifferingShare, Rgba Picture)
{
    public static PictureDiff Of(Rgba reference, Rgba actual, int tolerance)
    {
        if (reference.Width != actual.Width || reference.Height != actual.Height)
            throw new ArgumentException($"The render is {actual.Width}x{actual.Height}, the reference {reference.Width}x{reference.Height}.");
        var picture = new byte[reference.Pixels.Length];
        int differing = 0;
        for (int i = 0; i < picture.Length; i += 4)
        {
            int worst = 0;
            for (int c = 0; c < 3; c++) worst = Math.Max(worst, Math.Abs(reference.Pixels[i + c] - actual.Pixels[i + c]));
            bool differs = worst > tolerance;
            if (differs) differing++;
            for (int c = 0; c < 3; c++) picture[i + c] = (byte)(reference.Pixels[i + c] / 4);
            if (differs) picture[i] = 255;
            picture[i + 3] = 255;
        }
        return new PictureDiff((double)differing / (picture.Length / 4), new Rgba(reference.Width, reference.Height, picture));
    }
}
