using Orvanta.Engine.Core;
using Orvanta.Engine.Diagnostics;
using Orvanta.Engine.Timing;

namespace Orvanta.Engine.Routines;

/// <summary>Runs routines on the engine's frame pass, in the order they were started.</summary>
public sealed class RoutineScheduler
{
    readonly List<Routine> running = new();
    readonly List<Routine> started = new();

    internal RoutineScheduler(Clock clock, Log log) { Clock = clock; Log = log; }

    public Clock Clock { get; }
    public Log Log { get; }
    /// <summary>Routines still running.</summary>
    public int Count => running.Count(static r => r.IsRunning) + started.Count(static r => r.IsRunning);

    /// <summary>
    /// Starts a routine and runs it at once up to its first wait. A null owner makes an engine routine
    /// that no object stops.
    /// </summary>
    public Routine Start(Component? owner, IEnumerator<object?> body)
    {
        if (owner is not null) RefuseUnfitOwner(owner);
        var routine = new Routine(this, owner, body, Clock.FrameCount);
        if (routine.Step()) started.Add(routine);
        return routine;
    }

    static void RefuseUnfitOwner(Component owner)
    {
        string? why = owner switch
        {
            { GameObject: null } => "it is not on an object",
            { Stage: ComponentStage.Destroyed } => "it is destroyed",
            { Stage: ComponentStage.Destroying } => "it is being destroyed",
            { GameObject.ActiveInHierarchy: false } => $"'{owner.GameObject.Name}' is inactive",
            _ => null,
        };
        if (why is not null) throw new InvalidOperationException($"Cannot start a routine on {owner.GetType().Name}: {why}.");
    }

    public void StopAll(Component owner)
    {
        foreach (var r in running) if (r.Owner == owner) r.Stop();
        foreach (var r in started) if (r.Owner == owner) r.Stop();
    }

    internal void StopAllOf(GameObject go)
    {
        foreach (var r in running) if (r.Owner?.GameObject == go) r.Stop();
        foreach (var r in started) if (r.Owner?.GameObject == go) r.Stop();
    }

    /// <summary>Resumes every routine whose wait is over. A routine started in this frame first resumes in the next.</summary>
    internal void ResumeAll()
    {
        int frame = Clock.FrameCount;
        int kept = 0;
        for (int i = 0; i < started.Count; i++)
        {
            var r = started[i];
            if (!r.IsRunning) continue;
            if (r.StartFrame < frame) running.Add(r);
            else started[kept++] = r;
        }
        started.RemoveRange(kept, started.Count - kept);
        for (int i = 0; i < running.Count; i++) running[i].Step();
        running.RemoveAll(static r => !r.IsRunning);
    }
}
