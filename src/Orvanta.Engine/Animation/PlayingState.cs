namespace Orvanta.Engine.Animation;

/// <summary>A state a layer plays and how far it is.</summary>
internal struct PlayingState
{
    public AnimatorStateDefinition? State;

    /// <summary>Passes since the state started (unbounded; loops count up).</summary>
    public double Time;

    /// <summary>Events at exactly <see cref="Time"/> have not fired yet (a state that has just started).</summary>
    public bool StartPending;

    public readonly AnimatorStateInfo Info => new(State, Time);
}

internal enum RequestKind { None, Play, CrossFade }

/// <summary>A Play or CrossFade call waiting for the layer's next update; a later call replaces it.</summary>
internal readonly record struct PlaybackRequest(RequestKind Kind, AnimatorStateDefinition? State, double Time, double Duration, bool FixedDuration);
