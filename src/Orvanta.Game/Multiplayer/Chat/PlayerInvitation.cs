using Orvanta.Engine.UI;
using Orvanta.Game.Menus;

namespace Orvanta.Game.Multiplayer.Chat;

/// <summary>The invitation last received, its page, and whether this run came in through one.</summary>
public sealed class PlayerInvitation
{
    public string senderTxt = "";
    public string roomIdTxt = "";
    public string sceneIdTxt = "";
    public MenuPage? menuInvitation;
    /// <summary>The player entered the current scenes through an accepted invitation; kept for the run.</summary>
    public bool fromInvitation;
    public UiButton? acceptBtn;
    public UiButton? declineBtn;
    /// <summary>Shows who invites; refreshed whenever the page opens.</summary>
    public UiText? messageTxt;
}
