using System.Numerics;
using Orvanta.Engine.Timing;

namespace Orvanta.Engine.Tweening;

// The tween records, stepping them each frame and the handle operations.
public sealed partial class Tweener
{
    // Float sums of frame times land a hair short of a duration; this keeps them from costing a frame.
    const float EndTolerance = 1e-4f;
    const float DegreesToRadians = MathF.PI / 180f;

    TweenRecord[] records = new TweenRecord[32];
    readonly List<int> running = new();
    readonly Stack<int> free = new();
    int slotsUsed;

    /// <summary>Tweens still running.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < running.Count; i++) if (records[running[i]].Active) n++;
            return n;
        }
    }

    public void Advance(Clock clock)
    {
        int frame = clock.FrameCount;
        // Tweens started by callbacks in this loop join it from the next frame.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            int slot = running[i];
            ref var r = ref records[slot];
            if (!r.Active) continue;
            if (r.Owner is { IsAlive: false }) { r.Active = false; continue; }
            float delta = r.BornFrame == frame ? 0f : r.Unscaled ? clock.UnscaledDeltaTime : clock.DeltaTime;
            try
            {
                if (!Step(ref r, delta)) continue;
                // Looked up again: game code run by the step (an alpha setter) may have grown the array.
                // The tween is done before its callback runs, which may start or kill tweens.
                records[slot].Active = false;
                records[slot].OnComplete?.Invoke();
            }
            catch (Exception e)
            {
                records[slot].Active = false;
                log.Error($"A tween ({records[slot].Kind}) failed and was stopped: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            }
        }
        Compact();
    }

    internal bool IsActive(int slot, int generation) =>
        (uint)slot < (uint)slotsUsed && records[slot].Generation == generation && records[slot].Active;

    internal void Kill(int slot, int generation, bool complete)
    {
        if (!IsActive(slot, generation)) return;
        ref var r = ref records[slot];
        r.Active = false;
        if (!complete || r.Owner is { IsAlive: false }) return;
        // Taken first: the alpha setter is game code and may leave r stale.
        var callback = r.OnComplete;
        if (r.Kind == TweenKind.MoveLocal) r.Transform!.LocalPosition = r.To;
        else if (r.Kind == TweenKind.Fade) r.Fadable!.Alpha = r.ToAlpha;
        callback?.Invoke();
    }

    internal void SetOnComplete(int slot, int generation, Action callback)
    {
        if (IsActive(slot, generation)) records[slot].OnComplete = callback;
    }

    internal void SetEase(int slot, int generation, Ease ease)
    {
        if (IsActive(slot, generation)) records[slot].Ease = ease;
    }

    internal void SetUnscaled(int slot, int generation, bool unscaled)
    {
        if (IsActive(slot, generation)) records[slot].Unscaled = unscaled;
    }

    /// <summary>
    /// Moves a tween on by <paramref name="delta"/> seconds; true when it has reached its end.
    /// NOTE: the target's setter is the last use of <paramref name="r"/>, which it may leave stale.
    /// </summary>
    static bool Step(ref TweenRecord r, float delta)
    {
        switch (r.Kind)
        {
            case TweenKind.RotateForever:
                r.Angle = (r.Angle + r.DegreesPerSecond * delta) % 360f;
                r.Transform!.LocalRotation = r.BaseRotation * Quaternion.CreateFromAxisAngle(r.Axis, r.Angle * DegreesToRadians);
                return false;
            case TweenKind.Delay:
                r.Elapsed += delta;
                return r.Elapsed >= r.Duration - EndTolerance;
        }
        r.Elapsed += delta;
        bool done = r.Elapsed >= r.Duration - EndTolerance;
        float eased = done ? 1f : Easing.Evaluate(r.Ease, r.Elapsed / r.Duration);
        // The end values are set exactly: a lerp at 1 can miss them by a rounding step.
        if (r.Kind == TweenKind.MoveLocal) r.Transform!.LocalPosition = done ? r.To : Vector3.Lerp(r.From, r.To, eased);
        else r.Fadable!.Alpha = done ? r.ToAlpha : r.FromAlpha + (r.ToAlpha - r.FromAlpha) * eased;
        return done;
    }

    int Start(TweenKind kind, Core.GameObject? owner, float duration, Ease ease)
    {
        int slot;
        if (free.Count > 0) slot = free.Pop();
        else
        {
            if (slotsUsed == records.Length) Array.Resize(ref records, records.Length * 2);
            slot = slotsUsed++;
            records[slot].Generation = 1;
        }
        ref var r = ref records[slot];
        r.Kind = kind;
        r.Active = true;
        r.Owner = owner;
        r.Duration = duration;
        r.Ease = ease;
        r.BornFrame = clock.FrameCount;
        running.Add(slot);
        return slot;
    }

    TweenHandle Handle(int slot) => new(this, slot, records[slot].Generation);

    void Compact()
    {
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            int slot = running[i];
            if (records[slot].Active) { running[kept++] = slot; continue; }
            int next = records[slot].Generation == int.MaxValue ? 1 : records[slot].Generation + 1;
            // Cleared so a finished tween holds no object or callback alive.
            records[slot] = default;
            records[slot].Generation = next;
            free.Push(slot);
        }
        running.RemoveRange(kept, running.Count - kept);
    }
}
