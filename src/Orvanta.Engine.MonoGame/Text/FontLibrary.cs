using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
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
    const int GlyphTextureSize = 2048;
    /// <summary>The width of the space kept for the screen UI's pictures.</summary>
    internal const int SharedSpaceWidth = GlyphTextureSize;
    const int SharedSpaceHeight = 4 * 130;

    readonly byte[]? fontData;
    readonly SpriteFontBase? fallback;
    FontSystem? system;
    Texture2D? glyphTexture;

    FontLibrary(byte[]? fontData, FontSystem? system, SpriteFontBase? fallback, string? file)
    {
        this.fontData = fontData;
        this.system = system;
        this.fallback = fallback;
        FontFile = file;
    }

    /// <summary>The TrueType file in use, or null when the built-in bitmap font stands in.</summary>
    public string? FontFile { get; }

    /// <summary>The part of the shared glyph texture glyphs never use.</summary>
    internal static Rectangle SharedSpace => new(0, 0, SharedSpaceWidth, SharedSpaceHeight);

    /// <summary>
    /// Makes the glyph texture now, on <paramref name="device"/>, keeping <see cref="SharedSpace"/>
    /// free for the screen UI's pictures so that text and shapes draw from one texture. Null with
    /// the bitmap fallback, or once glyphs went into a texture of their own (drawn before this).
    /// </summary>
    internal Texture2D? ShareGlyphTexture(GraphicsDevice device)
    {
        if (glyphTexture is not null || system is null || fontData is null) return glyphTexture;
        if (system.CurrentAtlas is not null) return null;
        glyphTexture = new Texture2D(device, GlyphTextureSize, GlyphTextureSize);
        system.Dispose();
        system = MakeSystem(fontData, glyphTexture);
        return glyphTexture;
    }

    /// <summary>Loads the system font; needs Myra's environment set up for the fallback.</summary>
    public static FontLibrary Load(Log log)
    {
        var file = FontFinder.Find();
        if (file is not null)
        {
            try
            {
                var data = File.ReadAllBytes(file);
                return new FontLibrary(data, MakeSystem(data, null), null, file);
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
        return new FontLibrary(null, null, Stylesheet.Current.LabelStyle.Font, null);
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

    public void Dispose()
    {
        system?.Dispose();
        glyphTexture?.Dispose();
    }

    static FontSystem MakeSystem(byte[] data, Texture2D? glyphTexture)
    {
        var system = new FontSystem(new FontSystemSettings
        {
            FontResolutionFactor = 1, KernelWidth = 0, KernelHeight = 0,
            TextureWidth = GlyphTextureSize, TextureHeight = GlyphTextureSize,
            ExistingTexture = glyphTexture, ExistingTextureUsedSpace = glyphTexture is null ? Rectangle.Empty : SharedSpace,
        });
        system.AddFont(data);
        return system;
    }
}
