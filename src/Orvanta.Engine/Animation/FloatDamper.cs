namespace Orvanta.Engine.Animation;

/// <summary>
/// The damped approach of <see cref="Animator.SetFloat(string, float, float, float)"/>: a critically
/// damped spring that reaches the target in about <c>dampTime</c> seconds without overshooting.
/// </summary>
/// <remarks>
/// One step, with v the velocity kept per parameter:
/// <code>
/// ω = 2 / dampTime,  x = ω·dt,  k = 1 / (1 + x + 0.48·x² + 0.235·x³)   (a fit of e^-x)
/// c = current − target,  a = (v + ω·c)·dt
/// v ← (v − ω·a)·k
/// result = target + (c + a)·k,  clamped to the target (v ← 0) if it would pass it
/// </code>
/// dampTime ≤ 0 sets the target at once; dt ≤ 0 changes nothing.
/// </remarks>
public static class FloatDamper
{
    public static float Step(float current, float target, ref float velocity, float dampTime, float deltaTime)
    {
        if (!(deltaTime > 0f)) return current;
        if (!(dampTime > 0f))
        {
            velocity = 0f;
            return target;
        }
        float omega = 2f / dampTime;
        float x = omega * deltaTime;
        float k = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float a = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * a) * k;
        float result = target + (change + a) * k;
        bool passed = current < target ? result > target : current > target && result < target;
        if (passed)
        {
            velocity = 0f;
            return target;
        }
        return result;
    }
}
