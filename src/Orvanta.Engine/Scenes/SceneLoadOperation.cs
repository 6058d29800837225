using Orvanta.Engine.Routines;

namespace Orvanta.Engine.Scenes;

/// <summary>
/// A scene load in progress. Progress runs 0 to 0.9 while the scene prepares, holds at 0.9 until
/// <see cref="AllowSceneActivation"/> is true, and reaches 1 once the scene is active.
/// Routines can yield it to wait for the end.
/// </summary>
public sealed class SceneLoadOperation : IWait
{
    const float PreparedProgress = 0.9f;
    volatile float prepareProgress;

    internal SceneLoadOperation(SceneDefinition scene, int buildIndex)
    {
        Scene = scene;
        BuildIndex = buildIndex;
    }

    public SceneDefinition Scene { get; }
    public int BuildIndex { get; }
    public bool AllowSceneActivation { get; set; } = true;
    public bool IsDone { get; internal set; }

    /// <summary>The error that stopped the load, if it failed; the old scene then stays.</summary>
    public string? Error { get; internal set; }

    public float Progress => IsDone ? 1f : PreparedProgress * Math.Clamp(prepareProgress, 0f, 1f);

    internal Task? Preparation { get; set; }
    // Not disposed: a preparation may still hold its token after the load ended.
    internal CancellationTokenSource Cancellation { get; } = new();
    internal bool PreparationDone => Preparation is null || Preparation.IsCompleted;

    internal void ReportPreparation(float value) => prepareProgress = value;

    /// <summary>Ends the load without a scene: the old one stays.</summary>
    internal void Finish(string error)
    {
        Error = error;
        IsDone = true;
    }

    /// <summary>Another load took this one's place: its preparation is told to stop.</summary>
    internal void Abandon(string why)
    {
        Cancellation.Cancel();
        Finish(why);
    }

    bool IWait.KeepWaiting(RoutineScheduler scheduler) => !IsDone;
}
