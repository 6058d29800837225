using FontStashSharp;
using Myra.Graphics2D.UI.Styles;
using Orvanta.Engine.Diagnostics;

namespace Orvanta.Engine.MonoGame.Text;

/// <summary>
/// Fonts for the 3D labels and the screen UI at any pixel size: a system TrueType font through
/// FontStashSharp, else the small bitmap font built into Myra, scaled.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    // Sizes are rounded and bounded: every distinct size is a cached font of its own.
    const int MinPixels = 6;
    const int MaxPixels = 160;

    readonly FontSystem? system;
    readonly SpriteFontBase? fallback;

    FontLibrary(FontSystem? system, SpriteFontBase? fallback, string? file)
    {
        this.system = system;
        this.fallback = fallback;
        FontFile = file;
    }

    /// <summary>The TrueType file in use, or null when the built-in bitmap font stands in.</summary>
    public string? FontFile { get; }

    /// <summary>Loads the system font; needs Myra's environment set up for the fallback.</summary>
    public static FontLibrary Load(Log log)
    {
        var file = FontFinder.Find();
        if (file is not null)
        {
            try
            {
                var system = new FontSystem(new FontSystemSettings { FontResolutionFactor = 1, KernelWidth = 0, KernelHeight = 0 });
                system.AddFont(File.ReadAllBytes(file));
                return new FontLibrary(system, null, file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
            {
                log.Warning($"Could not load the font '{file}' ({e.Message}); using the built-in font.");
            }
        }
        else
        {
            log.Warning("No TrueType font found (install e.g. fonts-dejavu-core); using the built-in font.");
        }
        return new FontLibrary(null, Stylesheet.Current.LabelStyle.Font, null);
    }

    /// <summary>
    /// A font for text of about <paramref name="pixels"/> height; draw it with
    /// <paramref name="scale"/> (1 except for the bitmap fallback).
    /// </summary>
    public SpriteFontBase Get(float pixels, out float scale)
    {
        int size = Math.Clamp((int)MathF.Round(pixels), MinPixels, MaxPixels);
        if (system is not null)
        {
            scale = 1f;
            return system.GetFont(size);
        }
        var font = fallback!;
        scale = size / Math.Max(1f, font.FontSize);
        return font;
    }

    public void Dispose() => system?.Dispose();
}
