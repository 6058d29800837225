using Orvanta.Engine.Core;
using Orvanta.Game.Menus;

namespace Orvanta.Game.Multiplayer.Chat;

/// <summary>On the invitation page: names the inviter each time the page is shown.</summary>
public sealed class InvitationMessage : Component
{
    protected override void OnEnabled()
    {
        if (World.Instances.Get<MenuManager>()?.playerInvitation is { messageTxt: { } text } invitation)
            text.Text = invitation.senderTxt + " mengundang anda bermain bersama";
    }
}
