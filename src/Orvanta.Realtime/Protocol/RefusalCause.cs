namespace Orvanta.Realtime.Protocol;

/// <summary>The one byte a refused connection request is answered with.</summary>
public enum RefusalCause : byte
{
    None = 0,
    BadHandshake = 1,
    ProtocolMismatch = 2,
    WrongService = 3,
    AuthenticationFailed = 4,
    ConcurrentUserLimit = 5,
}
