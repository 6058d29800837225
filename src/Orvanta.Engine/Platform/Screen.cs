namespace Orvanta.Engine.Platform;

/// <summary>The window's drawable size in pixels (headless: a fixed virtual size).</summary>
public sealed class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public int Width { get; private set; } = DefaultWidth;
    public int Height { get; private set; } = DefaultHeight;

    public float Aspect => Height == 0 ? 1f : (float)Width / Height;

    public event Action<Screen>? Resized;

    /// <summary>A window mode asked for and not yet applied by the window host; null when none is waiting.</summary>
    public WindowMode? RequestedMode { get; private set; }

    /// <summary>Asks the window host for a size, windowed or fullscreen; it applies the latest request at its next frame. Headless runs just take the size.</summary>
    public void RequestMode(int width, int height, bool fullScreen)
    {
        if (width < 320 || height < 240) throw new ArgumentOutOfRangeException(nameof(width), $"{width}x{height} is smaller than a window can be (320x240).");
        RequestedMode = new WindowMode(width, height, fullScreen);
    }

    /// <summary>The waiting request, handed over once.</summary>
    public WindowMode? TakeRequestedMode()
    {
        var mode = RequestedMode;
        RequestedMode = null;
        return mode;
    }

    public void Resize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        Resized?.Invoke(this);
    }
}
