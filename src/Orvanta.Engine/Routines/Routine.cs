using Orvanta.Engine.Core;

namespace Orvanta.Engine.Routines;

/// <summary>
/// A running routine: an enumerator resumed by the engine each frame pass until it ends.
/// Nested enumerators run as part of it; it stops with its owner component or object.
/// </summary>
public sealed class Routine : IWait
{
    readonly Stack<IEnumerator<object?>> stack = new();
    readonly RoutineScheduler scheduler;
    IWait? waiting;

    internal Routine(RoutineScheduler scheduler, Component? owner, IEnumerator<object?> body, int startFrame)
    {
        StartFrame = startFrame;
        this.scheduler = scheduler;
        Owner = owner;
        stack.Push(body);
    }

    public Component? Owner { get; }
    internal int StartFrame { get; }
    public bool IsRunning { get; private set; } = true;

    /// <summary>Ends the routine; it is not resumed again.</summary>
    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        while (stack.Count > 0) stack.Pop().Dispose();
        waiting = null;
    }

    bool IWait.KeepWaiting(RoutineScheduler s) => IsRunning;

    /// <summary>Advances until the next wait that is not yet over; returns false once finished.</summary>
    internal bool Step()
    {
        if (!IsRunning) return false;
        if (waiting is not null)
        {
            if (waiting.KeepWaiting(scheduler)) return true;
            waiting = null;
        }
        while (IsRunning)
        {
            var top = stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                scheduler.Log.Error($"Routine of {Owner?.ToString() ?? "the engine"} failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
                Stop();
                return false;
            }
            if (!IsRunning) return false;
            if (!moved)
            {
                stack.Pop().Dispose();
                if (stack.Count == 0) { IsRunning = false; return false; }
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return true;
                case IEnumerator<object?> nested:
                    stack.Push(nested);
                    continue;
                case IWait wait:
                    wait.Begin(scheduler);
                    if (!wait.KeepWaiting(scheduler)) continue;
                    waiting = wait;
                    return true;
                default:
                    scheduler.Log.Warning($"Routine of {Owner?.ToString() ?? "the engine"} yielded {top.Current.GetType().Name}, which is not a wait; treated as one frame.");
                    return true;
            }
        }
        return false;
    }
}
