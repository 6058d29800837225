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

    /// <summary>Raised once as the run ends, before the engine lets go of its resources: the last moment to keep what must survive.</summary>
    public event Action? Quitting;

    // Each handler on its own: one that fails must not keep the others from saving.
    internal void RaiseQuitting(Diagnostics.Log log)
    {
        var handlers = Quitting;
        Quitting = null;
        if (handlers is null) return;
        foreach (var handler in handlers.GetInvocationList().Cast<Action>())
        {
            try { handler(); }
            catch (Exception e) { log.Error($"While quitting: {e}"); }
        }
    }
}
