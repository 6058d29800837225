using Orvanta.Engine;

namespace Orvanta.Desktop.Running;

/// <summary>
/// Writes the --dump file every N frames while the run goes on (whole files only), so another
/// program can watch a run that ends by being killed.
/// </summary>
internal sealed class PeriodicDump(string path, int every, TextWriter errors)
{
    long lastFrame;

    /// <summary>A write failed during the run; the run then ends as a failure.</summary>
    public bool Failed { get; private set; }

    public void AfterFrame(GameEngine engine)
    {
        long frame = engine.Clock.FrameCount;
        if (frame == 0 || frame == lastFrame || frame % every != 0) return;
        lastFrame = frame;
        if (!DesktopProgram.WriteDump(engine, path, Failed ? TextWriter.Null : errors)) Failed = true;
    }
}
