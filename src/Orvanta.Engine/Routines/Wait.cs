namespace Orvanta.Engine.Routines;

/// <summary>
/// Something a routine can yield to pause until it is over. Yielding null waits one frame;
/// yielding another routine or an enumerator waits for it to finish.
/// </summary>
public interface IWait
{
    /// <summary>Called once when the routine yields it.</summary>
    void Begin(RoutineScheduler scheduler) { }

    /// <summary>Called every frame pass; true while the routine must keep waiting.</summary>
    bool KeepWaiting(RoutineScheduler scheduler);
}

/// <summary>The waits routines use.</summary>
public static class Wait
{
    /// <summary>Seconds of scaled game time.</summary>
    public static IWait Seconds(float seconds) => new SecondsWait(seconds, scaled: true);

    /// <summary>Seconds of unscaled time (goes on while the game is paused by the time scale).</summary>
    public static IWait RealSeconds(float seconds) => new SecondsWait(seconds, scaled: false);

    /// <summary>A number of frames (1 resumes in the next frame pass, like yielding null).</summary>
    public static IWait Frames(int frames) => new FramesWait(frames);

    public static IWait Until(Func<bool> condition) => new ConditionWait(condition, until: true);
    public static IWait While(Func<bool> condition) => new ConditionWait(condition, until: false);

    sealed class SecondsWait(float seconds, bool scaled) : IWait
    {
        float end;
        public void Begin(RoutineScheduler s) => end = Now(s) + seconds;
        public bool KeepWaiting(RoutineScheduler s) => Now(s) < end;
        float Now(RoutineScheduler s) => scaled ? s.Clock.Time : s.Clock.UnscaledTime;
    }

    sealed class FramesWait(int frames) : IWait
    {
        int resumeAt;
        public void Begin(RoutineScheduler s) => resumeAt = s.Clock.FrameCount + Math.Max(1, frames);
        public bool KeepWaiting(RoutineScheduler s) => s.Clock.FrameCount < resumeAt;
    }

    sealed class ConditionWait(Func<bool> condition, bool until) : IWait
    {
        public bool KeepWaiting(RoutineScheduler s) => condition() != until;
    }
}
