namespace Orvanta.Engine.MonoGame.Hosting;

/// <summary>
/// When the one screenshot of a run is due: at a given engine frame, or (with no frame given) on
/// the last frame before the run stops.
/// </summary>
public sealed class ScreenshotSchedule
{
    public ScreenshotSchedule(string? path, int? frame)
    {
        Path = path;
        Frame = frame;
    }

    public string? Path { get; }
    public int? Frame { get; }
    public bool IsRequested => Path is not null;
    public bool IsTaken { get; private set; }

    /// <summary>Whether to take the shot of the frame just drawn.</summary>
    public bool IsDue(int frameCount, bool stopping) =>
        IsRequested && !IsTaken && (Frame is { } at ? frameCount >= at : stopping);

    /// <summary>Call once the attempt is made, whether it succeeded or not: there is one attempt per run.</summary>
    public void MarkTaken() => IsTaken = true;

    /// <summary>Why the run ended without the shot, or null when none is missing.</summary>
    public string? MissingReason(int lastFrame) => !IsRequested || IsTaken
        ? null
        : Frame is { } at
            ? $"The run ended at frame {lastFrame}, before frame {at} where the screenshot was due; no screenshot was saved."
            : "The run ended before a frame could be saved as the screenshot.";
}
