using Orvanta.Engine.Core;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Multiplayer.Lobby;

/// <summary>One open room in the browser: its name and the button that joins it.</summary>
public sealed class RoomListing : Component
{
    public UiText? roomNameText;
    public UiButton? enterRoomBtn;

    public string RoomName { get; set; } = "";

    /// <summary>Seen in the latest room list; listings left unmarked are removed.</summary>
    public bool Updated { get; set; }

    protected override void OnFirstFrame()
    {
        if (World.Instances.Get<LobbyUserinterface>() is { } browser)
            enterRoomBtn?.OnClick.AddListener(() => browser.OnClickJoinRoom(roomNameText?.Text ?? RoomName));
    }

    protected override void OnDestroyed() => enterRoomBtn?.OnClick.RemoveAllListeners();
}
