namespace Orvanta.Realtime.Rooms;

/// <summary>One entry of the lobby's room list.</summary>
public sealed record RoomInfo(string Name, int PlayerCount, int MaxPlayers, bool IsOpen, bool IsVisible)
{
    /// <summary>Whether one more player fits (a cap of 0 means no cap).</summary>
    public bool HasRoom => MaxPlayers == 0 || PlayerCount < MaxPlayers;
}
