namespace Orvanta.Engine.Animation;

// The first update, and Play and CrossFade calls applied at the start of an update.
internal sealed partial class LayerPlayer
{
    void Start()
    {
        started = true;
        // A Play before the first update replaces the default state rather than following it.
        if (pending.Kind != RequestKind.Play && definition.DefaultState is { } first) Enter(ref current, first, 0);
    }

    void ApplyPending()
    {
        var request = pending;
        if (request.Kind == RequestKind.None) return;
        pending = default;
        var state = request.State!;
        if (request.Kind == RequestKind.Play)
        {
            if (InTransition)
            {
                FireExitEvents(ref next);
                Exit(ref current);
                Exit(ref next);
            }
            else
            {
                FireExitEvents(ref current);
                Exit(ref current);
            }
            Enter(ref current, state, request.Time);
            return;
        }
        var source = InTransition ? next.State : current.State;
        double duration = request.FixedDuration ? request.Duration : request.Duration * (source ?? state).Length;
        StartTransition(state, request.Time, duration, canInterrupt: false);
    }
}
