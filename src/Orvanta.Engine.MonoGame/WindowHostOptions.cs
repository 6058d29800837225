namespace Orvanta.Engine.MonoGame;

/// <summary>How the window is opened and when a windowed run stops.</summary>
public sealed record WindowHostOptions
{
    public string Title { get; init; } = "Orvanta World";
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;

    /// <summary>Waits for the display's refresh before showing each frame (also on with the stored "vsync" setting).</summary>
    public bool VSync { get; init; }

    /// <summary>
    /// Each frame advances the engine by one target frame time, not by the real time it took, and
    /// losing focus pauses nothing: the same run then draws the same frames on any machine.
    /// </summary>
    public bool FixedFrameTime { get; init; }

    /// <summary>Where to save a PNG of the window (null: no screenshot).</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Engine frame count at which to save; null saves the last frame before stopping.</summary>
    public int? ScreenshotFrame { get; init; }

    /// <summary>Checked after each frame is drawn; true ends the run.</summary>
    public Func<GameEngine, bool>? ShouldStop { get; init; }

    /// <summary>Throws <see cref="ArgumentException"/> naming the first option that cannot work.</summary>
    public void Validate()
    {
        if (Width is < 1 or > 16384) throw new ArgumentException($"The window width must be 1 to 16384 pixels, not {Width}.");
        if (Height is < 1 or > 16384) throw new ArgumentException($"The window height must be 1 to 16384 pixels, not {Height}.");
        if (ScreenshotPath is not null && string.IsNullOrWhiteSpace(ScreenshotPath)) throw new ArgumentException("The screenshot path is empty.");
        if (ScreenshotFrame is < 1) throw new ArgumentException($"The screenshot frame must be 1 or more, not {ScreenshotFrame}.");
        if (ScreenshotFrame is not null && ScreenshotPath is null) throw new ArgumentException("A screenshot frame was given without a screenshot path.");
    }
}
