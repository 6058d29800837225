using Orvanta.Engine;

namespace Orvanta.Desktop.Running;

/// <summary>Runs the engine without a window: the same frame loop, at a fixed frame time, as fast as it goes.</summary>
internal static class HeadlessRunner
{
    public static void Run(GameEngine engine, StopCondition stop)
    {
        float frameTime = 1f / engine.App.TargetFrameRate;
        while (!stop.IsMet(engine)) engine.Tick(frameTime);
    }
}
