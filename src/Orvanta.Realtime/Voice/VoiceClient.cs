namespace Orvanta.Realtime.Voice;

/// <summary>
/// The voice client's connection states, without audio: a connect passes through connecting to
/// joined, a disconnect through disconnecting to disconnected, one step per service call.
/// </summary>
public sealed class VoiceClient
{
    public VoiceState State { get; private set; }

    public event Action<VoiceState>? StateChanged;

    public bool Connect()
    {
        if (State != VoiceState.Disconnected)
            return false;
        Change(VoiceState.Connecting);
        return true;
    }

    public bool Disconnect()
    {
        if (State is VoiceState.Disconnected or VoiceState.Disconnecting)
            return false;
        Change(VoiceState.Disconnecting);
        return true;
    }

    public void Service()
    {
        if (State == VoiceState.Connecting)
            Change(VoiceState.Joined);
        else if (State == VoiceState.Disconnecting)
            Change(VoiceState.Disconnected);
    }

    private void Change(VoiceState state)
    {
        State = state;
        StateChanged?.Invoke(state);
    }
}
