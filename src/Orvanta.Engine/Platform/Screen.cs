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
