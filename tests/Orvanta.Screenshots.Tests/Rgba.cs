/*
 * Holds a picture as four bytes per pixel, row after row, and converts it from and to a file.
 */
using StbImageSharp;
using StbImageWriteSharp;

namespace Orvanta.Screenshots.Tests;

/// <summary>An RGBA picture read from or written to PNG.</summary>
internal sealed record Rgba(int Width, int Height, byte[] Pixels)
{
    public static Rgba Load(string path)
    {
        using var stream = File.OpenRead(path);
        var image = ImageResult.FromStream(stream, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        return new Rgba(image.Width, image.Height, image.Data);
    }

    public void Save(string path)
    {
        // File.Create does not make missing folders; the full path gives even a bare file name a
        // folder.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var stream = File.Create(path);
        new ImageWriter().WritePng(Pixels, Width, Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
    }
}
