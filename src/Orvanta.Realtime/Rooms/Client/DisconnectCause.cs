namespace Orvanta.Realtime.Rooms.Client;

/// <summary>Why a connection ended or never came up.</summary>
public enum DisconnectCause
{
    None,
    DisconnectByClient,
    DisconnectByServer,
    ServerTimeout,
    ExceptionOnConnect,
    AuthenticationFailed,
    ConcurrentUserLimit,
    ProtocolMismatch,
    InvalidHandshake,
}
