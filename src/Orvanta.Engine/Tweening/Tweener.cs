using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Diagnostics;
using Orvanta.Engine.Timing;

namespace Orvanta.Engine.Tweening;

/// <summary>
/// Moves, fades and spins things over time, advanced once per frame pass. Tweens count scaled game
/// time unless set unscaled; a tween's time starts in the frame it is made, so one made in a frame
/// first moves in the next. A tween whose object is destroyed stops silently, without its callback.
/// </summary>
public sealed partial class Tweener : IFrameService
{
    readonly Clock clock;
    readonly Log log;

    public Tweener(Clock clock, Log log)
    {
        this.clock = clock;
        this.log = log;
    }

    /// <summary>
    /// Moves <paramref name="transform"/>'s local position from where it is now to
    /// <paramref name="target"/> over <paramref name="duration"/> seconds.
    /// </summary>
    public TweenHandle MoveLocal(Transform transform, Vector3 target, float duration, Ease ease = Ease.QuadOut)
    {
        ArgumentNullException.ThrowIfNull(transform);
        int slot = Start(TweenKind.MoveLocal, transform.GameObject, CheckDuration(duration), ease);
        ref var r = ref records[slot];
        r.Transform = transform;
        r.From = transform.LocalPosition;
        r.To = target;
        return Handle(slot);
    }

    /// <summary>Sets <paramref name="target"/>'s alpha to <paramref name="from"/> now and fades it to <paramref name="to"/>.</summary>
    public TweenHandle Fade(IFadable target, float from, float to, float duration, Ease ease = Ease.Linear)
    {
        ArgumentNullException.ThrowIfNull(target);
        CheckFinite(from, nameof(from));
        CheckFinite(to, nameof(to));
        int slot = Start(TweenKind.Fade, (target as Component)?.GameObject, CheckDuration(duration), ease);
        ref var r = ref records[slot];
        r.Fadable = target;
        r.FromAlpha = from;
        r.ToAlpha = to;
        target.Alpha = from;
        return Handle(slot);
    }

    /// <summary>Fades <paramref name="target"/>'s alpha from its present value to <paramref name="to"/>.</summary>
    public TweenHandle FadeTo(IFadable target, float to, float duration, Ease ease = Ease.Linear)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Fade(target, target.Alpha, to, duration, ease);
    }

    /// <summary>
    /// Spins <paramref name="transform"/> about an axis of its own (default up) without end. It has no
    /// end value: killing it, completed or not, leaves it at its present angle.
    /// </summary>
    public TweenHandle RotateForever(Transform transform, float degreesPerSecond, Vector3? axis = null)
    {
        ArgumentNullException.ThrowIfNull(transform);
        CheckFinite(degreesPerSecond, nameof(degreesPerSecond));
        var a = axis ?? Vector3.UnitY;
        if (!(a.LengthSquared() > 1e-12f) || !float.IsFinite(a.LengthSquared()))
            throw new ArgumentException("The rotation axis must be a finite, non-zero vector.", nameof(axis));
        int slot = Start(TweenKind.RotateForever, transform.GameObject, 0f, Ease.Linear);
        ref var r = ref records[slot];
        r.Transform = transform;
        r.Axis = Vector3.Normalize(a);
        r.DegreesPerSecond = degreesPerSecond;
        r.BaseRotation = transform.LocalRotation;
        return Handle(slot);
    }

    /// <summary>
    /// Runs <paramref name="callback"/> once after <paramref name="seconds"/>; with an
    /// <paramref name="owner"/>, not at all if that object is destroyed first.
    /// </summary>
    public TweenHandle Delay(float seconds, Action callback, GameObject? owner = null)
    {
        ArgumentNullException.ThrowIfNull(callback);
        int slot = Start(TweenKind.Delay, owner, CheckDuration(seconds), Ease.Linear);
        records[slot].OnComplete = callback;
        return Handle(slot);
    }

    static float CheckDuration(float seconds) =>
        float.IsFinite(seconds) && seconds >= 0f ? seconds
            : throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A tween's duration must be a finite number of seconds, 0 or more.");

    static void CheckFinite(float value, string name)
    {
        if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(name, value, $"{name} must be a finite number.");
    }
}
