namespace Orvanta.Engine.Animation;

// Which transition to take and how a cross-fade starts, is cut short and ends.
internal sealed partial class LayerPlayer
{
    /// <summary>
    /// The state whose transitions are checked: the current one, or during a cross-fade the one
    /// faded to if the cross-fade may be interrupted; none otherwise.
    /// </summary>
    bool HasControllingTransitions => InTransition ? interruptible : current.State is not null;

    ref PlayingState Controlling => ref InTransition ? ref next : ref current;

    /// <summary>Takes the first transition without exit time whose conditions hold: any-state ones first.</summary>
    bool TryConditionTransition()
    {
        if (!HasControllingTransitions) return false;
        var state = Controlling.State!;
        foreach (var t in definition.AnyStateArray)
        {
            if (!t.CanTransitionToSelf && t.Destination == state) continue;
            if (!animator.ConditionsHold(t)) continue;
            TakeTransition(t);
            return true;
        }
        foreach (var t in state.TransitionArray)
        {
            if (t.HasExitTime || !animator.ConditionsHold(t)) continue;
            TakeTransition(t);
            return true;
        }
        return false;
    }

    /// <summary>The exit-time transition met soonest (file order among ties): where and how many seconds from now.</summary>
    bool FindExitCrossing(out AnimatorTransition transition, out double at, out double seconds)
    {
        transition = null!;
        at = 0;
        seconds = double.PositiveInfinity;
        if (!HasControllingTransitions) return false;
        ref var playing = ref Controlling;
        var state = playing.State!;
        double rate = animator.StateRate(state);
        foreach (var t in state.TransitionArray)
        {
            if (!t.HasExitTime || !animator.ConditionsHold(t)) continue;
            double x = ExitPosition(playing, t.ExitTime);
            double distance = x - playing.Time;
            double wait = distance <= 0 ? 0 : rate > 0 ? distance / rate : double.PositiveInfinity;
            if (wait >= seconds) continue;
            transition = t;
            at = x;
            seconds = wait;
        }
        return transition is not null;
    }

    static double ExitPosition(in PlayingState playing, float exitTime)
    {
        double t = playing.Time;
        // Non-looping (or past the first pass): met from the exit time on, so a late condition still leaves.
        if (!playing.State!.Loop || exitTime >= 1f) return Math.Max(exitTime, t);
        double x = Math.Ceiling(t - exitTime) + exitTime;
        if (x < t) x += 1;
        // Met exactly here already in the last update (unless the state has only just started).
        if (x <= t && !playing.StartPending) x += 1;
        return x;
    }

    void TakeTransition(AnimatorTransition t)
    {
        animator.ConsumeTriggers(t);
        double duration = t.Duration * Controlling.State!.Length;
        StartTransition(t.Destination, t.Offset, duration, t.CanInterrupt);
    }

    void StartTransition(AnimatorStateDefinition destination, double offset, double seconds, bool canInterrupt)
    {
        if (InTransition)
        {
            // Cut short: the state fading out stops, and the one faded to becomes the source.
            Exit(ref current);
            current = next;
            next = default;
        }
        FireExitEvents(ref current);
        if (!(seconds > 0) || current.State is null)
        {
            Exit(ref current);
            Enter(ref current, destination, offset);
            interruptible = false;
            fadeElapsed = fadeDuration = 0;
            return;
        }
        fadeElapsed = 0;
        fadeDuration = seconds;
        interruptible = canInterrupt;
        Enter(ref next, destination, offset);
    }

    void FinishFade()
    {
        Exit(ref current);
        current = next;
        next = default;
        interruptible = false;
        fadeElapsed = fadeDuration = 0;
    }
}
