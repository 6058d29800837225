namespace Orvanta.Engine.Tweening;

/// <summary>
/// A running tween, as returned by the <see cref="Tweener"/>. A handle is a small value; once its
/// tween has ended, every call on it does nothing and <see cref="IsActive"/> is false, even after
/// the tweener reuses the tween's place. The default handle is no tween.
/// </summary>
public readonly struct TweenHandle : IEquatable<TweenHandle>
{
    readonly Tweener? tweener;
    readonly int slot;
    readonly int generation;

    internal TweenHandle(Tweener tweener, int slot, int generation)
    {
        this.tweener = tweener;
        this.slot = slot;
        this.generation = generation;
    }

    /// <summary>True until the tween completes or is killed, or its target is destroyed.</summary>
    public bool IsActive => tweener is not null && tweener.IsActive(slot, generation);

    /// <summary>
    /// Ends the tween. With <paramref name="complete"/> it jumps to its end value and calls its
    /// completion callback; without, it stays where it is and the callback is not called.
    /// </summary>
    public void Kill(bool complete = false) => tweener?.Kill(slot, generation, complete);

    /// <summary>Sets the callback run once when the tween reaches its end (replacing an earlier one).</summary>
    public TweenHandle OnComplete(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        tweener?.SetOnComplete(slot, generation, callback);
        return this;
    }

    public TweenHandle SetEase(Ease ease)
    {
        tweener?.SetEase(slot, generation, ease);
        return this;
    }

    /// <summary>Counts real time instead of scaled game time, so the tween runs while the game's time is stopped.</summary>
    public TweenHandle SetUnscaled(bool unscaled = true)
    {
        tweener?.SetUnscaled(slot, generation, unscaled);
        return this;
    }

    public bool Equals(TweenHandle other) => tweener == other.tweener && slot == other.slot && generation == other.generation;
    public override bool Equals(object? obj) => obj is TweenHandle other && Equals(other);
    public override int GetHashCode() => HashCode.Combine(tweener, slot, generation);
    public static bool operator ==(TweenHandle a, TweenHandle b) => a.Equals(b);
    public static bool operator !=(TweenHandle a, TweenHandle b) => !a.Equals(b);
}
