namespace Orvanta.Engine.Platform;

/// <summary>A window size in pixels, and whether it fills the screen.</summary>
public readonly record struct WindowMode(int Width, int Height, bool FullScreen);
