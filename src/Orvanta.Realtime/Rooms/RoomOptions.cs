namespace Orvanta.Realtime.Rooms;

/// <summary>How a room is offered: listed in the lobby, open to joiners, and its player cap (0 = no cap).</summary>
public readonly record struct RoomOptions(bool IsVisible = true, bool IsOpen = true, int MaxPlayers = 0);
