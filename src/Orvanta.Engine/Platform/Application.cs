namespace Orvanta.Engine.Platform;

/// <summary>Run-wide facts and requests: headless or windowed, the target frame rate, quitting.</summary>
public sealed class Application
{
    public const int DefaultTargetFrameRate = 60;
    int targetFrameRate = DefaultTargetFrameRate;

    public Application(bool isHeadless) { IsHeadless = isHeadless; }

    public bool IsHeadless { get; }

    /// <summary>Frames per second the window aims for; headless runs ignore it.</summary>
    public int TargetFrameRate
    {
        get => targetFrameRate;
        set => targetFrameRate = value <= 0 ? DefaultTargetFrameRate : value;
    }

    public bool QuitRequested { get; private set; }
    public bool IsPaused { get; internal set; }

    public void Quit() => QuitRequested = true;
}
