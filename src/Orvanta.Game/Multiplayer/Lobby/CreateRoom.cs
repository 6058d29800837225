/*
 * Asks the room client for a new room under the typed name and logs the outcome. The client is
 * taken at the first frame, and its join events later settle the request that the button started.
 */
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Contracts;
using Orvanta.Realtime.Rooms;
using Orvanta.Realtime.Rooms.Client;

namespace Orvanta.Game.Multiplayer.Lobby;

/// <summary>The create-room form: a room named after the player by default, open and visible, for five.</summary>
public sealed class CreateRoom : Component
{
    public const int MaxPlayers = 5;

    /// <summary>The name to create.</summary>
    public UiInputField? inputField;

    RoomClient? client;
    /// <summary>
    /// True from a request the client took until its join or failure arrives, so joins begun
    /// elsewhere are not logged as created rooms.
    /// </summary>
    bool asked;

    protected override void OnFirstFrame()
    {
        if (inputField is not null && World.Instances.Get<PlayerInstanceNet>() is { } player) inputField.Text = player.PlayerinName;
        client = World.Instances.Get<IRoomConnection>()?.Client;
        if (client is null) return;
        client.JoinedRoom += OnJoined;
        client.JoinRoomFailed += OnFailed;
    }

    protected override void OnDestroyed()
    {
        // The client belongs to the room connection, so the handlers are unhooked rather than the
        // client disposed.
        if (client is null) return;
        client.JoinedRoom -= OnJoined;
        client.JoinRoomFailed -= OnFailed;
    }

    public void OnClick_CreateRoom()
    {
        var name = inputField?.Text.Trim() ?? "";
        // A missing client or a name of only spaces stops here, before any request, and leaves
        // asked false.
        asked = client is not null && name.Length > 0 && client.CreateRoom(name, new RoomOptions(IsVisible: true, IsOpen: true, MaxPlayers));
        Log.Info(asked ? "Create room successfully sent" : "Create room failed to sent");
    }

    void OnJoined()
    {
        if (!asked) return;
        asked = false;
        Log.Info("Room created successfully");
    }

    void OnFailed(JoinFailure failure)
    {
        if (!asked) return;
        asked = false;
        Log.Warning("create room failed: " + failure);
    }
}
