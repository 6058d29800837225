/*
 * Names the stages of a chat connection, with Disconnected as default.
 */
namespace Orvanta.Realtime.Chat;

public enum ChatState
{
    Disconnected,
    Connecting,
    Connected,
    Disconnecting,
}
