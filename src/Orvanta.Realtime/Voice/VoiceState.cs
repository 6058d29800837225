/*
 * Names VoiceClient's states; Disconnected is zero, so a new client starts there.
 */
namespace Orvanta.Realtime.Voice;

public enum VoiceState
{
    Disconnected,
    Connecting,
    Joined,
    Disconnecting,
}
