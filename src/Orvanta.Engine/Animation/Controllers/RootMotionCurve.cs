using System.Numerics;

namespace Orvanta.Engine.Animation;

/// <summary>A key of a root-motion curve: local velocity (units per second) and turn rate (degrees per second about up, positive to the right).</summary>
public readonly record struct RootMotionKey(float Time, Vector3 Velocity, float Turn);

/// <summary>
/// Local velocity over one pass of a state, linear between keys and held before the first and
/// after the last. Movement over any stretch of normalized time is the exact integral, so a long
/// frame moves as far as many short ones.
/// </summary>
public sealed class RootMotionCurve
{
    // Velocity and turn packed as (x, y, z, turn) so one path integrates both.
    readonly float[] times;
    readonly Vector4[] values;
    // Integral from 0 to each key's time.
    readonly Vector4[] atKey;
    readonly Vector4 wholePass;

    internal RootMotionCurve(RootMotionKey[] keys)
    {
        Keys = keys;
        times = new float[keys.Length];
        values = new Vector4[keys.Length];
        atKey = new Vector4[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            times[i] = keys[i].Time;
            values[i] = new Vector4(keys[i].Velocity, keys[i].Turn);
        }
        atKey[0] = values[0] * times[0];
        for (int i = 1; i < keys.Length; i++)
            atKey[i] = atKey[i - 1] + (values[i - 1] + values[i]) * (0.5f * (times[i] - times[i - 1]));
        wholePass = FromStart(1f);
    }

    public IReadOnlyList<RootMotionKey> Keys { get; }

    /// <summary>Velocity and turn at a normalized time of the pass.</summary>
    public Vector4 Sample(float t)
    {
        if (t <= times[0]) return values[0];
        int last = times.Length - 1;
        if (t >= times[last]) return values[last];
        int i = Segment(t);
        float span = times[i + 1] - times[i];
        return span <= 0 ? values[i + 1] : Vector4.Lerp(values[i], values[i + 1], (t - times[i]) / span);
    }

    /// <summary>
    /// Integral of velocity and turn over normalized time from <paramref name="from"/> to
    /// <paramref name="to"/> (times past 1 wrap on a loop and hold still otherwise). Multiply by the
    /// state's length for units and degrees.
    /// </summary>
    public Vector4 Integrate(double from, double to, bool loop) => Cumulative(to, loop) - Cumulative(from, loop);

    Vector4 Cumulative(double t, bool loop)
    {
        if (t <= 0) return Vector4.Zero;
        if (!loop) return FromStart(t >= 1 ? 1f : (float)t);
        double whole = Math.Floor(t);
        return wholePass * (float)whole + FromStart((float)(t - whole));
    }

    Vector4 FromStart(float t)
    {
        if (t <= times[0]) return values[0] * t;
        int last = times.Length - 1;
        if (t >= times[last]) return atKey[last] + values[last] * (t - times[last]);
        int i = Segment(t);
        return atKey[i] + (values[i] + Sample(t)) * (0.5f * (t - times[i]));
    }

    // The key index i with times[i] <= t < times[i + 1]; curves have a handful of keys.
    int Segment(float t)
    {
        int i = 0;
        while (i < times.Length - 2 && times[i + 1] <= t) i++;
        return i;
    }
}
