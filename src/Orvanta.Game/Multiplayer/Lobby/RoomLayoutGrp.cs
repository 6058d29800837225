/*
 * Mirrors the client's room list as rows, matched by room name. OnRoomListUpdate works by mark and
 * sweep: it marks the listings found in the new list, destroys the unmarked ones, then clears the
 * marks and closes the gaps. It runs once on the first frame and again at each RoomListUpdated
 * event until the component is destroyed.
 */
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Contracts;
using Orvanta.Realtime.Rooms;
using Orvanta.Realtime.Rooms.Client;

namespace Orvanta.Game.Multiplayer.Lobby;

/// <summary>The browser's list of open rooms, kept in step with each room list the service sends.</summary>
public sealed class RoomLayoutGrp : Component
{
    public const float RowHeight = 48;

    public readonly List<RoomListing> roomListingBtns = [];

    RoomClient? client;

    protected override void OnFirstFrame()
    {
        client = World.Instances.Get<IRoomConnection>()?.Client;
        if (client is null) return;
        client.RoomListUpdated += OnRoomListUpdate;
        // The event only tells of later changes, so the list already known is shown at once.
        OnRoomListUpdate(client.RoomList);
    }

    protected override void OnDestroyed()
    {
        if (client is not null) client.RoomListUpdated -= OnRoomListUpdate;
    }

    /// <summary>
    /// Adds a listing for each new room that is visible and not full, renames the rest, and
    /// removes the listings whose room has left the list.
    /// </summary>
    public void OnRoomListUpdate(IReadOnlyList<RoomInfo> rooms)
    {
        foreach (var room in rooms)
        {
            var listing = roomListingBtns.Find(shown => shown.RoomName == room.Name);
            if (listing is null)
            {
                // Only new listings are filtered. A room that fills up or turns hidden after it
                // was listed keeps its row while it stays in the list.
                if (!room.IsVisible || !room.HasRoom) continue;
                listing = NewListing();
                roomListingBtns.Add(listing);
            }
            listing.RoomName = room.Name;
            if (listing.roomNameText is not null) listing.roomNameText.Text = room.Name;
            listing.Updated = true;
        }
        // Destroy the objects while the list still holds them; after RemoveAll there is no
        // reference left.
        foreach (var gone in roomListingBtns.FindAll(shown => !shown.Updated)) World.Destroy(gone.GameObject);
        roomListingBtns.RemoveAll(shown => !shown.Updated);
        for (int i = 0; i < roomListingBtns.Count; i++)
        {
            // A mark left set would keep this row after its room has gone.
            roomListingBtns[i].Updated = false;
            if (roomListingBtns[i].GetComponent<UiRect>() is { } rect) UiPlace.Row(i * RowHeight, RowHeight - 6).ApplyTo(rect);
        }
    }

    /// <summary>
    /// The button has no action yet; RoomListing adds it on its first frame. The row's place is
    /// provisional until OnRoomListUpdate sets it.
    /// </summary>
    RoomListing NewListing()
    {
        var row = this.AddPanel("Room Listing", UiPlace.Row(0, RowHeight - 6), UiPalette.Inset);
        var listing = row.GameObject.AddComponent<RoomListing>();
        listing.roomNameText = row.AddText("roomNameText", "", UiPlace.FillWithMargins(14, 0, 130, 0), UiTextSize.Body, UiTextAlignment.Left);
        listing.enterRoomBtn = row.AddButton("enterRoomBtn", "Masuk", UiPlace.At(UiAnchor.Right, -8, 0, 110, 34), fontSize: UiTextSize.Body);
        return listing;
    }
}
