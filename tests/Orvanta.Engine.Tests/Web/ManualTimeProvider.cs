namespace Orvanta.Engine.Tests.Web;

/// <summary>A clock for timeouts that moves only when the test says so.</summary>
sealed class ManualTimeProvider : TimeProvider
{
    readonly object gate = new();
    readonly List<ManualTimer> timers = new();
    TimeSpan now;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new ManualTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Moves the clock on and fires every one-shot timer that came due.</summary>
    public void Advance(TimeSpan by)
    {
        List<ManualTimer> due;
        lock (gate)
        {
            now += by;
            due = timers.Where(x => x.DueAt <= now).ToList();
            foreach (var x in due) timers.Remove(x);
        }
        foreach (var x in due) x.Fire();
    }

    void Schedule(ManualTimer timer, TimeSpan? dueAt)
    {
        lock (gate)
        {
            timers.Remove(timer);
            if (dueAt is { } at) { timer.DueAt = at; timers.Add(timer); }
        }
    }

    sealed class ManualTimer(ManualTimeProvider clock, TimerCallback callback, object? state) : ITimer
    {
        public TimeSpan DueAt;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            // Cancellation timers are one-shot; a period would only repeat the cancel.
            clock.Schedule(this, dueTime == Timeout.InfiniteTimeSpan ? null : clock.now + dueTime);
            return true;
        }

        public void Fire() => callback(state);
        public void Dispose() => clock.Schedule(this, null);
        public ValueTask DisposeAsync() { Dispose(); return ValueTask.CompletedTask; }
    }
}
