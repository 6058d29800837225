using Orvanta.Desktop.CommandLine;
using Orvanta.Engine;

namespace Orvanta.Desktop.Running;

/// <summary>When a run ends: after --frames, after --seconds of simulated time, or when the game quits.</summary>
internal sealed class StopCondition(int? frames, float? seconds)
{
    public static StopCondition From(RunOptions o) => new(o.Frames, o.Seconds);

    public bool IsMet(GameEngine engine) =>
        engine.App.QuitRequested
        || (frames is { } f && engine.Clock.FrameCount >= f)
        // Frame times rarely sum to the exact figure; a hair's tolerance stops on the intended frame.
        || (seconds is { } s && engine.Clock.UnscaledTime >= s - 1e-4f);
}
