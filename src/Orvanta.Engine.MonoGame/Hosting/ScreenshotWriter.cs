using StbImageWriteSharp;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Orvanta.Engine.MonoGame.Hosting;

/// <summary>
/// Saves window pixels as a PNG without ever leaving a half-written file: the image goes to a
/// temporary file beside the target, which then replaces the target in one rename.
/// </summary>
public static class ScreenshotWriter
{
    /// <summary>Top-left first rows of pixels as opaque RGBA bytes (the window's alpha means nothing on screen).</summary>
    public static byte[] ToOpaqueRgba(ReadOnlySpan<XnaColor> pixels)
    {
        var rgba = new byte[pixels.Length * 4];
        for (int i = 0; i < pixels.Length; i++)
        {
            var c = pixels[i];
            rgba[4 * i] = c.R;
            rgba[4 * i + 1] = c.G;
            rgba[4 * i + 2] = c.B;
            rgba[4 * i + 3] = 255;
        }
        return rgba;
    }

    /// <summary>Writes the image to <paramref name="path"/>; throws IOException (or UnauthorizedAccessException) on failure.</summary>
    public static void SavePng(string path, byte[] rgba, int width, int height)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException($"{rgba.Length} bytes are not a {width}x{height} RGBA image.", nameof(rgba));
        var full = System.IO.Path.GetFullPath(path);
        if (Directory.Exists(full)) throw new IOException($"'{full}' is a folder, not a file.");
        var folder = System.IO.Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(folder);
        var temp = System.IO.Path.Combine(folder, $".{System.IO.Path.GetFileName(full)}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write))
            {
                new ImageWriter().WritePng(rgba, width, height, ColorComponents.RedGreenBlueAlpha, stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* the original failure matters more */ }
    }
}
