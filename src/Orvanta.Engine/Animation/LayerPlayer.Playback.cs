namespace Orvanta.Engine.Animation;

// Moving time on: events, root motion, entering and leaving states, behaviour calls.
internal sealed partial class LayerPlayer
{
    // Loops of one state replayed in one update at most; only tiny states at huge speeds get there.
    const int MaxLoopsPerUpdate = 1000;

    void AdvanceSegment(double seconds, double exitAt)
    {
        if (!InTransition)
        {
            Advance(ref current, seconds, controls: true, exitAt, weight: 1);
            return;
        }
        fadeElapsed += seconds;
        float p = TransitionProgress;
        Advance(ref current, seconds, controls: false, double.NaN, weight: 1 - p);
        Advance(ref next, seconds, controls: true, exitAt, weight: p);
    }

    void Advance(ref PlayingState playing, double seconds, bool controls, double exitAt, float weight)
    {
        var state = playing.State;
        if (state is null) return;
        double from = playing.Time;
        // An exit crossing lands exactly on its time, so its events fire before the transition starts.
        double to = double.IsNaN(exitAt) ? from + seconds * animator.StateRate(state) : Math.Max(exitAt, from);
        if (controls && state.EventArray.Length > 0) FireRange(state, from, to, playing.StartPending);
        if (state.RootMotion is { } curve && weight > 0)
            motionSum += curve.Integrate(from, to, state.Loop) * (state.Length * weight);
        playing.Time = to;
        playing.StartPending = false;
    }

    /// <summary>Fires the events in (from, to] (or [from, to] for a state just started), loop by loop in time order.</summary>
    void FireRange(AnimatorStateDefinition state, double from, double to, bool inclusive)
    {
        var events = state.EventArray;
        if (!state.Loop)
        {
            for (int i = 0; i < events.Length; i++)
            {
                float t = events[i].Time;
                if ((t > from || (inclusive && t >= from)) && t <= to) animator.Dispatch(events[i]);
            }
            return;
        }
        double first = Math.Floor(from), last = Math.Floor(to);
        if (last - first > MaxLoopsPerUpdate) { first = last - MaxLoopsPerUpdate; from = first; inclusive = true; }
        // Loop k covers positions k..k+1; an event at 0 belongs to each loop's start, one at 1 to its end.
        for (double k = first; k <= last; k++)
        {
            double lo = k == first ? from - k : 0;
            bool loInclusive = k != first || inclusive;
            double hi = Math.Min(to - k, 1);
            for (int i = 0; i < events.Length; i++)
            {
                float t = events[i].Time;
                if ((t > lo || (loInclusive && t >= lo)) && t <= hi) animator.Dispatch(events[i]);
            }
        }
    }

    /// <summary>The state loses control: its fire-on-exit events not yet reached in this pass fire now.</summary>
    void FireExitEvents(ref PlayingState playing)
    {
        var state = playing.State;
        if (state is null) return;
        var events = state.EventArray;
        double position = state.Loop ? playing.Time - Math.Floor(playing.Time) : playing.Time;
        for (int i = 0; i < events.Length; i++)
        {
            var e = events[i];
            if (e.FireOnExit && (e.Time > position || (playing.StartPending && e.Time >= position))) animator.Dispatch(e);
        }
        playing.StartPending = false;
    }

    void Enter(ref PlayingState playing, AnimatorStateDefinition state, double normalizedTime)
    {
        playing = new PlayingState { State = state, Time = Math.Max(normalizedTime, 0), StartPending = true };
        Call(behaviours[state.Index], BehaviourMoment.Enter, playing.Info);
    }

    void Exit(ref PlayingState playing)
    {
        var state = playing.State;
        if (state is null) return;
        Call(behaviours[state.Index], BehaviourMoment.Exit, playing.Info);
        playing = default;
    }

    void UpdateBehaviours()
    {
        if (current.State is { } c) Call(behaviours[c.Index], BehaviourMoment.Update, current.Info);
        if (next.State is { } n) Call(behaviours[n.Index], BehaviourMoment.Update, next.Info);
    }

    void Call(StateBehaviour[] list, BehaviourMoment moment, AnimatorStateInfo info)
    {
        for (int i = 0; i < list.Length; i++) animator.CallBehaviour(list[i], moment, info, definition.Index);
    }
}

internal enum BehaviourMoment { Enter, Update, Exit }
