namespace Orvanta.Realtime.Transport;

/// <summary>Connection limits shared by the room and chat servers.</summary>
public sealed record ServerLimits
{
    /// <summary>A peer silent this long is dropped; its views are released right after.</summary>
    public int DisconnectTimeoutMs { get; init; } = 1000;

    /// <summary>Sessions accepted at once; the next request is refused with its own cause.</summary>
    public int MaxConcurrentUsers { get; init; } = 5000;

    public float MessagesPerSecond { get; init; } = 200;

    public float MessageBurst { get; init; } = 400;
}
