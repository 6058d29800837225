namespace Orvanta.Engine.Timing;

/// <summary>
/// The game clock. Scaled time advances by frame time times <see cref="TimeScale"/>;
/// unscaled time by real (or, headless, simulated) frame time.
/// </summary>
public sealed class Clock
{
    public const float DefaultFixedStep = 0.02f;

    /// <summary>Longest frame the simulation will catch up; longer stalls are dropped, not replayed.</summary>
    public float MaximumFrameTime { get; set; } = 0.25f;

    public float FixedDeltaTime { get; set; } = DefaultFixedStep;
    public float TimeScale { get; set; } = 1f;

    /// <summary>Scaled time of the current frame.</summary>
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start; during physics steps this is the step's own time.</summary>
    public float Time { get; private set; }
    public float UnscaledTime { get; private set; }
    public float FixedTime { get; private set; }
    public int FrameCount { get; private set; }

    /// <summary>
    /// How far this frame is from the last physics step towards the next, 0 to 1: the time the
    /// accumulator still holds over the fixed step. Drawing blends simulated poses by it.
    /// </summary>
    public float StepBlend { get; private set; }

    /// <summary>True while the physics-step moments of a frame run.</summary>
    public bool InPhysicsStep { get; internal set; }

    float accumulator;
    float frameTime;

    /// <summary>Starts a frame of the given real duration; returns how many physics steps it needs.</summary>
    internal int BeginFrame(float unscaledDelta)
    {
        if (unscaledDelta < 0) unscaledDelta = 0;
        if (unscaledDelta > MaximumFrameTime) unscaledDelta = MaximumFrameTime;
        UnscaledDeltaTime = unscaledDelta;
        UnscaledTime += unscaledDelta;
        DeltaTime = unscaledDelta * TimeScale;
        frameTime = Time + DeltaTime;
        FrameCount++;
        if (FixedDeltaTime <= 0) return 0;
        accumulator += DeltaTime;
        int steps = 0;
        // A small tolerance so 0.02 s frames on a 0.02 s step do not drift into skipped steps.
        while (accumulator >= FixedDeltaTime - 1e-6f)
        {
            accumulator -= FixedDeltaTime;
            steps++;
        }
        StepBlend = Math.Clamp(accumulator / FixedDeltaTime, 0f, 1f);
        return steps;
    }

    internal void BeginPhysicsStep()
    {
        InPhysicsStep = true;
        FixedTime += FixedDeltaTime;
        Time = FixedTime;
    }

    internal void BeginFramePass()
    {
        InPhysicsStep = false;
        Time = frameTime;
    }
}
