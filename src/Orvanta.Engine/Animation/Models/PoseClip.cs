namespace Orvanta.Engine.Animation.Models;

/// <summary>The pose of a state over its normalized time; may read the animator's parameters.</summary>
public abstract class PoseClip
{
    public abstract Pose Evaluate(float normalizedTime, Animator animator);
}

/// <summary>Poses at normalized times, eased between keys; looping clips wrap, others hold their ends.</summary>
public sealed class KeyframePoseClip : PoseClip
{
    readonly float[] times;
    readonly Pose[] poses;

    public KeyframePoseClip(bool loop, params (float Time, Pose Pose)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A clip needs at least one key.", nameof(keys));
        Loop = loop;
        times = new float[keys.Length];
        poses = new Pose[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            if (i > 0 && keys[i].Time < keys[i - 1].Time) throw new ArgumentException("Keys must be in time order.", nameof(keys));
            (times[i], poses[i]) = keys[i];
        }
    }

    public bool Loop { get; }

    public override Pose Evaluate(float normalizedTime, Animator animator)
    {
        float t = Loop ? normalizedTime - MathF.Floor(normalizedTime) : Math.Clamp(normalizedTime, 0f, 1f);
        if (t <= times[0]) return poses[0];
        int last = times.Length - 1;
        if (t >= times[last]) return poses[last];
        int i = 0;
        while (times[i + 1] <= t) i++;
        float span = times[i + 1] - times[i];
        float u = span <= 0 ? 1f : (t - times[i]) / span;
        // Smoothstep, so swings start and stop rather than jerk.
        return Pose.Lerp(poses[i], poses[i + 1], u * u * (3f - 2f * u));
    }
}
