using Orvanta.Engine.Core;

namespace Orvanta.Game.Combat.Feedback;

/// <summary>
/// A short freeze on a telling blow: the frame loop's time scale drops to <see cref="Scale"/> for a
/// few hundredths of a second of unscaled time, then comes back. Stops never stack or extend one
/// another, and after one ends <see cref="Rest"/> passes before the next, so a flurry of hits never
/// adds up to a long freeze. A time scale someone else set (a pause, a load) is left alone.
/// </summary>
public sealed class HitStop : Component
{
    /// <summary>Time scale while a stop holds.</summary>
    public float Scale = 0.05f;
    /// <summary>Unscaled seconds after a stop in which no other starts.</summary>
    public float Rest = 0.1f;

    /// <summary>Unscaled seconds the current stop still holds.</summary>
    public float left;
    /// <summary>Unscaled seconds of rest still to pass.</summary>
    public float resting;
    float resumeScale = 1;
    int startFrame;

    public bool IsHolding => left > 0;

    /// <summary>Starts a stop of <paramref name="seconds"/> unless one holds, the rest runs or the game is already slowed.</summary>
    public void Begin(float seconds)
    {
        if (!IsActiveAndEnabled || IsHolding || resting > 0 || seconds <= 0) return;
        if (Time.TimeScale <= Scale) return;
        resumeScale = Time.TimeScale;
        Time.TimeScale = Scale;
        left = seconds;
        // Counted from the next frame, the first one the low scale slows.
        startFrame = Time.FrameCount;
    }

    protected override void OnFrame()
    {
        float dt = Time.UnscaledDeltaTime;
        if (!IsHolding)
        {
            if (resting > 0) resting = MathF.Max(0, resting - dt);
            return;
        }
        if (Time.FrameCount == startFrame) return;
        left -= dt;
        // A little slack: 0.06 s counted down by 0.02 s frames must end after three.
        if (left <= 1e-4f) End();
    }

    protected override void OnDisabled()
    {
        if (IsHolding) End();
        resting = 0;
    }

    void End()
    {
        left = 0;
        resting = Rest;
        if (Time.TimeScale == Scale) Time.TimeScale = resumeScale;
    }
}
