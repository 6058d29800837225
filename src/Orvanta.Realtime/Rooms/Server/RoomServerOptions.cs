using Orvanta.Realtime.Transport;

namespace Orvanta.Realtime.Rooms.Server;

/// <summary>Room server settings.</summary>
public sealed record RoomServerOptions
{
    public ServerLimits Limits { get; init; } = new();

    /// <summary>How long a timed-out actor keeps its number and objects for a rejoin; 0 turns rejoining off.</summary>
    public float RejoinGraceSeconds { get; init; } = 10;
}
