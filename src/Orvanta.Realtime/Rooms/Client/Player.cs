namespace Orvanta.Realtime.Rooms.Client;

/// <summary>A player of the current room. An inactive player timed out and may still rejoin.</summary>
public sealed class Player(int actorNumber, string userId, bool isLocal)
{
    public int ActorNumber { get; } = actorNumber;
    public string UserId { get; } = userId;
    public bool IsLocal { get; } = isLocal;
    public bool IsInactive { get; internal set; }

    public override string ToString() => $"#{ActorNumber} {UserId}";
}
